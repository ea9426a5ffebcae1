using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>
/// Key frames of one object's local position, rotation (Euler degrees) and scale over time.
/// With a flag it runs forward while the flag is set and back while it is clear (a gate opens and closes);
/// without one it loops.
/// </summary>
public sealed class AnimationClip
{
    private float time;

    public AnimationClip(string? flag, Transform? target = null)
    {
        Flag = flag;
        Target = target;
    }

    public string? Flag { get; }
    public Transform? Target { get; }
    public List<(float Time, Vector3 Position, Vector3 Euler, Vector3 Scale)> Keys { get; } = new();
    public float Duration => Keys.Count == 0 ? 0 : Keys[^1].Time;

    public AnimationClip Key(float t, Vector3 position, Vector3 euler, Vector3? scale = null)
    {
        Keys.Add((t, position, euler, scale ?? Vector3.One));
        return this;
    }

    internal void Advance(float delta)
    {
        if (Duration <= 0) return;
        time += delta;
        time = Flag is null ? time % Duration : Math.Clamp(time, 0, Duration);
    }

    internal void Apply(Transform owner)
    {
        if (Keys.Count == 0) return;
        var t = Target ?? owner;
        var i = 0;
        while (i < Keys.Count - 1 && Keys[i].Time < time) i++;
        if (i == 0) { Set(t, Keys[0]); return; }
        var (t0, p0, e0, s0) = Keys[i - 1];
        var (t1, p1, e1, s1) = Keys[i];
        var f = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
        Set(t, (time, Vector3.Lerp(p0, p1, f), Vector3.Lerp(e0, e1, f), Vector3.Lerp(s0, s1, f)));
    }

    private static void Set(Transform t, (float Time, Vector3 Position, Vector3 Euler, Vector3 Scale) key)
    {
        t.LocalPosition = key.Position;
        t.LocalRotation = Transform.Euler(key.Euler);
        t.LocalScale = key.Scale;
    }
}
