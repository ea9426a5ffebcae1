using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The game's sounds, synthesised the first time each is played; one clip per event the modes make a sound for.</summary>
public static class Sounds
{
    private static readonly Lazy<SoundClip> click = Make("Click", 0.06f, t => Synth.Sine(1800f, t) * MathF.Exp(-t * 70f) * 0.6f, SoundGroup.Interface);

    private static readonly Lazy<SoundClip> engine = Make("Engine idle", 2f, t =>
    {
        var firing = 0.5f + 0.5f * Synth.Sine(28f, t);
        return (Synth.Sine(56f, t) * 0.5f + Synth.Sine(112f, t) * 0.2f) * (0.4f + 0.6f * firing) * 0.5f;
    });

    // Two rising notes, bright and short, so a driver hears them over the engine.
    private static readonly Lazy<SoundClip> checkpoint = Make("Checkpoint", 0.45f, t =>
        (Synth.Sine(880f, t) * Synth.Pluck(t, 0.005f, 14f) + Synth.Sine(1318.5f, t) * Synth.Pluck(t - 0.12f, 0.005f, 9f)) * 0.45f);

    // A rising major arpeggio that rings out on the octave.
    private static readonly Lazy<SoundClip> complete = Make("Complete", 1.6f, t =>
    {
        int[] steps = { 3, 7, 10, 15 };
        var s = 0f;
        for (var i = 0; i < steps.Length; i++)
        {
            var local = t - i * 0.14f;
            var f = Synth.Note(steps[i]);
            s += (Synth.Sine(f, t) + 0.3f * Synth.Sine(2 * f, t)) * Synth.Pluck(local, 0.01f, i == steps.Length - 1 ? 2.5f : 6f);
        }
        return s * 0.28f;
    });

    // Metal and glass: a low thump under a burst of noise and the ring of bent panels, fading over most of a second.
    private static readonly Lazy<SoundClip> crash = Make("Crash", 0.9f, t =>
    {
        var thump = Synth.Sine(70f - 30f * t, t) * MathF.Exp(-t * 9f);
        var debris = Synth.Noise(t) * MathF.Exp(-t * 5f) * (0.6f + 0.4f * Synth.Sine(9f, t));
        var clang = (Synth.Sine(1130f, t) + 0.7f * Synth.Sine(2370f, t) + 0.5f * Synth.Sine(3710f, t)) * MathF.Exp(-t * 7f);
        return (0.35f * thump + 0.55f * debris + 0.16f * clang) * Synth.Gate(t, 0.9f, 0.004f);
    });

    // A dull knock against a cone or a barrier.
    private static readonly Lazy<SoundClip> hit = Make("Hit", 0.25f, t =>
        (Synth.Sine(140f - 200f * t, t) * 0.7f + Synth.Noise(t) * 0.2f) * Synth.Pluck(t, 0.002f, 22f));

    // Two reeds a minor third apart, as truck air horns are tuned; whole cycles of both in the loop, so it sounds on as long as it is held.
    private static readonly Lazy<SoundClip> horn = Make("Horn", 1f, HornWave);
    private static readonly Lazy<SoundClip> hornBlast = Make("Horn blast", 0.8f, t => HornWave(t) * Synth.Gate(t, 0.8f, 0.03f));

    // A tyre letting go: a wavering whistle over a band of hiss around 1.8 kHz, every part whole in the second it loops.
    private static readonly Lazy<SoundClip> tyres = Make("Tyres", 1f, t =>
    {
        var whistle = MathF.Sin(MathF.Tau * 1150f * t + 9f * MathF.Sin(MathF.Tau * 6f * t))
            + 0.6f * MathF.Sin(MathF.Tau * 1730f * t + 7f * MathF.Sin(MathF.Tau * 9f * t + 1f))
            + 0.3f * MathF.Sin(MathF.Tau * 2410f * t + 5f * MathF.Sin(MathF.Tau * 13f * t + 2f));
        return (0.16f * whistle + 0.45f * Synth.Band(t, 1800f, 900, 1f)) * (0.85f + 0.15f * Synth.Sine(7f, t));
    });

    // A quick upward sweep from 500 Hz to 1.9 kHz.
    private static readonly Lazy<SoundClip> pickUp = Make("Pick-up", 0.3f, t =>
        MathF.Sin(MathF.Tau * (500f * t + 1400f / 0.6f * t * t)) * 0.4f * Synth.Gate(t, 0.3f));

    // A soft bell, for a traffic signal that changes.
    private static readonly Lazy<SoundClip> signal = Make("Signal", 0.7f, t =>
        (Synth.Sine(660f, t) + 0.5f * Synth.Sine(1320f * 1.003f, t) + 0.25f * Synth.Sine(1980f, t)) * Synth.Pluck(t, 0.004f, 6f) * 0.35f);

    private static readonly Lazy<SoundClip> beep = Make("Beep", 0.14f, t => Synth.Sine(1000f, t) * 0.4f * Synth.Gate(t, 0.14f));

    private static readonly Lazy<SoundClip> menuMusic = Make("Menu music", MusicLoops.Seconds, MusicLoops.Menu, SoundGroup.Music);
    private static readonly Lazy<SoundClip> drivingMusic = Make("Driving music", MusicLoops.Seconds, MusicLoops.Driving, SoundGroup.Music);

    public static SoundClip Click => click.Value;
    public static SoundClip Engine => engine.Value;
    public static SoundClip Checkpoint => checkpoint.Value;
    public static SoundClip Complete => complete.Value;
    public static SoundClip Crash => crash.Value;
    public static SoundClip Hit => hit.Value;
    /// <summary>The horn as long as it is held: a loop.</summary>
    public static SoundClip Horn => horn.Value;
    /// <summary>One blast of the horn, for a scene to play once.</summary>
    public static SoundClip HornBlast => hornBlast.Value;
    /// <summary>The tyres' squeal: a loop to pitch and swell with the slide.</summary>
    public static SoundClip Tyres => tyres.Value;
    public static SoundClip PickUp => pickUp.Value;
    public static SoundClip Signal => signal.Value;
    public static SoundClip Beep => beep.Value;
    public static SoundClip MenuMusic => menuMusic.Value;
    public static SoundClip DrivingMusic => drivingMusic.Value;

    private static float HornWave(float t) => (Synth.Reed(220f, t) + Synth.Reed(262f, t)) * 0.22f;

    internal static Lazy<SoundClip> Make(string name, float seconds, Func<float, float> wave, SoundGroup group = SoundGroup.World) =>
        new(() => new SoundClip(name, seconds, wave) { Group = group });
}
