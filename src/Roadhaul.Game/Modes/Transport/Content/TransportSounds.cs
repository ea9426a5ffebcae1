using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>The harbour's background sound, synthesised at start-up; the rest comes from the game's common sounds.</summary>
public static class TransportSounds
{
    // Far-off machinery and gulls over the water: a low hum with a slow swell.
    private static readonly Lazy<SoundClip> ambience = new(() => new SoundClip("Harbour ambience", 6f, t =>
        (MathF.Sin(MathF.Tau * 48f * t) * 0.12f + MathF.Sin(MathF.Tau * 97f * t) * 0.05f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * t / 6f))
        + MathF.Sin(MathF.Tau * (1900f + 400f * MathF.Sin(MathF.Tau * 3f * t)) * t) * (t % 3f < 0.25f ? 0.03f : 0f)));

    public static SoundClip Ambience => ambience.Value;
}
