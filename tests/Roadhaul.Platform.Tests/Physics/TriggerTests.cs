/*
 * Sends a body through or into volumes and walls and checks which trigger and collision callbacks
 * reach each side. Most tests start from Glide, which sets the body moving but runs no time
 * itself, so a test can disable something before the first meeting. Logs come from EventLog, while
 * the allocation test uses the lighter StayCounter.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A body glides at 5 m/s along +Z through a 2 m deep volume centred at z = 5.</summary>
    private static (HeadlessHost Host, EventLog OnBody, EventLog OnVolume, GameObject Volume, RigidBody Body) Glide()
    {
        // The volume covers z = 4 to 6, so the 1 m box touches it once its centre reaches 3.5,
        // about 0.7 s after the start.
        EventLog? onBody = null, onVolume = null;
        GameObject? volume = null;
        RigidBody? body = null;
        var host = EngineFixture.Host(s =>
        {
            volume = PhysicsScene.Volume(s, "finish", new Vector3(0, 1, 5), new Vector3(4, 4, 2));
            onVolume = volume.AddComponent<EventLog>();
            body = PhysicsScene.Box(s, "Truck", new Vector3(0, 1, 0));
            body.GameObject.Tag = "Player";
            body.UseGravity = false;
            onBody = body.GameObject.AddComponent<EventLog>();
        });
        body!.Velocity = new Vector3(0, 0, 5);
        return (host, onBody!, onVolume!, volume!, body);
    }

    [Fact]
    public void Enter_fires_once_stay_every_step_inside_and_exit_once_on_both_sides()
    {
        var (host, onBody, onVolume, _, _) = Glide();
        // Three seconds at 5 m/s is 15 m, well past the far side, so the exit is in the log too.
        host.Advance(3f);

        // Overlap while the 1 m box's centre is within 1.5 m of z = 5: 0.6 s at 5 m/s, 30 steps.
        Assert.Equal("enter finish", onBody.Events[0]);
        Assert.Equal("exit finish", onBody.Events[^1]);
        Assert.Equal(1, onBody.Count("enter finish"));
        Assert.Equal(1, onBody.Count("exit finish"));
        Assert.InRange(onBody.Count("stay finish"), 28, 30);
        // Between the first and last event there may be only stays, which rules out a second enter
        // or exit in the middle.
        Assert.All(onBody.Events.Skip(1).SkipLast(1), e => Assert.Equal("stay finish", e));
        // The volume must hear the same sequence as the body, differing only in the tag it sees.
        Assert.Equal(onBody.Events.Select(e => e.Replace("finish", "Player")), onVolume.Events);
    }

    [Fact]
    public void A_volume_disabled_while_the_body_is_inside_exits_at_once_and_fires_no_more()
    {
        var (host, onBody, _, volume, _) = Glide();
        // A step adds at most one stay, so the run stops with exactly three logged; the list below
        // relies on that.
        host.RunUntil(() => onBody.Count("stay finish") >= 3, 2f);
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        host.Advance(3f);
        Assert.Equal(new[] { "enter finish", "stay finish", "stay finish", "stay finish", "exit finish" }, onBody.Events);
    }

    [Fact]
    public void A_disabled_collider_fires_nothing_and_stops_nothing()
    {
        var (host, onBody, onVolume, volume, body) = Glide();
        // Disabled before any time runs, so there is no overlap to end and not even an exit is
        // due.
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        var wall = host.Scene.Create("Wall");
        wall.Tag = "Hurdel";
        wall.Transform.LocalPosition = new Vector3(0, 1, 8);
        // The wall stands across the path at z = 7.5 to 8.5. A solid one would hold the body's
        // centre near 7, while free flight takes it to about 15, hence the limit of 14 below.
        wall.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 1) }).Enabled = false;
        host.Advance(3f);
        Assert.Empty(onBody.Events);
        Assert.Empty(onVolume.Events);
        Assert.True(body.Transform.Position.Z > 14f, $"stopped at {body.Transform.Position.Z}");
    }

    [Fact]
    public void A_volume_switched_off_before_it_is_attached_takes_no_part()
    {
        EventLog? onBody = null;
        var host = EngineFixture.Host(s =>
        {
            var volume = s.Create("Volume");
            volume.Transform.LocalPosition = new Vector3(0, 1, 5);
            // Enabled is cleared in the initializer, before AddComponent runs, so this covers a
            // collider that is already off when attached, unlike one switched off later.
            volume.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 2), IsTrigger = true, Enabled = false });
            var body = PhysicsScene.Box(s, "Truck", new Vector3(0, 1, 0));
            body.UseGravity = false;
            body.Velocity = new Vector3(0, 0, 5);
            onBody = body.GameObject.AddComponent<EventLog>();
        });
        host.Advance(3f);
        Assert.Empty(onBody!.Events);
    }

    [Fact]
    public void Disabled_behaviours_and_inactive_objects_hear_nothing()
    {
        var (host, onBody, onVolume, _, _) = Glide();
        // Two ways of going deaf: the body's log is disabled as a component, the volume's through
        // its inactive object.
        onBody.Enabled = false;
        onVolume.GameObject.SetActive(false);
        host.Advance(3f);
        Assert.Empty(onBody.Events);
        Assert.Empty(onVolume.Events);
    }

    [Fact]
    public void Collision_callbacks_see_the_other_object_and_its_tag()
    {
        EventLog? onBody = null, onWall = null;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Ground(s);
            var wall = s.Create("Wall");
            wall.Tag = "Hurdel";
            wall.Transform.LocalPosition = new Vector3(0, 1, 6);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 1) });
            onWall = wall.AddComponent<EventLog>();
            var body = PhysicsScene.Box(s, "Truck", new Vector3(0, 0.5f, 0), 1000);
            body.GameObject.Tag = "Player";
            body.Velocity = new Vector3(0, 0, 8);
            onBody = body.GameObject.AddComponent<EventLog>();
        });
        host.Advance(2f);
        Assert.Contains("hit Hurdel", onBody!.Events);
        Assert.Contains("hit Player", onWall!.Events);
        // The wall's base touches the ground at y = 0, but neither has a rigid body, so that
        // contact must not be reported.
        Assert.DoesNotContain("hit Road", onWall.Events);
    }

    /// <summary>
    /// Only adds to an integer. EventLog would build a string and grow its list on each call, which
    /// would spoil the allocation measurement.
    /// </summary>
    private sealed class StayCounter : Behaviour
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void A_body_resting_in_a_volume_hears_it_every_step_without_allocating()
    {
        StayCounter? onVolume = null, onBody = null;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Ground(s);
            onVolume = PhysicsScene.Volume(s, "finish", new Vector3(0, 1, 0), new Vector3(6, 2, 6)).AddComponent<StayCounter>();
            var body = PhysicsScene.Box(s, "Truck", new Vector3(0, 0.5f, 0), 1000);
            // Keeps the resting body from falling asleep, so the count covers steps in which it is
            // still simulated.
            body.KeepAwake = true;
            onBody = body.GameObject.AddComponent<StayCounter>();
        });
        // Warms up first, so that first-call costs fall outside the measured windows.
        host.Step(200);
        var frames = 200;
        // The runtime may allocate once while it re-optimises hot methods; a per-step cost shows in every window.
        var fewest = long.MaxValue;
        // Stops at the first window that allocates nothing, and tries five at most. One clean
        // window of 100 steps is enough, since a cost paid per step would show in all of them.
        for (var window = 0; window < 5 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(100);
            frames += 100;
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        // The first step brings the enter and each later one a stay, so 300 frames give 299 stays.
        Assert.Equal(frames - 1, onVolume!.Stays);
        Assert.Equal(frames - 1, onBody!.Stays);
    }
}
