/*
 * Holds the transport scene's clips as formulas over time t in seconds, each made on the first
 * read of its property and then shared.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Transport;

/// <summary>The transport scene's sounds, synthesised at start-up.</summary>
public static class TransportSounds
{
    /// <summary>
    /// The pitch jumps from 880 to 1320 Hz at 0.15 s, while one decay runs across both notes.
    /// </summary>
    private static readonly Lazy<SoundClip> checkpoint = new(() => new SoundClip("Checkpoint", 0.5f, t =>
        (MathF.Sin(MathF.Tau * 880f * t) * (t < 0.15f ? 1f : 0f) + MathF.Sin(MathF.Tau * 1320f * t) * (t >= 0.15f ? 1f : 0f))
        * MathF.Exp(-t * 6f) * 0.5f));

    private static readonly Lazy<SoundClip> crash = new(() =>
    {
        // Created once per clip, outside the sample function: a new generator for each sample
        // would repeat the same number and give no noise. The fixed seed keeps the sequence the
        // same on every run.
        var noise = new Random(3);
        return new SoundClip("Crash", 0.8f, t =>
            ((float)noise.NextDouble() * 2f - 1f) * MathF.Exp(-t * 7f) * 0.7f + MathF.Sin(MathF.Tau * 60f * t) * MathF.Exp(-t * 4f) * 0.5f);
    });

    // Far-off machinery and gulls over the water: a low hum with a slow swell.
    private static readonly Lazy<SoundClip> ambience = new(() => new SoundClip("Harbour ambience", 6f, t =>
        (MathF.Sin(MathF.Tau * 48f * t) * 0.12f + MathF.Sin(MathF.Tau * 97f * t) * 0.05f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * t / 6f))
        + MathF.Sin(MathF.Tau * (1900f + 400f * MathF.Sin(MathF.Tau * 3f * t)) * t) * (t % 3f < 0.25f ? 0.03f : 0f)));

    // The driving loop: a steady bass line under a bright two-bar riff.
    private static readonly Lazy<SoundClip> drive = new(() => new SoundClip("Driving music", 8f, t =>
    {
        float[] bass = { 110f, 110f, 146.8f, 130.8f };
        float[] riff = { 440f, 523.3f, 587.3f, 659.3f, 587.3f, 523.3f, 440f, 392f };
        // Two beats a second, with the kick's decay restarting on each. The bass changes every 2 s
        // and fills the 8 s once; the riff takes four steps a second and repeats every 2 s. At t =
        // 5.3 the bass is 146.8, the step is 21 % 8 = 5 and local is 0.2.
        var beat = t * 2f;
        var b = bass[(int)(t / 2f) % 4];
        var step = (int)(t * 4f) % 8;
        var local = t * 4f - MathF.Floor(t * 4f);
        var kick = MathF.Sin(MathF.Tau * 55f * t) * MathF.Exp(-(beat - MathF.Floor(beat)) * 12f) * 0.3f;
        return MathF.Sin(MathF.Tau * b * t) * 0.12f + MathF.Sin(MathF.Tau * riff[step] * t) * MathF.Exp(-local * 5f) * 0.12f + kick;
    }) { IsMusic = true });

    public static SoundClip Checkpoint => checkpoint.Value;
    public static SoundClip Crash => crash.Value;
    public static SoundClip Ambience => ambience.Value;
    public static SoundClip Drive => drive.Value;
}
