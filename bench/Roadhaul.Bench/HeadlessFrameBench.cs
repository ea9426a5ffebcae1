/*
 * Measures the basic cost of a headless frame, first with nothing in the scene and then with many
 * objects that each turn a little every frame. Report builds a separate engine and host for each
 * case, so neither affects the other, and lets Measure step it until the figures settle.
 */
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>Frames per second of the headless host: an empty scene and 2,000 objects with one behaviour each.</summary>
internal static class HeadlessFrameBench
{
    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.RotateAroundUp(Clock.DeltaTime * 10f);
    }

    public static void Run()
    {
        Report("empty scene", _ => { });
        Report("2,000 objects, one behaviour each", scene =>
        {
            for (var i = 0; i < 2000; i++) scene.Create("o" + i).AddComponent<Spinner>();
        });
    }

    private static void Report(string what, Action<Scene> build)
    {
        var engine = new Engine(new SceneCatalog().Add("Bench", build), Prefs.InMemory(), new EngineOptions { NoAds = true });
        var host = new HeadlessHost(engine);
        engine.Start("Bench");
        // CPU time is in microseconds per frame, so 1e6 divided by it gives frames per second: 50
        // µs is 20,000.
        var frame = Measure.Samples(() => host.Step(), 5000);
        Console.WriteLine($"headless frame, {what}: {frame.Cpu:0.0} µs CPU ({1e6 / frame.Cpu:0} frames/s), wall median {frame.Median:0.0} µs, p99 {frame.P99:0.0} µs ({frame.Warmup})");
    }
}
