/*
 * Checks how local and world poses stay in step through parenting, turning, scaling and sibling
 * order. The first test needs physics as well, because a body's pose is held both by its transform
 * and by the physics world, and a step must not undo a move made by hand. The others work on plain
 * objects and read the result straight after the change, without stepping. Snap, Round and
 * AssertSameRotation take out float noise and the several ways of writing one rotation.
 */
using System.Numerics;
using Roadhaul.Platform.Tests.Physics;

namespace Roadhaul.Platform.Tests.Core;

public class TransformTests
{
    [Fact]
    public void A_body_reparented_without_keeping_its_world_pose_and_then_moved_stays_where_it_was_put()
    {
        RigidBody body = null!;
        GameObject from = null!, to = null!;
        var host = EngineFixture.Host(s =>
        {
            // The old parent has changed once more than the new one: the sum of change counts came out the same
            // after the reparent, so physics missed the move and put the body back.
            from = s.Create("From");
            from.Transform.LocalPosition = new Vector3(10, 0, 0);
            // Scale one changes nothing to see, but this extra assignment is what puts the old
            // parent's change count ahead. Removing it as needless would lose the case.
            from.Transform.LocalScale = Vector3.One;
            to = s.Create("To");
            to.Transform.LocalPosition = Vector3.Zero;
            body = PhysicsScene.Box(s, "Crate", new Vector3(0, 1, 0));
            body.UseGravity = false;
            body.Transform.SetParent(from.Transform, keepWorld: false);
        });
        host.Step(3);
        // With keepWorld false the local position (0, 1, 0) is kept, so the parent's 10 on X is
        // added to it.
        Assert.Equal(10, body.Transform.Position.X, 3);

        body.Transform.SetParent(to.Transform, keepWorld: false);
        host.Step(3);
        // The same local position under a parent at the origin puts the crate back at X 0. Staying
        // at 10 would mean physics had overwritten the transform.
        Assert.Equal(new Vector3(0, 1, 0), Round(body.Transform.Position));

        body.Transform.LocalPosition = new Vector3(0, 1, 4);
        host.Step(3);
        Assert.Equal(new Vector3(0, 1, 4), Round(body.Transform.Position));
    }

