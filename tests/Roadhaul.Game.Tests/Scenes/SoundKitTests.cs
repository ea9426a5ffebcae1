/*
 * Measures the raw samples of the game's generated sounds. One-shots must begin and end near zero,
 * while loops are judged on the step from their last sample back to the first. Both kinds go
 * through the same loudness and peak check, and a last test compares the names of all the clips
 * listed here.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Scenes;

/// <summary>The synthesised sounds are audible, undistorted and free of clicks where they start, stop or wrap.</summary>
public class SoundKitTests
{
    /// <summary>
    /// The clips sit behind functions, so building the table fetches no sound; a test fetches the
    /// one it needs by name.
    /// </summary>
    private static readonly Dictionary<string, Func<SoundClip>> OneShots = new()
    {
        ["Click"] = () => Sounds.Click, ["Checkpoint"] = () => Sounds.Checkpoint, ["Complete"] = () => Sounds.Complete,
        ["Crash"] = () => Sounds.Crash, ["Hit"] = () => Sounds.Hit, ["HornBlast"] = () => Sounds.HornBlast, ["PickUp"] = () => Sounds.PickUp,
        ["Signal"] = () => Sounds.Signal, ["Beep"] = () => Sounds.Beep,
    };

    public static TheoryData<string> OneShotNames() => new(OneShots.Keys);

    private static readonly string[] Loops = { "MenuMusic", "DrivingMusic", "Engine", "Horn", "Tyres" };

    public static TheoryData<string> LoopNames() => new(Loops);

    /// <summary>
    /// A name without an arm of its own falls through to Engine. If one is added to Loops and
    /// forgotten here, the test for unique names fails, because Engine's name then turns up twice.
    /// </summary>
    private static SoundClip Loop(string name) => name switch
    {
        "MenuMusic" => Sounds.MenuMusic,
        "DrivingMusic" => Sounds.DrivingMusic,
        "Horn" => Sounds.Horn,
        "Tyres" => Sounds.Tyres,
        _ => Sounds.Engine,
    };

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_is_heard_and_starts_and_ends_in_silence(string name)
    {
        var samples = OneShots[name]().Samples;
        AssertAudibleUndistorted(samples);
        Assert.True(MathF.Abs(samples[0]) < 0.05f, $"starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.05f, $"ends at {samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_is_heard_and_wraps_without_a_click(string name)
    {
        var samples = Loop(name).Samples;
        AssertAudibleUndistorted(samples);
        // A hiss steps from sample to sample anyway: the wrap may step as far as the loop does inside, no further.
        var inside = 0f;
        for (var i = 1; i < samples.Length; i++) inside = MathF.Max(inside, MathF.Abs(samples[i] - samples[i - 1]));
        var wrap = MathF.Abs(samples[0] - samples[^1]);
        // The floor of 0.08 serves smooth loops: if the largest inner step is 0.01, a wrap of 0.05
        // still passes, while a hiss with inner steps of 0.3 may wrap by just under 0.3.
        Assert.True(wrap < MathF.Max(0.08f, inside), $"jumps by {wrap} where it wraps (at most {inside} inside)");
    }

    [Fact]
    public void Every_sound_has_a_name_of_its_own()
    {
        var names = new List<string>();
        foreach (var clip in OneShots.Values) names.Add(clip().Name);
        foreach (var loop in Loops) names.Add(Loop(loop).Name);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    private static void AssertAudibleUndistorted(float[] samples)
    {
        var sum = 0.0;
        var peak = 0f;
        foreach (var s in samples) { sum += s * s; peak = MathF.Max(peak, MathF.Abs(s)); }
        // A steady sine of amplitude 0.03 has an rms of about 0.021 and just passes. With no
        // samples this is NaN, which fails the comparison below.
        var rms = Math.Sqrt(sum / samples.Length);
        Assert.True(rms > 0.02, $"too quiet: rms {rms:0.000}");
        Assert.True(peak < 0.99f, $"clips at {peak:0.00}");
    }
}
