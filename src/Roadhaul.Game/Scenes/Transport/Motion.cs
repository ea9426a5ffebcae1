using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Transport;

/// <summary>
/// Authored motion for the transport props: clips that play once when their animator is enabled (their flag is set
/// from the start, so they run forward and stop at the end) and loops that run while their object is shown.
/// </summary>
public static class Motion
{
    private const string Play = "play";

    /// <summary>An animator, off until the rules enable it, whose clips then play once.</summary>
    public static Animator Once(GameObject owner, params AnimationClip[] clips)
    {
        var animator = owner.AddComponent(new Animator());
        animator.Enabled = false;
        animator.Clips.AddRange(clips);
        animator.SetBool(Play, true);
        return animator;
    }

    /// <summary>An animator that plays its clips once as soon as its object is shown.</summary>
    public static Animator OnShow(GameObject owner, params AnimationClip[] clips)
    {
        var animator = Once(owner, clips);
        animator.Enabled = true;
        return animator;
    }

    /// <summary>A clip that loops while its object is shown.</summary>
    public static Animator Loop(GameObject owner, AnimationClip clip)
    {
        var animator = owner.AddComponent(new Animator());
        animator.Clips.Add(clip);
        return animator;
    }

    /// <summary>A clip for the flag-driven and once animators: keys from the target's pose as authored.</summary>
    public static AnimationClip Clip(Transform target, string? flag = Play) => new(flag, target);

    /// <summary>A key at time t: the target's authored position moved, the turn in degrees, the scale (authored if not given).</summary>
    public static AnimationClip At(this AnimationClip clip, float t, Vector3? move = null, Vector3 turn = default, Vector3? scale = null)
    {
        var target = clip.Target!;
        return clip.Key(t, target.LocalPosition + (move ?? Vector3.Zero), turn, scale ?? target.LocalScale);
    }
}
