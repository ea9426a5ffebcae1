using System.Collections.Concurrent;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>What a sound is for, and so how loud it stands in the mix.</summary>
public enum SoundRole
{
    /// <summary>Music on its own: the menus, the pre-play screens.</summary>
    Music,
    /// <summary>Music under a running engine.</summary>
    DrivingMusic,
    /// <summary>An engine at a steady cruise.</summary>
    Engine,
    /// <summary>Buttons.</summary>
    Interface,
    /// <summary>Checkpoints, completions, knocks and crashes, the horn: what a player must not miss.</summary>
    Event,
    /// <summary>Cues that go on while driving: the indicator's tick, sensors, a ringing call.</summary>
    Warning,
    /// <summary>The tyres at a full slide.</summary>
    Tyres,
    /// <summary>A place's own murmur under everything else.</summary>
    Ambience,
}

/// <summary>
/// How loud each kind of sound stands, as the RMS it should reach in dB below full scale (a loop over its whole
/// length, a one-shot over its loudest 50 ms). Every source's volume comes from here, so a menu and a drive sound alike at their usual moment:
/// music alone in a menu, the engine at cruise with music under it on the road.
/// </summary>
public static class SoundLevels
{
    public static float Decibels(SoundRole role) => role switch
    {
        SoundRole.Music => -24f,
        SoundRole.DrivingMusic => -31f,
        SoundRole.Engine => -25f,
        SoundRole.Interface => -24f,
        SoundRole.Event => -14f,
        SoundRole.Tyres => -20f,
        SoundRole.Ambience => -36f,
        _ => -34f,
    };

    /// <summary>
    /// What an engine makes at a steady 50 km/h at its own loudness, in dB below full scale, measured over the vehicles
    /// (they lie within 2 dB of it): it is made as it runs, so there is no clip to measure.
    /// </summary>
    public const float EngineAtCruise = -24.8f;

    /// <summary>The engine's loudness that brings a cruising engine to the engine's level.</summary>
    public static float EngineLevel => MathF.Pow(10f, (Decibels(SoundRole.Engine) - EngineAtCruise) / 20f);

    /// <summary>The volume that brings this clip to its role's level (1 at most).</summary>
    public static float Volume(SoundClip clip, SoundRole role) =>
        MathF.Min(1f, MathF.Pow(10f, Decibels(role) / 20f) / MathF.Max(Loudness(clip, Continuous(role)), 1e-4f));

    /// <summary>Music, engines and tyres go on: their level is their mean.</summary>
    public static bool Continuous(SoundRole role) => role is SoundRole.Music or SoundRole.DrivingMusic or SoundRole.Engine or SoundRole.Tyres or SoundRole.Ambience;

    private static readonly ConcurrentDictionary<SoundClip, float> Mean = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<SoundClip, float> Loudest = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip's RMS over its whole length or over its loudest 50 ms, measured once.</summary>
    public static float Loudness(SoundClip clip, bool whole) => whole
        ? Mean.GetOrAdd(clip, static c => LoudestWindow(c.Samples, c.Samples.Length))
        : Loudest.GetOrAdd(clip, static c => LoudestWindow(c.Samples, c.SampleRate / 20));

    private static float LoudestWindow(float[] samples, int window)
    {
        if (samples.Length <= window) window = Math.Max(1, samples.Length);
        var sum = 0.0;
        for (var i = 0; i < window; i++) sum += samples[i] * samples[i];
        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / window);
    }
}
