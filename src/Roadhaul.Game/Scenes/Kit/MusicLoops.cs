namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The two music loops, four two-second chords each. Every note fades out inside its own slot,
/// so the loop and the chord changes run on without a click.
/// </summary>
internal static class MusicLoops
{
    public const float Seconds = 8f;
    private const float Bar = 2f;

    // Chord tones in semitones from A4.
    private static readonly int[][] MenuChords = { new[] { -12, -8, -5 }, new[] { -14, -10, -7 }, new[] { -16, -12, -9 }, new[] { -14, -10, -5 } };
    private static readonly int[][] DrivingChords = { new[] { -12, -9, -5 }, new[] { -16, -12, -9 }, new[] { -9, -5, -2 }, new[] { -14, -10, -7 } };

    /// <summary>Calm: a soft pad with a plucked arpeggio on top.</summary>
    public static float Menu(float t)
    {
        var chord = MenuChords[(int)(t / Bar) % 4];
        var inBar = t % Bar;
        var pad = 0f;
        foreach (var n in chord) pad += Synth.Sine(Synth.Note(n), t) * 0.08f;
        pad *= Synth.Gate(inBar, Bar, 0.08f);
        var step = (int)(t * 4f);
        var local = t - step / 4f;
        var pluck = Synth.Sine(Synth.Note(chord[step % 3] + 12), t) * Synth.Pluck(local, 0.003f, 9f) * 0.18f;
        return pad + pluck;
    }

    /// <summary>On the road: 120 beats a minute, kick on the beat, hats between, a driving bass and a bright arpeggio.</summary>
    public static float Driving(float t)
    {
        var chord = DrivingChords[(int)(t / Bar) % 4];
        var beat = t % 0.5f;
        var kick = Synth.Sine(50f + 90f * MathF.Exp(-beat * 30f), beat) * MathF.Exp(-beat * 9f) * 0.35f;
        var offBeat = (t + 0.25f) % 0.5f;
        var hat = Synth.Noise(t) * Synth.Pluck(offBeat, 0.001f, 60f) * 0.08f;
        var eighth = (int)(t * 4f);
        var inEighth = t - eighth / 4f;
        var root = Synth.Note(chord[0] - 12);
        var bass = (Synth.Sine(root, t) + 0.4f * Synth.Sine(2 * root, t)) * Synth.Pluck(inEighth, 0.004f, 8f) * 0.22f;
        var sixteenth = (int)(t * 8f);
        var inSixteenth = t - sixteenth / 8f;
        var lead = Synth.Note(chord[sixteenth % 3] + 24);
        var arp = (Synth.Sine(lead, t) + 0.25f * Synth.Sine(2 * lead, t)) * Synth.Pluck(inSixteenth, 0.002f, 22f) * 0.09f;
        return kick + hat + bass + arp;
    }
}
