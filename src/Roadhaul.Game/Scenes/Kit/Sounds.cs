using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The menus' sounds, synthesised at start-up.</summary>
public static class Sounds
{
    private static readonly Lazy<SoundClip> click = new(() => new SoundClip("Click", 0.06f, t =>
        MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t * 70f) * 0.6f));

    // A calm four-chord loop: a soft pad with a plucked arpeggio on top.
    private static readonly Lazy<SoundClip> music = new(() => new SoundClip("Menu music", 8f, t =>
    {
        float[][] chords = { new[] { 220f, 277.2f, 329.6f }, new[] { 196f, 246.9f, 293.7f }, new[] { 174.6f, 220f, 261.6f }, new[] { 196f, 246.9f, 329.6f } };
        var chord = chords[(int)(t / 2f) % 4];
        var pad = 0f;
        foreach (var f in chord) pad += MathF.Sin(MathF.Tau * f * t) * 0.08f;
        var step = (int)(t * 4f);
        var local = t - step / 4f;
        var note = chord[step % 3] * 2f;
        var pluck = MathF.Sin(MathF.Tau * note * t) * MathF.Exp(-local * 9f) * 0.18f;
        return pad + pluck;
    }));

    private static readonly Lazy<SoundClip> engine = new(() => new SoundClip("Engine idle", 2f, t =>
    {
        var firing = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 28f * t);
        return (MathF.Sin(MathF.Tau * 56f * t) * 0.5f + MathF.Sin(MathF.Tau * 112f * t) * 0.2f) * (0.4f + 0.6f * firing) * 0.5f;
    }));

    public static SoundClip Click => click.Value;
    public static SoundClip Music => music.Value;
    public static SoundClip Engine => engine.Value;
}
