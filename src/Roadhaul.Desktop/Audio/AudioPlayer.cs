using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on one audio stream and keeps a recording of it if asked. Each frame the mixer is asked for
/// enough to stay a little ahead of the device (further ahead after slow frames), which pulls from that on its own
/// thread. Without a device the mixer is stepped by the frame clock instead, so a recording is the same.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;
    private const double LeastLead = 0.05, MostLead = 0.25, QuitWait = 0.6;
    private static StereoRing? playing;
    private readonly AudioMixer mixer;
    private readonly StereoRing ring = new((int)(Rate * MostLead * 2));
    private readonly float[] mixed = new float[(int)(Rate * MostLead * 2) * 2];
    private readonly WavRecorder? recorder;
    private readonly Stopwatch mixing = new();
    private AudioStream stream;
    private double owed;
    private double slowest;

    public AudioPlayer(Engine engine, WavRecorder? recorder)
    {
        mixer = engine.Audio;
        this.recorder = recorder;
        // The one line below says it better than the library's own warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = Raylib.IsAudioDeviceReady();
        mixer.DeviceAvailable = Available;
        if (!Available)
        {
            engine.Log.Line("audio: no audio device could be opened; playing silently");
            return;
        }
        playing = ring;
        stream = Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    public bool Available { get; }

    /// <summary>Milliseconds of the game thread the mixer took, summed since the start.</summary>
    public double MixMilliseconds => mixing.Elapsed.TotalMilliseconds;

    /// <summary>Mixes what this frame needs; while the window holds the game the world falls silent.</summary>
    public void Update(bool held, float realDelta)
    {
        mixer.HostHolding = held;
        slowest = Math.Max(realDelta, slowest * 0.99);
        if (Available)
        {
            var lead = Math.Clamp(1.5 * slowest + 0.02, LeastLead, MostLead);
            Mix((int)(lead * Rate) - ring.Frames);
            return;
        }
        owed += realDelta * Rate;
        var frames = (int)owed;
        owed -= frames;
        Mix(frames);
    }

    private void Mix(int frames)
    {
        frames = Math.Min(frames, Math.Min(mixed.Length / 2, Available ? ring.Room : int.MaxValue));
        if (frames <= 0) return;
        var stereo = mixed.AsSpan(0, frames * 2);
        mixing.Start();
        mixer.Mix(stereo);
        mixing.Stop();
        if (Available) ring.Write(stereo);
        recorder?.Write(stereo);
    }

    /// <summary>Fades out and waits for the device to play the fade before it closes.</summary>
    public void Dispose()
    {
        mixer.FadeOut();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < QuitWait)
        {
            if (Available)
            {
                if (!mixer.FadedOut) Mix((int)(LeastLead * Rate) - ring.Frames);
                else if (ring.Frames == 0) break;
                Thread.Sleep(5);
            }
            else
            {
                Mix((int)(0.01 * Rate));
                if (mixer.FadedOut) break;
            }
        }
        recorder?.Finish();
        if (!Available) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        playing = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Pull(void* buffer, uint frames)
    {
        var ring = playing;
        if (ring is null) new Span<float>(buffer, (int)frames * 2).Clear();
        else ring.Read((float*)buffer, (int)frames);
    }
}
