/*
 * Builds three clips from functions of time in seconds, each held in a Lazy so that it is created
 * when its property is first read and shared afterwards.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Career;

/// <summary>The career scene's sounds, synthesised at start-up.</summary>
public static class CareerSounds
{
    /// <summary>
    /// The second sine has frequency 0, hence silence, until 1320 Hz joins at 0.15 s.
    /// </summary>
    private static readonly Lazy<SoundClip> checkpoint = new(() => new SoundClip("Checkpoint", 0.5f, t =>
        (MathF.Sin(MathF.Tau * 880f * t) + MathF.Sin(MathF.Tau * (t < 0.15f ? 0 : 1320f) * t)) * MathF.Exp(-t * 6f) * 0.3f));

    private static readonly Lazy<SoundClip> fanfare = new(() => new SoundClip("Level complete", 2f, t =>
    {
        float[] notes = { 523.3f, 659.3f, 784f, 1046.5f };
        // The clamp lets the last note ring on from 0.54 s: t = 1 gives 5, cut to 3.
        var step = Math.Min((int)(t / 0.18f), notes.Length - 1);
        var local = t - step * 0.18f;
        return MathF.Sin(MathF.Tau * notes[step] * t) * MathF.Exp(-local * (step == notes.Length - 1 ? 1.5f : 5f)) * 0.35f;
    }));

    /// <summary>
    /// Sounds for 0.3 s of each half second, with a 20 Hz warble.
    /// </summary>
    private static readonly Lazy<SoundClip> ring = new(() => new SoundClip("Call", 1f, t =>
        t % 0.5f < 0.3f ? MathF.Sin(MathF.Tau * 1200f * t) * MathF.Sin(MathF.Tau * 20f * t) * 0.25f : 0));

    public static SoundClip Checkpoint => checkpoint.Value;
    public static SoundClip Fanfare => fanfare.Value;
    public static SoundClip Ring => ring.Value;
}
