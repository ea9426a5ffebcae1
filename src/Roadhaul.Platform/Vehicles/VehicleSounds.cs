namespace Roadhaul.Platform.Vehicles;

/// <summary>The vehicle's sounds, synthesised once: the indicator's tick.</summary>
public static class VehicleSounds
{
    /// <summary>A short dry click, as a relay makes.</summary>
    public static readonly SoundClip Tick = new("tick", 0.05f, t =>
        MathF.Exp(-t * 160f) * (0.8f * MathF.Sin(MathF.Tau * 2100f * t) + 0.4f * MathF.Sin(MathF.Tau * 3300f * t)));
}
