using System.Numerics;

namespace Roadhaul.Platform.Core;

/// <summary>How a clip plays: over and over, once each time its animator is enabled, or after a flag.</summary>
public enum ClipMode
{
    /// <summary>Plays over and over.</summary>
    Loop,
    /// <summary>Plays to its end each time its animator is enabled.</summary>
    Once,
    /// <summary>Runs forward while its flag is set and back while it is clear.</summary>
    Flag,
}

/// <summary>
/// Key frames over time: one object's local position, rotation (Euler degrees) and scale; objects switched on or off;
/// material and sprite colours. A looping clip starts again at its end; a once clip plays to its end each time its
/// animator is enabled; a flag clip runs forward while the flag is set and back while it is clear (a gate opens and closes).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(GameObject Target, List<(float Time, bool Active)> Keys)> switches = new();
    private readonly List<(object Target, List<(float Time, Color Color)> Keys)> tints = new();
    private float time;
    private float length;
    private bool applied;

    /// <summary>A clip that follows the flag, or loops when there is none.</summary>
    public AnimationClip(string? flag, Transform? target = null)
        : this(flag is null ? ClipMode.Loop : ClipMode.Flag, flag, target)
    {
    }

    private AnimationClip(ClipMode mode, string? flag, Transform? target)
    {
        Mode = mode;
        Flag = flag;
        Target = target;
    }

    /// <summary>A clip that plays once each time its animator is enabled.</summary>
    public static AnimationClip Once(Transform? target = null) => new(ClipMode.Once, null, target);

    /// <summary>How the clip plays.</summary>
    public ClipMode Mode { get; }
    /// <summary>The animator flag a flag clip follows; null for the others.</summary>
    public string? Flag { get; }
    /// <summary>
    /// The object whose local pose the keys set; null for a clip that only switches objects and tints.
    /// </summary>
    public Transform? Target { get; }
    /// <summary>
    /// The pose keys in time order: seconds into the clip, local position in metres, rotation as Euler degrees, scale.
    /// </summary>
    public List<(float Time, Vector3 Position, Vector3 Euler, Vector3 Scale)> Keys { get; } = new();

    /// <summary>The last key's time, or the length set with <see cref="Lasting"/> when that is longer.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>Adds a pose key at <paramref name="t"/> seconds; scale 1 when none is given.</summary>
    public AnimationClip Key(float t, Vector3 position, Vector3 euler, Vector3? scale = null)
    {
        Keys.Add((t, position, euler, scale ?? Vector3.One));
        return Extend(t);
    }

    /// <summary>From that time on (until its next key) the object is on or off.</summary>
    public AnimationClip Switch(float t, GameObject target, bool active)
    {
        TrackOf(switches, target).Add((t, active));
        return Extend(t);
    }

    /// <summary>A colour key of a material; between two keys the colour blends.</summary>
    public AnimationClip Tint(float t, Material target, Color color) => AddTint(t, target, color);

    /// <summary>A colour key of a sprite; between two keys the colour blends.</summary>
    public AnimationClip Tint(float t, SpriteRenderer target, Color color) => AddTint(t, target, color);

    /// <summary>Makes the clip at least that long, so a loop can rest after its last key.</summary>
    public AnimationClip Lasting(float seconds)
    {
        length = seconds;
        return Extend(seconds);
    }

    internal void Rewind()
    {
        time = 0;
        applied = false;
    }

    internal void Advance(float delta)
    {
        if (Duration <= 0) return;
        var was = time;
        time += delta;
        time = Mode == ClipMode.Loop ? time % Duration : Math.Clamp(time, 0, Duration);
        if (time != was) applied = false;
    }

    /// <summary>Sets what the keys say at the current time; a clip at rest that has been applied writes nothing.</summary>
    internal void Apply(Transform owner)
    {
        if (applied) return;
        applied = true;
        if (Keys.Count > 0) ApplyPose(Target ?? owner);
        foreach (var (target, keys) in switches)
        {
            var i = Last(keys, time);
            if (i >= 0) target.SetActive(keys[i].Active);
        }
        foreach (var (target, keys) in tints) SetColor(target, Blend(keys));
    }

    private void ApplyPose(Transform t)
    {
        var i = 0;
        while (i < Keys.Count - 1 && Keys[i].Time < time) i++;
        if (i == 0) { Set(t, Keys[0]); return; }
        var (t0, p0, e0, s0) = Keys[i - 1];
        var (t1, p1, e1, s1) = Keys[i];
        var f = t1 > t0 ? Math.Clamp((time - t0) / (t1 - t0), 0, 1) : 1;
        Set(t, (time, Vector3.Lerp(p0, p1, f), Vector3.Lerp(e0, e1, f), Vector3.Lerp(s0, s1, f)));
    }

    private Color Blend(List<(float Time, Color Color)> keys)
    {
        var i = Last(keys, time);
        if (i < 0) return keys[0].Color;
        if (i == keys.Count - 1) return keys[i].Color;
        var (t0, c0) = keys[i];
        var (t1, c1) = keys[i + 1];
        return t1 > t0 ? Color.Lerp(c0, c1, (time - t0) / (t1 - t0)) : c1;
    }

    /// <summary>The index of the last key at or before that time; -1 before the first.</summary>
    private static int Last<T>(List<(float Time, T Value)> keys, float at)
    {
        var found = -1;
        for (var i = 0; i < keys.Count && keys[i].Time <= at + 1e-5f; i++) found = i;
        return found;
    }

    private static void SetColor(object target, Color color)
    {
        if (target is Material m) m.Color = color;
        else ((SpriteRenderer)target).Color = color;
    }

    private AnimationClip AddTint(float t, object target, Color color)
    {
        TrackOf(tints, target).Add((t, color));
        return Extend(t);
    }

    private static List<(float, T)> TrackOf<TTarget, T>(List<(TTarget Target, List<(float, T)> Keys)> tracks, TTarget target)
        where TTarget : class
    {
        foreach (var track in tracks)
            if (ReferenceEquals(track.Target, target)) return track.Keys;
        var keys = new List<(float, T)>();
        tracks.Add((target, keys));
        return keys;
    }

    private AnimationClip Extend(float t)
    {
        Duration = MathF.Max(MathF.Max(Duration, t), length);
        applied = false;
        return this;
    }

    private static void Set(Transform t, (float Time, Vector3 Position, Vector3 Euler, Vector3 Scale) key)
    {
        t.LocalPosition = key.Position;
        t.LocalRotation = Transform.Euler(key.Euler);
        t.LocalScale = key.Scale;
    }
}
