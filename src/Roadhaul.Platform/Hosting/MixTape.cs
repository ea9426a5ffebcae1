namespace Roadhaul.Platform.Hosting;

/// <summary>
/// What a headless run would have sounded like: steps the host frame by frame, mixing each frame's length of sound as
/// the window would, into one long interleaved stereo buffer, with the measures the sound is checked by.
/// </summary>
public sealed class MixTape
{
    /// <summary>Stereo frames per second of the recording: the mixer's rate.</summary>
    public const int Rate = AudioMixer.SampleRate;
    private readonly HeadlessHost host;
    private readonly float[] samples;
    private double owed;

    /// <summary>A recording of that host's sound with room for that many seconds.</summary>
    public MixTape(HeadlessHost host, float seconds)
    {
        this.host = host;
        samples = new float[(int)(seconds * Rate) * 2];
    }

    /// <summary>Stereo frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Seconds recorded so far.</summary>
    public float Seconds => Frames / (float)Rate;

    /// <summary>What has been recorded, interleaved left and right, -1..1.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, Frames * 2);

    /// <summary>Runs frames, mixing after each, until that much more real time is recorded.</summary>
    public void Run(float seconds)
    {
        var end = Math.Min(samples.Length / 2, Frames + (int)Math.Round(seconds * Rate));
        while (Frames < end)
        {
            host.Step();
            host.Engine.Audio.HostHolding = host.FocusPause.Holding;
            owed += host.FrameTime * Rate;
            var n = Math.Min((int)owed, end - Frames);
            owed -= n;
            host.Engine.Audio.Mix(samples.AsSpan(Frames * 2, n * 2));
            Frames += n;
        }
    }

    /// <summary>RMS level in dBFS of one channel (0 left, 1 right) between two times.</summary>
    public double Level(float from, float to, int channel)
    {
        var (a, b) = Span(from, to);
        var sum = 0.0;
        for (var i = a; i < b; i++) sum += samples[2 * i + channel] * (double)samples[2 * i + channel];
        return b > a ? 10 * Math.Log10(Math.Max(sum / (b - a), 1e-20)) : -200;
    }

    /// <summary>Longest run, in milliseconds, where both channels stay below that level (-90 dBFS by default) between two times.</summary>
    public double LongestSilence(float from, float to, float below = 3e-5f)
    {
        var (a, b) = Span(from, to);
        int run = 0, longest = 0;
        for (var i = a; i < b; i++)
        {
            run = MathF.Abs(samples[2 * i]) < below && MathF.Abs(samples[2 * i + 1]) < below ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest * 1000.0 / Rate;
    }

    /// <summary>
    /// The worst jump from one sample to the next between two times, as a multiple of the usual jump around it (the
    /// median over 5 ms on whichever side is louder): a click stands out, a fade or a note does not.
    /// </summary>
    public double WorstStep(float from, float to, int channel)
    {
        const int window = Rate / 200;
        var (a, b) = Span(from, to);
        a = Math.Max(a, window + 1);
        b = Math.Min(b, Frames - window);
        var blocks = (Frames + window - 1) / window;
        var medians = new float[blocks];
        var steps = new float[window];
        for (var k = 0; k < blocks; k++)
        {
            var n = 0;
            for (var i = Math.Max(1, k * window); i < Math.Min(Frames, (k + 1) * window); i++) steps[n++] = Step(i, channel);
            Array.Sort(steps, 0, n);
            medians[k] = n > 0 ? steps[n / 2] : 0;
        }
        var worst = 0.0;
        for (var i = a; i < b; i++)
        {
            var k = i / window;
            var usual = Math.Max(medians[Math.Max(0, k - 1)], medians[Math.Min(blocks - 1, k + 1)]);
            worst = Math.Max(worst, Step(i, channel) / Math.Max(usual, 1e-3f));
        }
        return worst;
    }

    /// <summary>The largest jump from one sample to the next between two times.</summary>
    public float LargestStep(float from, float to, int channel)
    {
        var (a, b) = Span(from, to);
        var largest = 0f;
        for (var i = Math.Max(a, 1); i < b; i++) largest = MathF.Max(largest, Step(i, channel));
        return largest;
    }

    private float Step(int i, int channel) => MathF.Abs(samples[2 * i + channel] - samples[2 * (i - 1) + channel]);

    private (int, int) Span(float from, float to) => (Math.Clamp((int)(from * Rate), 0, Frames), Math.Clamp((int)(to * Rate), 0, Frames));
}
