namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The few wave pieces the game's sounds are made of.</summary>
internal static class Synth
{
    public static float Sine(float frequency, float t) => MathF.Sin(MathF.Tau * frequency * t);

    /// <summary>A soft-edged square: odd partials only, brassy like a horn or a buzzer.</summary>
    public static float Reed(float frequency, float t) =>
        Sine(frequency, t) + Sine(3 * frequency, t) / 3f + Sine(5 * frequency, t) / 5f + Sine(7 * frequency, t) / 7f;

    /// <summary>Rises over <paramref name="attack"/> seconds, then dies away at <paramref name="decay"/> per second.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0 ? 0 : MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Exp(-t * decay);

    /// <summary>Full between the ramps, with short fades at both ends so a clip never starts or stops with a click.</summary>
    public static float Gate(float t, float length, float fade = 0.01f) =>
        t < 0 || t > length ? 0 : MathF.Min(1f, MathF.Min(t, length - t) / fade);

    /// <summary>White noise that is the same every run: a hash of the sample's position.</summary>
    public static float Noise(float t)
    {
        var n = (uint)(t * 22050f) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>
    /// Hiss in a band <paramref name="width"/> Hz wide around <paramref name="centre"/>: smooth random steps moved up to
    /// the centre. It repeats every <paramref name="loopSeconds"/>, so a loop of that length wraps unheard.
    /// </summary>
    public static float Band(float t, float centre, int width, float loopSeconds)
    {
        var period = (int)(width * loopSeconds);
        var x = t * width;
        var k = (int)MathF.Floor(x);
        var f = x - k;
        var a = Noise((k % period) / 22050f);
        var b = Noise(((k + 1) % period) / 22050f);
        var smooth = a + (b - a) * f * f * (3f - 2f * f);
        return smooth * Sine(centre, t);
    }

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
