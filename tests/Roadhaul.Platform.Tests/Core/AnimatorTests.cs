using System.Numerics;

namespace Roadhaul.Platform.Tests.Core;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Animator, Transform Gate) Gate(string? flag)
    {
        Animator animator = null!;
        Transform gate = null!;
        var host = EngineFixture.Host(s =>
        {
            var o = s.Create("Gate");
            gate = o.Transform;
            animator = o.AddComponent<Animator>();
            animator.Clips.Add(new AnimationClip(flag).Key(0, Vector3.Zero, Vector3.Zero).Key(2, new Vector3(0, 4, 0), new Vector3(0, 90, 0)));
        });
        return (host, animator, gate);
    }

    [Fact]
    public void A_flagged_clip_runs_forward_while_set_holds_at_its_end_and_runs_back_when_cleared()
    {
        var (host, animator, gate) = Gate("Open");
        host.Advance(0.5f);
        Assert.Equal(0, gate.LocalPosition.Y, 3);
        animator.SetBool("Open", true);
        host.Advance(1f);
        Assert.Equal(2, gate.LocalPosition.Y, 1);
        host.Advance(3f);
        Assert.Equal(4, gate.LocalPosition.Y, 3);
        animator.SetBool("Open", false);
        host.Advance(1f);
        Assert.Equal(2, gate.LocalPosition.Y, 1);
        host.Advance(3f);
        Assert.Equal(0, gate.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_clip_without_a_flag_loops()
    {
        var (host, _, gate) = Gate(null);
        host.Advance(2.5f);
        Assert.Equal(1, gate.LocalPosition.Y, 1);
    }
}
