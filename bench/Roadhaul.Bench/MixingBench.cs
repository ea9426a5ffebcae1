/*
 * Times the mixer on two scenes and prints one line for each. Run first builds a game scene with
 * the accelerator held, then a synthetic one crowded with looping sources, and steps each host so
 * its sounds are going before Report takes over. Report calls Mix repeatedly without stepping the
 * host, so the figures cover mixing alone and not the scene's own update.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>What the sound mixer costs the game thread for one frame's worth of sound (800 frames at 60 frames a second), and what it allocates.</summary>
internal static class MixingBench
{
    private const int FrameOfSound = AudioMixer.SampleRate / 60;

    public static void Run()
    {
        var testGround = GameHost.Start("GamePlay", noAds: true);
        testGround.Input.SetVirtualAxis(Platform.Vehicles.VirtualInput.Vertical, 1f, digital: true);
        testGround.Step(120);
        Report("the test ground, accelerator held", testGround);
        var busy = new Engine(new SceneCatalog().Add("Busy", s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            for (var i = 0; i < 6; i++)
            {
                var engine = s.Create("Engine " + i);
                engine.Transform.Position = new Vector3(i * 8 - 20, 0, 15);
                engine.AddComponent(new AudioSource { Synth = new EngineSynth(EngineNotes.Of(i)), Loop = true, PlayOnAwake = true });
            }
            for (var i = 0; i < 30; i++)
            {
                var loop = s.Create("Loop " + i);
                loop.Transform.Position = new Vector3(i * 3 - 45, 0, 10 + i);
                // Even loops play music at pitch 0.8 or 1.1, odd ones the signal at 0.95 or 1.25,
                // spread from x -45 to 42.
                loop.AddComponent(new AudioSource { Clip = i % 2 == 0 ? Sounds.DrivingMusic : Sounds.Signal, Loop = true, PlayOnAwake = true, Pitch = 0.8f + i % 4 * 0.15f });
            }
        }), Prefs.InMemory(), new EngineOptions { NoAds = true });
        var host = new HeadlessHost(busy);
        busy.Start("Busy");
        host.Step(10);
        Report("6 engines and 30 placed loops", host);
    }

    private static void Report(string what, HeadlessHost host)
    {
        // Two floats a frame, left and right: 800 frames need 1600.
        var buffer = new float[FrameOfSound * 2];
        var mixer = host.Engine.Audio;
        var figure = Measure.Samples(() => mixer.Mix(buffer), 600);
        // Counted after Samples, whose two or more rounds have already called Mix at least 1200
        // times, so first-call allocations stay out of the average.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) mixer.Mix(buffer);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        // Samples gives microseconds, hence the division by 1000 for milliseconds.
        Console.WriteLine($"audio mix, {what} ({mixer.Sounding} sounds): {figure.Cpu / 1000:0.000} ms CPU a frame, wall median {figure.Median / 1000:0.000} ms, p99 {figure.P99 / 1000:0.000} ms, {bytes:0} bytes a frame ({figure.Warmup})");
    }
}
