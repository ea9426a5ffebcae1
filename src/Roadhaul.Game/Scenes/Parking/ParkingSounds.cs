/*
 * Holds the parking clips as formulas that give a sample for a time t in seconds. Each sits in a
 * Lazy, so it is made when its property is first read and shared after that.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Parking;

/// <summary>The parking course's sounds, synthesised at start-up.</summary>
public static class ParkingSounds
{
    // A rising three-note chime.
    private static readonly Lazy<SoundClip> parked = new(() => new SoundClip("Parked", 0.9f, t =>
    {
        // Notes begin at 0, 0.15 and 0.3 s. The cap lets the last one ring on: at t = 0.5 the
        // quotient 3 becomes 2, and local is 0.2.
        var note = Math.Min((int)(t / 0.15f), 2);
        var local = t - note * 0.15f;
        var f = new[] { 659.3f, 784f, 1046.5f }[note];
        return MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-local * (note == 2 ? 4f : 12f)) * 0.5f;
    }));

    // A dull knock with a little rattle on top.
    private static readonly Lazy<SoundClip> bump = new(() => new SoundClip("Bump", 0.35f, t =>
        (MathF.Sin(MathF.Tau * 90f * t) * 0.8f + MathF.Sin(MathF.Tau * 410f * t * (1 + t)) * 0.25f) * MathF.Exp(-t * 14f)));

    /// <summary>
    /// The level holds until about 0.053 s, then falls evenly to zero at 0.07 s, which avoids a
    /// click at the end.
    /// </summary>
    private static readonly Lazy<SoundClip> beep = new(() => new SoundClip("Sensor beep", 0.07f, t =>
        MathF.Sin(MathF.Tau * 1650f * t) * MathF.Min(1f, (0.07f - t) * 60f) * 0.35f));

    public static SoundClip Parked => parked.Value;
    public static SoundClip Bump => bump.Value;
    public static SoundClip Beep => beep.Value;
}
