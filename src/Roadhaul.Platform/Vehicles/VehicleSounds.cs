namespace Roadhaul.Platform.Vehicles;

/// <summary>The vehicle's sounds, synthesised once: an engine loop to pitch by revs and the indicator's tick.</summary>
public static class VehicleSounds
{
    /// <summary>One second of a low, rough engine note; every partial repeats within the second so it loops cleanly.</summary>
    public static readonly SoundClip Engine = new("engine", 1f, t =>
    {
        var f = 40f;
        var s = 0.5f * MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * f * t + 0.4f)
            + 0.15f * MathF.Sin(MathF.Tau * 3 * f * t + 1.1f) + 0.1f * MathF.Sin(MathF.Tau * 5 * f * t);
        var firing = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 4 * f * t);
        return 0.55f * s * firing;
    });

    /// <summary>A short dry click, as a relay makes.</summary>
    public static readonly SoundClip Tick = new("tick", 0.05f, t =>
        MathF.Exp(-t * 160f) * (0.8f * MathF.Sin(MathF.Tau * 2100f * t) + 0.4f * MathF.Sin(MathF.Tau * 3300f * t)));
}