    /// <summary>
    /// At a pitch of 90 or 270 yaw and roll turn about the same axis, so many triples describe one
    /// rotation. Those rows can only be compared as rotations.
    /// </summary>
    public static TheoryData<Vector3> Angles => new()
    {
        new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(0, 250, 0), new Vector3(0, 0, 300),
        new Vector3(10, 20, 30), new Vector3(350, 90, 5), new Vector3(89, 45, 0), new Vector3(90, 30, 0), new Vector3(270, 120, 0),
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_read_back_as_set_in_zero_to_three_sixty_locally_and_in_the_world(Vector3 degrees)
    {
        var host = EngineFixture.Host(_ => { });
        var parent = host.Scene.Create("Parent");
        // The turned parent makes local and world angles differ, so mixing up the two would show.
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = host.Scene.Create("Child", parent).Transform;
        child.LocalEulerAngles = degrees;
        AssertSameRotation(Transform.Euler(degrees), Transform.Euler(child.LocalEulerAngles));
        Assert.All(new[] { child.LocalEulerAngles.X, child.LocalEulerAngles.Y, child.LocalEulerAngles.Z }, a => Assert.InRange(a, 0f, 360f));
        // "and" binds tighter than "or", so this takes pitches below 89, between 91 and 269, or
        // above 271. The row with exactly 89 is left out too.
        if (degrees.X is < 89 or > 91 and < 269 or > 271) Assert.Equal(degrees, Round(child.LocalEulerAngles));

        child.EulerAngles = degrees;
        AssertSameRotation(Transform.Euler(degrees), child.Rotation);
        AssertSameRotation(Transform.Euler(degrees), Transform.Euler(child.EulerAngles));
    }

    public static TheoryData<string> ChainChanges => new() { "grandparent moves", "parent turns", "parent grows", "own step", "new parent" };

    [Theory]
    [MemberData(nameof(ChainChanges))]
    public void A_world_pose_read_once_follows_any_later_change_up_its_chain(string change)
    {
        var host = EngineFixture.Host(_ => { });
        var grand = host.Scene.Create("Grand").Transform;
        var parent = host.Scene.Create("Parent", grand.GameObject).Transform;
        var other = host.Scene.Create("Other").Transform;
        other.LocalPosition = new Vector3(0, 0, 7);
        var child = host.Scene.Create("Child", parent.GameObject).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // This read must come before the change: a world pose remembered here and not renewed
        // afterwards would be returned again below.
        Assert.Equal(new Vector3(1, 0, 0), Round(child.Position));

        Vector3 expected;
        switch (change)
        {
            case "grandparent moves": grand.LocalPosition = new Vector3(0, 5, 0); expected = new Vector3(1, 5, 0); break;
            // A yaw of 90 degrees takes the child's offset from +X to -Z.
            case "parent turns": parent.LocalEulerAngles = new Vector3(0, 90, 0); expected = new Vector3(0, 0, -1); break;
            case "parent grows": parent.LocalScale = new Vector3(3, 3, 3); expected = new Vector3(3, 0, 0); break;
            case "own step": child.LocalPosition = new Vector3(2, 0, 0); expected = new Vector3(2, 0, 0); break;
            // Stands for "new parent": the local (1, 0, 0) is kept and the new parent's 7 on Z is
            // added.
            default: child.SetParent(other, keepWorld: false); expected = new Vector3(1, 0, 7); break;
        }

        Assert.Equal(expected, Round(child.Position));
        Assert.Equal(expected, Round(child.WorldMatrix.Translation));
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes_or_the_worlds()
    {
        var host = EngineFixture.Host(_ => { });
        var t = host.Scene.Create("Arm").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Rotate(Vector3.UnitX, 90);
        // Turned to face +X, its own X axis is the world's -Z: pitching about it points the nose straight down.
        Assert.Equal(new Vector3(0, -1, 0), Round(t.Forward));

        // Starts again from the same pose. Forward now lies along the world's X axis and so stays
        // as it is, while up turns from +Y to +Z.
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Rotate(Vector3.UnitX, 90, Space.World);
        Assert.Equal(new Vector3(1, 0, 0), Round(t.Forward));
        Assert.Equal(new Vector3(0, 0, 1), Round(t.Up));
    }

    [Fact]
    public void The_sibling_index_reads_and_moves_an_object_among_its_siblings_and_the_scene_roots()
    {
        var host = EngineFixture.Host(_ => { });
        var panel = host.Scene.Create("Panel");
        var a = host.Scene.Create("A", panel).Transform;
        var b = host.Scene.Create("B", panel).Transform;
        var c = host.Scene.Create("C", panel).Transform;
        Assert.Equal(new[] { 0, 1, 2 }, new[] { a.SiblingIndex, b.SiblingIndex, c.SiblingIndex });

        c.SiblingIndex = 0;
        // An index past the end means last place. C, A, B after the first move becomes C, B, A.
        a.SiblingIndex = 99;
        Assert.Equal(new[] { "C", "B", "A" }, panel.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Equal(new[] { "Panel", "C", "B", "A" }, host.Scene.Objects().Select(o => o.Name));

        var other = host.Scene.Create("Other");
        // An object without a parent is moved among the scene roots, and the scene's listing
        // follows.
        other.Transform.SiblingIndex = 0;
        Assert.Equal(0, other.Transform.SiblingIndex);
        Assert.Equal("Other", host.Scene.Objects()[0].Name);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// ignored.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 0.9999f, $"{expected} vs {actual}");

    private static Vector3 Round(Vector3 v) =>
        new(Snap(v.X), Snap(v.Y), Snap(v.Z));

    /// <summary>
    /// Rounds to two decimals, then turns 360 into 0: an angle read back as 359.999 has to match
    /// one set as 0. Negative zero becomes plain zero.
    /// </summary>
    private static float Snap(float f)
    {
        var r = MathF.Round(f, 2);
        return r is 360f or -0f ? 0f : r;
    }
}
