/*
 * Checks how bodies and colliders behave in the physics world when drag, gravity, parents or
 * scripts move them, and what ray and sphere queries then find. Scenes are built from PhysicsScene
 * helpers, the test sets velocities or transforms, and the host steps before results are read from
 * the transforms. Most bounds are ranges, because the solver's results are approximate. The second
 * class covers colliders without a body, which are static until something moves them.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// 50 km/h in metres per second, about 13.89.
    /// </summary>
    private const float TownSpeed = 50f / 3.6f;

    /// <summary>
    /// Under ideal exponential decay the distance tends to speed over drag: 13.89 / 15 is about
    /// 0.93 m, 13.89 / 12 about 1.16 m and 13.89 / 20 about 0.69 m. The upper bounds leave room
    /// above that.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 1.5f)]
    [InlineData(12f, 0f, 1.8f)]
    [InlineData(20f, 0f, 1.2f)]
    public void High_drag_holds_a_body_from_town_speed_within_a_short_distance(float drag, float minDistance, float maxDistance)
    {
        RigidBody? body = null;
        var host = EngineFixture.Host(s => body = PhysicsScene.Box(s, "Body", new Vector3(0, 5, 0)));
        // Without gravity or ground, drag alone changes the speed.
        body!.UseGravity = false;
        host.Step();
        body.Velocity = new Vector3(0, 0, TownSpeed);
        body.Drag = drag;
        host.Advance(3f);
        var travelled = body.Transform.Position.Z;
        Assert.InRange(travelled, minDistance, maxDistance);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity.Length()} m/s");
    }

    [Fact]
    public void Low_drag_lets_a_body_roll_on_and_drag_3_slows_it()
    {
        RigidBody? rolling = null, slowed = null;
        var host = EngineFixture.Host(s =>
        {
            rolling = PhysicsScene.Box(s, "Rolling", new Vector3(0, 5, 0));
            slowed = PhysicsScene.Box(s, "Slowed", new Vector3(10, 5, 0));
        });
        foreach (var b in new[] { rolling!, slowed! }) { b.UseGravity = false; b.Velocity = new Vector3(0, 0, TownSpeed); }
        rolling!.Drag = 0.01f;
        slowed!.Drag = 3f;
        host.Advance(1f);
        // After one second ideal decay leaves e^-0.01, about 99 %, of the speed for the first body
        // and e^-3, about 5 %, for the second.
        Assert.InRange(rolling.Velocity.Z, TownSpeed * 0.98f, TownSpeed);
        Assert.InRange(slowed.Velocity.Z, TownSpeed * 0.02f, TownSpeed * 0.1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_falls_once_dynamic_again()
    {
        RigidBody? body = null;
        var host = EngineFixture.Host(s => body = PhysicsScene.Box(s, "Crate", new Vector3(0, 10, 0)));
        body!.IsKinematic = true;
        host.Step();
        body.AddForce(new Vector3(1000, 0, 0));
        host.Advance(1f);
        // Compared exactly: neither the force nor a second of gravity may shift a kinematic body
        // at all.
        Assert.Equal(new Vector3(0, 10, 0), body.Transform.Position);

        body.IsKinematic = false;
        // Half a second of free fall is about 1.2 m at normal gravity, enough to bring it from 10
        // to below 9.
        host.Advance(0.5f);
        Assert.True(body.Transform.Position.Y < 9f, $"at {body.Transform.Position}");
    }

    [Fact]
    public void A_dynamic_body_rests_on_the_ground_and_rides_on_a_moving_kinematic_carrier()
    {
        RigidBody? crate = null, carrier = null;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Ground(s);
            // One metre high with its centre at 0.5, so its top is at Y 1. The crate starts
            // slightly above its resting height and settles during the first second.
            carrier = PhysicsScene.Box(s, "Carrier", new Vector3(0, 0.5f, 0), 100, new Vector3(6, 1, 6));
            carrier.IsKinematic = true;
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0, 1.6f, 0), 50);
        });
        host.Advance(1f);
        Assert.InRange(crate!.Transform.Position.Y, 1.45f, 1.6f);

        // The carrier moves 2 m/s sideways, as an animated platform would.
        for (var i = 0; i < 100; i++)
        {
            // The carrier is moved through its transform, without a velocity being set. The crate
            // follows only if physics derives the motion from the change of pose.
            carrier!.Transform.Position += new Vector3(0.04f, 0, 0);
            host.Step();
        }
        // The carrier has gone 100 times 0.04, or 4 m. The range lets the crate slip a little but
        // not stay behind.
        Assert.InRange(crate.Transform.Position.X, 3.0f, 4.4f);
        Assert.InRange(crate.Transform.Position.Y, 1.4f, 1.7f);
    }

    [Fact]
    public void A_body_parented_to_a_moving_object_and_kinematic_rides_along()
    {
        RigidBody? rider = null;
        GameObject? lift = null;
        var host = EngineFixture.Host(s =>
        {
            lift = s.Create("Lift");
            rider = PhysicsScene.Box(s, "Rider", new Vector3(0, 1, 0));
            rider.IsKinematic = true;
            // The world position is kept on parenting, so the rider still starts at Y 1. 50 steps
            // of 0.02 lift it by 1, to 2.
            rider.Transform.SetParent(lift.Transform);
        });
        for (var i = 0; i < 50; i++)
        {
            lift!.Transform.LocalPosition += new Vector3(0, 0.02f, 0);
            host.Step();
        }
        Assert.Equal(2f, rider!.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_swept_sphere_returns_the_nearest_point_it_would_touch()
    {
        var host = EngineFixture.Host(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.LocalPosition = new Vector3(0, 1, 10);
            wall.AddComponent(new BoxCollider { Size = new Vector3(10, 2, 1) });
            var far = s.Create("Far wall");
            far.Transform.LocalPosition = new Vector3(0, 1, 20);
            far.AddComponent(new BoxCollider { Size = new Vector3(10, 2, 1) });
            // Stands nearer than the wall and right in the way: the sweep must pass through a
            // trigger volume and report the solid wall behind it.
            PhysicsScene.Volume(s, "Ghost", new Vector3(0, 1, 5), new Vector3(4, 4, 1));
        });
        host.Step();
        var physics = host.Scene.Physics;
        Assert.True(physics.SphereCast(new Vector3(0, 1, 0), 0.5f, Vector3.UnitZ, 30, out var hit));
        Assert.Equal("Wall", hit.Collider.GameObject.Name);
        // The wall's near face is at 10 - 0.5 = 9.5. The distance is that travelled by the
        // sphere's centre, which stops one radius earlier, at 9.
        Assert.Equal(9.5f, hit.Point.Z, 2);
        Assert.Equal(9f, hit.Distance, 2);
        // The limit applies to the centre's travel too: 8 is short of the 9 needed, so there is no
        // hit.
        Assert.False(physics.SphereCast(new Vector3(0, 1, 0), 0.5f, Vector3.UnitZ, 8, out _));
        Assert.False(physics.SphereCast(new Vector3(0, 1, 0), 0.5f, -Vector3.UnitZ, 30, out _));
    }
}

/// <summary>
/// Covers colliders that have no RigidBody: the physics world holds them as static bodies, and
/// moving them must still be noticed.
/// </summary>
public class StaticSceneryTests
{
    [Fact]
    public void Colliders_without_a_body_stay_static_until_moved()
    {
        GameObject? wall = null;
        var host = EngineFixture.Host(s =>
        {
            for (var i = 0; i < 20; i++) s.Create("Block").AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(2, 2, 2) });
            wall = s.Create("Wall");
            wall.AddComponent(new BoxCollider());
        });
        host.Step(5);
        var world = host.Scene.Physics.Jitter;
        Assert.All(world.RigidBodies, b => Assert.Equal(Jitter2.Dynamics.MotionType.Static, b.MotionType));

        wall!.Transform.Position = new System.Numerics.Vector3(0, 0, 5);
        host.Step();
        // Moving the wall makes its own body kinematic and leaves the 20 blocks static, so one
        // moved object doesn't cost the rest their static state.
        Assert.Single(world.RigidBodies, b => b.MotionType == Jitter2.Dynamics.MotionType.Kinematic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenery_moved_long_after_the_start_is_found_where_it_now_stands(bool throughParent)
    {
        GameObject? holder = null, post = null;
        var host = EngineFixture.Host(s =>
        {
            holder = s.Create("Yard");
            // The blocks have no colliders. They give the yard many children, all out of the ray's
            // way at Z -20.
            for (var i = 0; i < 50; i++) s.Create("Block", holder).Transform.LocalPosition = new System.Numerics.Vector3(i * 3, 0, -20);
            post = s.Create("Post", holder);
            post.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(1, 4, 1) });
        });
        host.Step(30);
        // The post sits at the yard's origin, so moving either of them to X 10 puts the post in
        // the same place. In the parent case the post's own local position doesn't change.
        var moved = throughParent ? holder! : post!;
        moved.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        host.Step(2);

        Assert.True(host.Scene.Physics.Raycast(new System.Numerics.Vector3(10, 1, -5), System.Numerics.Vector3.UnitZ, 10, out var hit));
        Assert.Same(post, hit.Collider.GameObject);
        // The old place must be empty as well, or the collider would have been left behind or
        // doubled.
        Assert.False(host.Scene.Physics.Raycast(new System.Numerics.Vector3(0, 1, -5), System.Numerics.Vector3.UnitZ, 10, out _));
    }
}
