/*
 * Moves a cargo collider through a trigger volume by code, by animation or as the child of a rigid
 * body, and checks the events heard on both sides. Cross builds the scene, runs the steps and
 * hands back the EventLog objects, which AssertOneCrossing then reads for one enter, a run of
 * stays and one exit. A separate test overlaps things that never move and expects silence.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

/// <summary>Volumes and colliders without a rigid body that animation or code moves, and triggers meeting triggers.</summary>
public class MovingTriggerTests
{
    /// <summary>
    /// At 0.02 s a step this is 2 s, enough for 5 m/s to carry the cargo from z = 0 to 10 and clear
    /// of the volume, which ends at z = 6.
    /// </summary>
    private const int Steps = 100;

    public enum Mover { SolidMovedByCode, TriggerMovedByCode, TriggerAnimated, TriggerChildOfBody }

    /// <summary>
    /// A "cargo" object crosses a 2 m deep "bajri" volume centred at z = 5 at 5 m/s, from z = 0 to 10 in 100 steps.
    /// Returns the log on the cargo object and on the volume.
    /// </summary>
    private static (EventLog OnCargo, EventLog OnVolume, EventLog? OnBody) Cross(Mover how, float bodyHeight = 3)
    {
        // The body's log stays null unless the cargo is the child of a body, so only callers
        // asking for that case may use it.
        EventLog? onCargo = null, onVolume = null, onBody = null;
        GameObject? cargo = null;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Ground(s);
            var volume = PhysicsScene.Volume(s, "bajri", new Vector3(0, 1, 5), new Vector3(4, 2, 2));
            onVolume = volume.AddComponent<EventLog>();
            GameObject? parent = null;
            if (how == Mover.TriggerChildOfBody)
            {
                // The volume reaches from y = 0 to 2. At height 3 the truck's 1 m box passes above
                // it and only the child meets it; at height 1 both do.
                var body = PhysicsScene.Box(s, "Truck", new Vector3(0, bodyHeight, 0), 1000);
                body.GameObject.Tag = "Player";
                body.UseGravity = false;
                body.Velocity = new Vector3(0, 0, 5);
                onBody = body.GameObject.AddComponent<EventLog>();
                parent = body.GameObject;
            }
            cargo = s.Create("Cargo", parent);
            cargo.Tag = "cargo";
            // Set in world space after parenting, so the cargo travels at y = 1 whatever the
            // height of its parent.
            cargo.Transform.Position = new Vector3(0, 1, 0);
            cargo.AddComponent(new BoxCollider { IsTrigger = how != Mover.SolidMovedByCode });
            onCargo = cargo.AddComponent<EventLog>();
            if (how == Mover.TriggerAnimated)
            {
                var animator = cargo.AddComponent<Animator>();
                // Keys 20 m apart over 4 s give the same 5 m/s as the other ways of moving.
                animator.Clips.Add(new AnimationClip(null).Key(0, new Vector3(0, 1, 0), Vector3.Zero).Key(4, new Vector3(0, 1, 20), Vector3.Zero));
            }
        });
        for (var i = 0; i < Steps; i++)
        {
            // Moved before the step, 0.1 m at a time, so the volume is crossed in many small
            // overlaps and not jumped over.
            if (how is Mover.SolidMovedByCode or Mover.TriggerMovedByCode) cargo!.Transform.Position += new Vector3(0, 0, 0.1f);
            host.Step();
        }
        return (onCargo!, onVolume!, onBody);
    }

    [Theory]
    [InlineData(Mover.SolidMovedByCode)]
    [InlineData(Mover.TriggerMovedByCode)]
    [InlineData(Mover.TriggerAnimated)]
    [InlineData(Mover.TriggerChildOfBody)]
    public void A_moving_object_meets_a_volume_once_on_both_sides(Mover how)
    {
        var (onCargo, onVolume, _) = Cross(how);
        AssertOneCrossing(onCargo, "bajri");
        AssertOneCrossing(onVolume, "cargo");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(1f)]
    public void A_body_hears_what_its_trigger_child_meets_once_even_where_its_own_box_meets_it_too(float bodyHeight)
    {
        // At height 1 two colliders of the same truck are in the volume together, yet the body
        // must still log a single enter and exit.
        var (_, _, onBody) = Cross(Mover.TriggerChildOfBody, bodyHeight);
        AssertOneCrossing(onBody!, "bajri");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenery_that_never_moves_never_meets_scenery(bool trigger)
    {
        EventLog? onVolume = null, onBlock = null;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Ground(s);
            // The volume spans y = -0.5 to 1.5, so it overlaps the ground as well as the block;
            // neither overlap may raise an event.
            onVolume = PhysicsScene.Volume(s, "finish", new Vector3(0, 0.5f, 0), new Vector3(4, 2, 4)).AddComponent<EventLog>();
            var block = s.Create("Block");
            block.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
            block.AddComponent(new BoxCollider { IsTrigger = trigger });
            onBlock = block.AddComponent<EventLog>();
        });
        host.Advance(1f);
        Assert.Empty(onVolume!.Events);
        Assert.Empty(onBlock!.Events);
    }

    private static void AssertOneCrossing(EventLog log, string tag)
    {
        Assert.NotEmpty(log.Events);
        // Keeps only events about this tag, so contact with something else, such as the ground,
        // cannot upset the order checked below.
        var mine = log.Events.Where(e => e.EndsWith(" " + tag)).ToList();
        Assert.Equal("enter " + tag, mine[0]);
        Assert.Equal("exit " + tag, mine[^1]);
        Assert.Equal(1, log.Count("enter " + tag));
        Assert.Equal(1, log.Count("exit " + tag));
        // Overlap while the 1 m box's centre is within 1.5 m of z = 5: 0.6 s, 30 steps.
        Assert.InRange(log.Count("stay " + tag), 27, 31);
    }
}
