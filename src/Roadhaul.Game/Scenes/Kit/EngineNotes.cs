using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// One engine loop per vehicle kind, a second long, each partial a whole number of cycles so it loops cleanly.
/// Diesels knock and rasp, the bus runs smoother, the cars hum higher, the pickup burbles.
/// </summary>
internal static class EngineNotes
{
    private static readonly (string Kind, float Hz, float Rasp, float Knock, float Burble)[] Voices =
    {
        ("Light truck", 36f, 0.35f, 0.25f, 0f),
        ("Heavy truck", 30f, 0.45f, 0.35f, 0f),
        ("City bus", 33f, 0.25f, 0.15f, 0f),
        ("City hatch", 48f, 0.3f, 0f, 0f),
        ("Saloon", 44f, 0.15f, 0f, 0f),
        ("Pickup", 40f, 0.3f, 0f, 0.35f),
    };

    /// <summary>The loops in the order of <see cref="VehicleDesign.All"/>.</summary>
    public static Lazy<SoundClip>[] Clips()
    {
        var clips = new Lazy<SoundClip>[Voices.Length];
        for (var i = 0; i < Voices.Length; i++)
        {
            var v = Voices[i];
            clips[i] = Sounds.Make($"Engine {v.Kind}", 1f, t => Wave(v.Hz, v.Rasp, v.Knock, v.Burble, t));
        }
        return clips;
    }

    private static float Wave(float f, float rasp, float knock, float burble, float t)
    {
        var tone = 0.5f * Synth.Sine(f, t) + 0.3f * MathF.Sin(MathF.Tau * 2 * f * t + 0.4f)
            + rasp * (0.3f * Synth.Sine(3 * f, t) + 0.2f * Synth.Sine(5 * f, t) + 0.1f * Synth.Sine(7 * f, t));
        var firing = 0.75f + 0.25f * Synth.Sine(4 * f, t);
        // A V8's uneven firing: every other pulse a little stronger.
        var uneven = 1f + burble * Synth.Sine(f / 2, t);
        var pulse = MathF.Pow(MathF.Max(0, Synth.Sine(f, t)), 8);
        return 0.45f * tone * firing * uneven + knock * 0.3f * Synth.Noise(t) * pulse;
    }
}
