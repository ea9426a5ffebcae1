/*
 * Checks how an Animator plays clips over time: clips tied to a flag, looping clips, clips that
 * play once, and keys that switch objects or tint colours. Most tests share one gate whose clip
 * rises from 0 to 4 in two seconds, so its height tells how far the clip has run, at two units a
 * second. Tests advance the host, set or clear flags on the animator and read the animated objects
 * back.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Core;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Animator, Transform Gate) Gate(string? flag) => Animated(new AnimationClip(flag));

    private static (HeadlessHost Host, Animator Animator, Transform Gate) Animated(AnimationClip clip)
    {
        Animator animator = null!;
        Transform gate = null!;
        var host = EngineFixture.Host(s =>
        {
            var o = s.Create("Gate");
            gate = o.Transform;
            animator = o.AddComponent<Animator>();
            // The keys also turn the gate by 90 degrees, but the tests read its height alone.
            animator.Clips.Add(clip.Key(0, Vector3.Zero, Vector3.Zero).Key(2, new Vector3(0, 4, 0), new Vector3(0, 90, 0)));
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
        // The clip has been at its end for a second or more, yet one second back gives 4 - 2 = 2.
        // Time spent holding is therefore not stored up; otherwise the gate would still be at the
        // top.
        host.Advance(1f);
        Assert.Equal(2, gate.LocalPosition.Y, 1);
        host.Advance(3f);
        Assert.Equal(0, gate.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_clip_without_a_flag_loops()
    {
        var (host, _, gate) = Gate(null);
        // The clip lasts 2 s, so 2.5 s is half a second into the second pass, at height 1.
        host.Advance(2.5f);
        Assert.Equal(1, gate.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_once_clip_plays_to_its_end_and_each_enabling_of_its_animator_plays_it_again()
    {
        var (host, animator, gate) = Animated(AnimationClip.Once());
        host.Advance(1f);
        Assert.Equal(2, gate.LocalPosition.Y, 1);
        host.Advance(3f);
        Assert.Equal(4, gate.LocalPosition.Y, 3);

        // At rest the clip writes nothing, so game code may move the object on.
        gate.LocalPosition = new Vector3(9, 9, 9);
        host.Advance(0.5f);
        Assert.Equal(9, gate.LocalPosition.Y);

        animator.Enabled = false;
        host.Advance(1f);
        Assert.Equal(9, gate.LocalPosition.Y);
        animator.Enabled = true;
        host.Advance(1f);
        // Played from its start again, the clip overrides the 9 and is halfway up after one
        // second.
        Assert.Equal(2, gate.LocalPosition.Y, 1);
        host.Advance(2f);

        // Switching the whole object off and on must count as an enabling too. After one frame the
        // gate is back near 0, with the small rise of that frame lost in rounding.
        gate.GameObject.SetActive(false);
        gate.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(0, gate.LocalPosition.Y, 1);
        host.Advance(3f);
        Assert.Equal(4, gate.LocalPosition.Y, 3);
    }

    [Fact]
    public void Switch_and_colour_keys_blink_a_marker_change_a_signal_and_run_back_with_their_flag()
    {
        GameObject marker = null!, lamp = null!;
        var light = new Material { Color = Color.White };
        SpriteRenderer sprite = null!;
        Animator signal = null!;
        var host = EngineFixture.Host(s =>
        {
            var post = s.Create("Signal");
            marker = s.Create("Marker", post);
            lamp = s.Create("Lamp", post);
            sprite = lamp.AddComponent<SpriteRenderer>();
            var blink = post.AddComponent<Animator>();
            // Lasting extends the pass beyond its last key at 0.5 s, giving the marker half a
            // second on and half a second off.
            blink.Clips.Add(new AnimationClip(null).Switch(0, marker, true).Switch(0.5f, marker, false).Lasting(1f));
            signal = s.Create("Head", post).AddComponent<Animator>();
            signal.Clips.Add(new AnimationClip("Go")
                .Tint(0, light, Color.Red).Tint(2, light, Color.Green)
                .Tint(0, sprite, Color.Red).Tint(1.9f, sprite, Color.Red).Tint(2, sprite, Color.Green)
                .Switch(0, lamp, false).Switch(1, lamp, true));
        });

        var seen = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            host.Advance(0.25f);
            seen.Add(marker.ActiveSelf);
        }
        // The samples fall at 0.25, 0.5, 0.75, 1.0 s and so on. A key takes effect at its own
        // time, so 0.5 already reads off and 1.0 reads on again.
        Assert.Equal(new[] { true, false, false, true, true, false, false, true }, seen);
        // With the flag unset the clip rests at its start and still applies its first keys: the
        // white material has turned red and the lamp is off.
        Assert.Equal(Color.Red, light.Color);
        Assert.False(lamp.ActiveSelf);

        signal.SetBool("Go", true);
        host.Advance(1f);
        Assert.Equal(0.5f, light.Color.G, 1);
        Assert.Equal(Color.Red, sprite.Color);
        Assert.True(lamp.ActiveSelf);
        host.Advance(1.5f);
        Assert.Equal(Color.Green, light.Color);
        Assert.Equal(Color.Green, sprite.Color);

        signal.SetBool("Go", false);
        host.Advance(2.5f);
        Assert.Equal(Color.Red, light.Color);
        // Running back past the key at 1 s undoes the switch, so the lamp is off again.
        Assert.False(lamp.ActiveSelf);
    }
}
