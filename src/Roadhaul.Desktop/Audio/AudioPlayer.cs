using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on one audio stream and keeps a recording of it if asked. Each frame the mixer reads the
/// scene; the stream's callback has it render on the device's thread as the device asks, so a slow frame never leaves
/// the device without sound (loops and engines go on as they were). Without a device the mixer renders on the game
/// thread, stepped by the frame clock, so a recording is the same.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;
    private const double QuitWait = 0.6, DeviceTail = 0.06;
    // A device that has not asked for samples this long has stopped (its server went away): the game thread renders instead.
    private const double StalledAfter = 0.25;
    // The player the device's callback renders for; one window, one stream.
    private static AudioPlayer? playing;
    private readonly AudioMixer mixer;
    private readonly Log log;
    private readonly WavRecorder? recorder;
    // What the device's thread rendered, on its way to the recording; four seconds cover a long scene load.
    private readonly StereoRing? heard;
    private readonly float[] buffer = new float[Rate / 5 * 2];
    private readonly Stopwatch updating = new(), rendering = new();
    private AudioStream stream;
    private double owed;
    private long lastPull = Stopwatch.GetTimestamp();

    public AudioPlayer(Engine engine, WavRecorder? recorder)
    {
        mixer = engine.Audio;
        log = engine.Log;
        this.recorder = recorder;
        // The one line below says it better than the library's own warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = Raylib.IsAudioDeviceReady();
        mixer.DeviceAvailable = Available;
        if (!Available)
        {
            log.Line("audio: no audio device could be opened; playing silently");
            return;
        }
        if (recorder is not null) heard = new StereoRing(Rate * 4);
        playing = this;
        stream = Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    public bool Available { get; }

    /// <summary>Milliseconds the mixer took in all, on the game thread and rendering (on whichever thread), since the start.</summary>
    public (double GameThread, double Rendering) MixMilliseconds => (updating.Elapsed.TotalMilliseconds, rendering.Elapsed.TotalMilliseconds);

    /// <summary>Reads this frame's sounds; while the window holds the game the world falls silent.</summary>
    public void Update(bool held, float realDelta)
    {
        mixer.HostHolding = held;
        updating.Start();
        mixer.Update();
        updating.Stop();
        if (Available)
        {
            KeepWhatWasHeard();
            if (!Stalled) return;
        }
        owed += realDelta * Rate;
        var frames = (int)owed;
        owed -= frames;
        Render(frames);
    }

    private bool Stalled => Stopwatch.GetElapsedTime(Volatile.Read(ref lastPull)).TotalSeconds > StalledAfter;

    // Without a device, or with one that stopped: the game thread renders and records.
    private void Render(int frames)
    {
        while (frames > 0)
        {
            var n = Math.Min(frames, buffer.Length / 2);
            var stereo = buffer.AsSpan(0, n * 2);
            rendering.Start();
            mixer.Render(stereo);
            rendering.Stop();
            recorder?.Write(stereo);
            frames -= n;
        }
    }

    private void KeepWhatWasHeard()
    {
        if (heard is null) return;
        int n;
        while ((n = heard.Take(buffer)) > 0) recorder!.Write(buffer.AsSpan(0, n));
    }

    /// <summary>Fades out and, with a device, waits for it to play the fade before it closes.</summary>
    public void Dispose()
    {
        mixer.FadeOut();
        if (!Available)
        {
            for (var waited = 0.0; !mixer.FadedOut && waited < QuitWait; waited += 0.01) Render(Rate / 100);
            recorder?.Finish();
            return;
        }
        var clock = Stopwatch.StartNew();
        while (!mixer.FadedOut && clock.Elapsed.TotalSeconds < QuitWait)
        {
            if (Stalled) Render(Rate / 100);
            Thread.Sleep(5);
        }
        // What the device holds still plays out.
        Thread.Sleep(TimeSpan.FromSeconds(DeviceTail));
        Raylib.StopAudioStream(stream);
        playing = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        KeepWhatWasHeard();
        if (heard is { Dropped: > 0 }) log.Warning($"audio: the recording lost {heard.Dropped / (double)Rate:0.00} s the game thread did not keep up with");
        recorder?.Finish();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Pull(void* output, uint frames)
    {
        var stereo = new Span<float>(output, (int)frames * 2);
        if (playing is not { } player)
        {
            stereo.Clear();
            return;
        }
        Volatile.Write(ref player.lastPull, Stopwatch.GetTimestamp());
        player.rendering.Start();
        player.mixer.Render(stereo);
        player.rendering.Stop();
        player.heard?.Write(stereo);
    }
}
