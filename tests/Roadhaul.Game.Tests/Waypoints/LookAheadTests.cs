using System.Numerics;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Waypoints;

public class LookAheadTests
{
    private static readonly Vector3[] Ahead = { new(0, 1, 0), new(0, 1, 30) };

    /// <summary>
    /// A follower at (0, 1, 0) facing +z with its own solid box (no body), its nose 0.3 ahead of its pivot as a traffic car has it,
    /// and a wall whose near face is that far ahead.
    /// </summary>
    private static FollowerScene Road(float? wallAt, float lookAhead, bool smooth) => FollowerScene.Build(Ahead, (m, s) =>
    {
        m.preventCollisionDistance = lookAhead;
        m.smoothCollisionPreventing = smooth;
        m.GameObject.AddComponent(new BoxCollider { Size = new Vector3(2, 1.5f, 4), Center = new Vector3(0, 0, -1.7f) });
        if (wallAt is not { } at) return;
        var wall = s.Create("Wall");
        wall.Transform.Position = new Vector3(0, 1, at + 0.5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
    }, from: new Vector3(0, 1, 0));

    [Theory]
    [InlineData(4f, true, 2f, true)]
    [InlineData(0.8f, true, 0.4f, false)]
    [InlineData(4f, false, 5f, false)]
    [InlineData(null, true, 5f, true)]
    public void With_base_speed_five_and_a_look_ahead_of_ten_an_obstacle_slows_or_blocks_the_follower(float? wallAt, bool smooth, float speed, bool moving)
    {
        var f = Road(wallAt, 10f, smooth);
        f.Host.Step();
        Assert.Equal(speed, f.Mover.movementSpeed, 2);
        Assert.Equal(moving, f.Mover.isMoving());
    }

    [Fact]
    public void A_follower_creeps_up_behind_an_obstacle_and_never_reaches_it()
    {
        var f = Road(8f, 10f, true);
        f.Host.Advance(20f);
        var nose = f.Mover.Transform.Position.Z + 0.3f;
        Assert.InRange(nose, 7.2f, 7.9f);
        Assert.False(f.Mover.isMoving());
    }

    [Fact]
    public void Without_the_look_ahead_new_speeds_change_only_the_base_speed_and_with_it_the_base_speed_drives()
    {
        var off = Road(null, 0f, false);
        var on = Road(null, 10f, false);
        foreach (var f in new[] { off, on })
        {
            f.Route.Get(0)!.NewSpeed = 7f;
            f.Host.Step();
            f.Mover.ChangeWaypointMoverSpeed(9f);
            f.Host.Step();
        }
        Assert.Equal((9f, 5f), (off.Mover.initialMovementSpeed, off.Mover.movementSpeed));
        Assert.Equal((9f, 9f), (on.Mover.initialMovementSpeed, on.Mover.movementSpeed));
    }

    [Fact]
    public void A_follower_with_a_kinematic_body_turns_its_box_with_it_so_others_see_it_where_it_stands()
    {
        // The body follows a route with a right-angle turn; frozen rotation must not leave its box facing the old way.
        var f = FollowerScene.Build(new[] { new Vector3(0, 1, 0), new Vector3(0, 1, 10), new Vector3(20, 1, 10) }, (m, s) =>
        {
            m.followingType = FollowType.Facing;
            m.loopingType = LoopType.SeveralTimes;
            m.GameObject.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 6) });
            m.GameObject.AddComponent(new RigidBody { IsKinematic = true });
        }, from: new Vector3(0, 1, 0));
        f.Host.Advance(5f);
        Assert.Equal(1f, Vector3.Dot(f.Mover.Transform.Forward, Vector3.UnitX), 2);
        f.Mover.Pause();
        f.Host.Step();
        var at = f.Mover.Transform.Position;
        // 2.5 m ahead of its centre along its new heading lies inside its box; along the old one it would not.
        var probeFrom = at + new Vector3(2.5f, 0, 5f);
        Assert.True(f.Scene.Physics.Raycast(probeFrom, -Vector3.UnitZ, 10f, out var hit));
        Assert.Same(f.Mover.GameObject, hit.Collider.GameObject);
        Assert.InRange(hit.Point.Z, at.Z + 0.3f, at.Z + 0.8f);
    }
}
