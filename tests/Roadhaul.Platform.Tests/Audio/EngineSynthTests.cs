/*
 * Renders EngineSynth into samples and judges the sound by measured numbers: power in a band,
 * repeat rate, brightness, swing in loudness and the largest step between samples. Most tests set
 * a bare synth's targets once and render it through Run; the last plays one through an
 * AudioSource, changes it midway and examines the recorded tape. Kind turns the theories' names
 * into engine characters.
 */
namespace Roadhaul.Platform.Tests.Audio;

/// <summary>The made engine: heard on small speakers, follows its revs without gaps or clicks, brightens with the pedal, and the limiter is heard.</summary>
public class EngineSynthTests
{
    private const int Rate = AudioMixer.SampleRate;

    public static TheoryData<string> Kinds() => new() { "diesel", "smooth", "car", "burble" };

    /// <summary>
    /// The last arm serves "burble" and also catches a misspelt name, which would then be tested as
    /// a burble without any error.
    /// </summary>
    private static EngineCharacter Kind(string name) => name switch
    {
        "diesel" => new EngineCharacter(30f, 0.45f, 0.35f, 0f, 380f),
        "smooth" => new EngineCharacter(33f, 0.25f, 0.15f, 0f, 400f),
        "car" => new EngineCharacter(48f, 0.3f, 0f, 0f, 620f),
        _ => new EngineCharacter(40f, 0.3f, 0f, 0.35f, 480f),
    };

    /// <summary>
    /// Renders in blocks of 64 samples, with a shorter last block when the length is no multiple of
    /// 64, so the result also covers the joins between Render calls.
    /// </summary>
    private static float[] Run(EngineSynth synth, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i += 64) synth.Render(samples.AsSpan(i, Math.Min(64, samples.Length - i)));
        return samples;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Idle_carries_between_200_and_1000_Hz_and_never_clips(string kind)
    {
        var synth = new EngineSynth(Kind(kind)) { TargetHz = Kind(kind).Hz * 0.7f };
        // Drops the first tenth of a second, so the start from rest is not measured and about one
        // second of steady idle remains.
        var idle = Run(synth, 1.1f)[(Rate / 10)..];
        var band = FrequencyBands.Power(idle, 200, 1000);
        var all = FrequencyBands.Power(idle, 10, 12000);
        Assert.True(band > all * 0.15, $"only {100 * band / all:0}% of the power in 200-1000 Hz");
        var peak = 0f;
        foreach (var s in idle) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound keeps a nearly silent engine from passing, the upper one keeps the peak
        // short of full scale.
        Assert.InRange(peak, 0.1f, 0.99f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(55f)]
    [InlineData(90f)]
    public void The_note_follows_the_revs(float hz)
    {
        var samples = Run(new EngineSynth(Kind("diesel")) { TargetHz = hz }, 1.1f)[(Rate / 10)..];
        // The search range is wider than the notes tested, so a wrong octave can be found and
        // fails: for 55 Hz both 27.5 and 110 lie inside it.
        var heard = FrequencyBands.Fundamental(samples, 15, 150);
        Assert.True(MathF.Abs(heard - hz) <= hz * 0.03f, $"repeats at {heard:0.0} Hz");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_open_throttle_sounds_brighter(string kind)
    {
        // Both runs hold the same 60 Hz, so a higher centroid comes from throttle and load and not
        // from a higher note.
        var closed = Run(new EngineSynth(Kind(kind)) { TargetHz = 60 }, 1.1f)[(Rate / 10)..];
        var open = Run(new EngineSynth(Kind(kind)) { TargetHz = 60, Throttle = 1, Load = 1 }, 1.1f)[(Rate / 10)..];
        Assert.True(FrequencyBands.Centroid(open) > 1.2 * FrequencyBands.Centroid(closed), $"{FrequencyBands.Centroid(closed):0} Hz closed, {FrequencyBands.Centroid(open):0} Hz open");
    }

    [Fact]
    public void At_the_limiter_the_engine_stutters()
    {
        // Measures loudness in windows of 20 ms, one every 10 ms, as mean square in dB, and
        // returns the loudest minus the quietest. At 140 Hz a window spans 2.8 repeats, which
        // evens out single pulses but keeps the stutter. A window of pure zeros gives minus
        // infinity and so an infinite swing.
        float Swing(bool limiting)
        {
            var s = Run(new EngineSynth(Kind("car")) { TargetHz = 140, Throttle = 1, Load = 1, Limiting = limiting }, 1.2f)[(Rate / 5)..];
            double loud = double.MinValue, quiet = double.MaxValue;
            for (var w = 0; w + Rate / 50 <= s.Length; w += Rate / 100)
            {
                var sum = 0.0;
                for (var i = w; i < w + Rate / 50; i++) sum += s[i] * s[i];
                var db = 10 * Math.Log10(sum / (Rate / 50));
                (loud, quiet) = (Math.Max(loud, db), Math.Min(quiet, db));
            }
            return (float)(loud - quiet);
        }
        Assert.True(Swing(limiting: true) > 8, $"{Swing(true):0.0} dB of swing at the limiter");
        Assert.True(Swing(limiting: false) < 4, $"{Swing(false):0.0} dB of swing below it");
    }

    public static TheoryData<string> Moments() => new() { "throttle pressed", "throttle released", "gear change", "limiter" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_driven_engine_has_no_gap_and_no_click(string moment)
    {
        var synth = new EngineSynth(Kind("diesel")) { TargetHz = 40, Throttle = moment == "throttle released" ? 1 : 0 };
        var l = Listening.To(2f, s => s.Create("Engine").AddComponent(new AudioSource { Synth = synth, Loop = true, PlayOnAwake = true, Centred = true }));
        l.Tape.Run(1f);
        // One second is on the tape by now, so the change falls at 1.0 s, between two Run calls
        // while the source keeps playing.
        switch (moment)
        {
            case "throttle pressed": synth.Throttle = synth.Load = 1; synth.TargetHz = 70; break;
            case "throttle released": synth.Throttle = synth.Load = 0; synth.TargetHz = 30; break;
            case "gear change": synth.TargetHz = 25; break;
            case "limiter": synth.Throttle = synth.Load = 1; synth.TargetHz = 120; synth.Limiting = true; break;
        }
        l.Tape.Run(1f);
        Assert.True(l.Tape.LongestSilence(0.3f, 2f, 1e-3f) < 1, $"{l.Tape.LongestSilence(0.3f, 2f, 1e-3f):0.00} ms of silence");
        // An engine is a train of pulses and clatter, so its own steps are large: a click would stand above them.
        var own = Math.Max(l.Tape.LargestStep(0.6f, 0.95f, 0), l.Tape.LargestStep(1.4f, 1.9f, 0));
        // This stretch holds the change at 1.0 s; the reference takes the larger step of the
        // steady stretches on either side, since the engine may be rougher before the change or
        // after it.
        var change = l.Tape.LargestStep(0.95f, 1.2f, 0);
        Assert.True(change < 1.5 * own, $"a step of {change:0.000} where it changes, {own:0.000} before and after");
    }
}
