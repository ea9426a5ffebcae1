using System.Numerics;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>
/// Authored motion for the transport props: once clips that play when the rules enable their animator or when their
/// object is shown, loops that run while their object is shown, and clips that follow a flag.
/// </summary>
public static class Motion
{
    /// <summary>An animator, off until the rules enable it, whose once clips then play to their end.</summary>
    public static Animator Once(GameObject owner, params AnimationClip[] clips)
    {
        var animator = owner.AddComponent(new Animator());
        animator.Enabled = false;
        animator.Clips.AddRange(clips);
        return animator;
    }

    /// <summary>An animator that plays its once clips each time its object is shown.</summary>
    public static Animator OnShow(GameObject owner, params AnimationClip[] clips)
    {
        var animator = owner.AddComponent(new Animator());
        animator.Clips.AddRange(clips);
        return animator;
    }

    /// <summary>An animator with clips that loop or follow flags, running while its object is shown.</summary>
    public static Animator Running(GameObject owner, AnimationClip clip)
    {
        var animator = owner.AddComponent(new Animator());
        animator.Clips.Add(clip);
        return animator;
    }

    /// <summary>A once clip of the target, keyed from its authored pose.</summary>
    public static AnimationClip Clip(Transform target) => AnimationClip.Once(target);

    public static AnimationClip Looping(Transform target) => new(null, target);

    public static AnimationClip Flagged(Transform target, string flag) => new(flag, target);

    /// <summary>A key at time t: the target's authored position moved, the turn in degrees, the scale (authored if not given).</summary>
    public static AnimationClip At(this AnimationClip clip, float t, Vector3? move = null, Vector3 turn = default, Vector3? scale = null)
    {
        var target = clip.Target!;
        return clip.Key(t, target.LocalPosition + (move ?? Vector3.Zero), turn, scale ?? target.LocalScale);
    }
}
