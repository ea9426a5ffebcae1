/*
 * Runs a follower along short routes in a headless engine and checks which waypoints it reports,
 * where it stands and which way it faces. A test builds its scene through FollowerScene.Build,
 * whose callback sets the mover's options before the first frame, then advances the host and reads
 * the mover, the arrival messages or the logged warnings. Where the order of waypoints matters the
 * follower teleports, so that frames can be counted as arrivals; where speed, height, roll or
 * heading matters it moves at a known speed, and the expected place follows from speed times time.
 */
using System.Numerics;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Game.Tests.Waypoints;

public class RouteFollowingTests
{
    /// <summary>
    /// Two points count as equal when less than 0.05 apart. The hash is the same for every vector
    /// because points that compare equal must also hash equal, which a hash of the raw coordinates
    /// would break.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.05f, _ => 0);

    // Teleport reaches one waypoint a frame, so the arrival messages spell out the route's order.
    [Theory]
    [InlineData(LoopType.Once, 1, 0, "0 1 2", true, false)]
    [InlineData(LoopType.Cycled, 1, 0, "0 1 2 0 1 2 0 1 2 0", false, true)]
    [InlineData(LoopType.Cycled, -1, 0, "0 2 1 0 2 1 0 2 1 0", false, true)]
    [InlineData(LoopType.PingPong, 1, 0, "0 1 2 2 1 0 0 1 2 2", false, true)]
    [InlineData(LoopType.SeveralTimes, 1, 0, "0 1 2", false, false)]
    [InlineData(LoopType.SeveralTimes, 1, 1, "0 1 2", false, false)]
    [InlineData(LoopType.SeveralTimes, 1, 3, "0 1 2 0 1 2 0 1 2", false, false)]
    public void Each_looping_type_takes_its_way_past_the_ends(LoopType looping, int startDirection, int loops, string arrivals, bool destroyed, bool movingAtEnd)
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) =>
        {
            m.followingType = FollowType.Teleport;
            m.loopingType = looping;
            m.direction = startDirection;
            m.numberOfLoops = loops;
        });
        // Ten frames are enough for three passes over three waypoints, which take nine. They also
        // show that ping-pong reports an end twice as it turns (2 2, then 0 0), and that
        // SeveralTimes makes one pass for a count of 0 as well as of 1.
        f.Host.Step(10);
        Assert.Equal(arrivals, f.Arrivals);
        Assert.Equal(destroyed, f.Mover.GameObject.IsDestroyed);
        // A destroyed follower has no further state to check. The others get one more frame, after
        // which a finished one must stand still with -1 as its current waypoint.
        if (destroyed) return;
        f.Host.Step();
        Assert.Equal(movingAtEnd, f.Mover.isMoving());
        if (!movingAtEnd) Assert.Equal(-1, f.Mover.currentWaypoint);
    }

    [Fact]
    public void Once_destroys_the_follower_in_the_frame_it_reaches_the_last_waypoint()
    {
        // The looping type is left at its default, which has to be Once for this test to hold:
        // frames one and two report 0 and 1, and the third both reports 2 and destroys the object.
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => m.followingType = FollowType.Teleport);
        f.Host.Step(2);
        Assert.False(f.Mover.GameObject.IsDestroyed);
        f.Host.Step();
        Assert.Equal("0 1 2", f.Arrivals);
        Assert.True(f.Mover.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 1)]
    public void Starting_from_the_nearest_waypoint_takes_the_earlier_one_on_a_tie(float x, int start)
    {
        // From x = 0 both points are 5 away and index 0 wins; from x = 1 the distances are 6 and
        // 4, so index 1 wins. A single frame is too short to arrive, so the current waypoint is
        // still the starting one.
        var f = FollowerScene.Build(new[] { new Vector3(-5, 0, 0), new Vector3(5, 0, 0) }, (m, _) => m.StartFromNearestWaypoint = true, from: new Vector3(x, 0, 0));
        f.Host.Step();
        Assert.Equal(start, f.Mover.currentWaypoint);
    }

    [Fact]
    public void An_ignored_height_keeps_the_followers_own_yet_moving_on_at_once_places_it_on_the_waypoint_itself()
    {
        var points = new[] { new Vector3(0, 5, 0), new Vector3(10, 8, 0) };
        var placed = FollowerScene.Build(points, (m, _) => { m.ignorePositionAtAxis.y = true; m.MoveOnWayImmediately = true; }, from: new Vector3(3, 1, 3));
        var kept = FollowerScene.Build(points, (m, _) => m.ignorePositionAtAxis.y = true, from: new Vector3(3, 1, 3));
        placed.Host.Step();
        // Height 5 and z = 0 come from waypoint 0, not from the start at (3, 1, 3): the immediate
        // placement overrides the ignored axis, and the follower then keeps that height instead of
        // rising to the 8 of waypoint 1.
        Assert.Equal((5f, 0f), (placed.Mover.Transform.Position.Y, placed.Mover.Transform.Position.Z));
        placed.Host.Advance(3f);
        kept.Host.Advance(3f);
        // Both stopped within the arrival radius of waypoint 1, each at its own height.
        Assert.Equal(new Vector3(9, 5, 0), placed.Mover.Transform.Position, Near);
        Assert.Equal(1f, kept.Mover.Transform.Position.Y);
        Assert.InRange(Vector3.Distance(kept.Mover.Transform.Position, new Vector3(10, 1, 0)), 0.9f, 1.1f);
    }

    [Fact]
    public void Setting_the_direction_back_aims_at_the_previous_waypoint_once_and_then_it_steps_forward_again()
    {
        var f = FollowerScene.Build(new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(20, 0, 0), new Vector3(30, 0, 0) },
            (m, _) => m.followingType = FollowType.Teleport);
        f.Host.Step(2);
        f.Mover.SetDirection(-1);
        // Waypoints 0 and 1 have been reported by now. Turning back makes 1 the target again, so
        // it is reported a second time before 2 and 3, and the direction has returned to 1 by
        // itself.
        Assert.Equal(1, f.Mover.currentWaypoint);
        f.Host.Step(4);
        Assert.Equal("0 1 1 2 3", f.Arrivals);
        Assert.Equal(1, f.Mover.direction);
    }

    [Fact]
    public void A_missing_waypoint_is_warned_about_and_the_follower_arrives_again_until_it_is_back()
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => m.followingType = FollowType.Teleport);
        var gone = f.Route.Get(1)!;
        f.Route.Waypoints[1] = null;
        f.Host.Step(3);
        Assert.Equal("0 0 0", f.Arrivals);
        Assert.Equal(3, f.Warnings("Waypoint is missed in Route"));
        Assert.Equal(0, f.Mover.currentWaypoint);

        f.Route.Waypoints[1] = gone;
        // The first of these frames still arrives at waypoint 0 once more, and just the second
        // reports waypoint 1. That is why the list gains a fourth 0 before the 1.
        f.Host.Step(2);
        Assert.Equal("0 0 0 0 1", f.Arrivals);
    }

    [Fact]
    public void A_missing_first_waypoint_is_taken_as_reached_where_the_follower_stands()
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => m.followingType = FollowType.Teleport, from: new Vector3(5, 0, 5));
        f.Route.Waypoints[0] = null;
        f.Host.Step(2);
        Assert.Equal("1", f.Arrivals);
        // The missing waypoint sends no message but still uses up a frame. The follower already
        // stands at x = 20 although 1 is the last arrival heard, because it moves on in the frame
        // it arrives and reports the new place a frame later.
        Assert.Equal(new Vector3(20, 0, 0), f.Mover.Transform.Position);
    }

    [Fact]
    public void Without_a_container_or_without_waypoints_the_follower_stays_idle_after_one_warning()
    {
        var none = FollowerScene.Build(FollowerScene.Line, from: new Vector3(1, 2, 3), withRoute: false);
        var empty = FollowerScene.Build(Array.Empty<Vector3>(), from: new Vector3(1, 2, 3));
        none.Host.Step(20);
        empty.Host.Step(20);
        Assert.Equal(1, none.Warnings("No WaypointsHolder attached to Follower"));
        Assert.Equal(1, empty.Warnings("No waypoints in Route"));
        foreach (var f in new[] { none, empty })
        {
            Assert.Equal(new Vector3(1, 2, 3), f.Mover.Transform.Position);
            Assert.False(f.Mover.isMoving());
        }
    }

    [Fact]
    public void The_leave_message_comes_in_the_first_moving_frame_after_the_wait_at_its_waypoint()
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => m.movementSpeed = 2f);
        var first = f.Route.Get(0)!;
        first.WaitTime = 1f;
        first.LeaveMessage = "Left0";
        f.Host.Step();
        var arrived = f.Host.Engine.Clock.Time;
        f.Host.Advance(2f);
        Assert.Equal(new[] { "0", "left 0" }, f.Messages.Heard);
        var left = f.Messages.At[1];
        // The wait is one second, and the upper bound allows two and a half frames of 0.02 s on
        // top. At speed 2 the follower is still far from waypoint 1 when the two seconds end, so
        // no third message can appear.
        Assert.InRange(left - arrived, 1.0, 1.0 + 0.02 * 2.5);
    }

    [Fact]
    public void Roll_blends_from_the_previous_waypoints_angle_to_the_current_ones_on_the_way()
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => m.movementSpeed = 5f);
        f.Route.Get(1)!.RollAngle = 40f;
        f.Host.Advance(1f);
        // Halfway from waypoint 0 to 1: half the roll, heading unchanged.
        Assert.Equal(5f, f.Mover.Transform.Position.X, 1);
        var up = f.Mover.Transform.Up;
        // A roll of r degrees about +z turns up into (-sin r, cos r, 0), so negating x gives the
        // angle its sign back. Five of the ten units are covered after one second, hence 20 of the
        // 40 degrees.
        Assert.Equal(20f, MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI, 0);
    }

    [Fact]
    public void A_moving_waypoint_is_followed_where_it_is_now()
    {
        var f = FollowerScene.Build(FollowerScene.Line, (m, _) => { m.dynamicWaypointsUpdate = true; m.followingType = FollowType.Facing; m.movementSpeed = 4f; });
        f.Host.Step();
        f.Route.Get(1)!.Transform.Position = new Vector3(0, 0, 10);
        f.Host.Advance(2f);
        // Two seconds at speed 4 make about 8 units along z. Had the follower kept the old
        // position of waypoint 1, it would have gone the same distance along x instead.
        Assert.InRange(f.Mover.Transform.Position.Z, 7f, 9f);
        Assert.InRange(MathF.Abs(f.Mover.Transform.Position.X), 0f, 0.1f);
    }

    [Theory]
    [InlineData(FollowType.Simple, 0f)]
    [InlineData(FollowType.Facing, 1f)]
    [InlineData(FollowType.SmoothFacing, 1f)]
    [InlineData(FollowType.SmoothDamping, 0f)]
    [InlineData(FollowType.Teleport, 0f)]
    [InlineData(FollowType.InvertedFacing, -1f)]
    public void The_three_dimensional_ways_of_moving_reach_the_next_waypoint_facing_their_way(FollowType type, float facing)
    {
        var f = FollowerScene.Build(new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0) }, (m, _) =>
        {
            m.followingType = type;
            // SeveralTimes stops at the last waypoint and leaves the follower in place, whereas
            // Once would destroy it before its position and heading are read.
            m.loopingType = LoopType.SeveralTimes;
            m.movementSpeed = type == FollowType.SmoothDamping ? 0.3f : 5f;
        }, from: new Vector3(0, 0, 0.5f));
        f.Host.Advance(4f);
        Assert.Equal("0 1", f.Arrivals);
        Assert.InRange(Vector3.Distance(f.Mover.Transform.Position, new Vector3(10, 0, 0)), 0f, 1f);
        Assert.InRange(Vector3.Dot(f.Mover.Transform.Forward, Vector3.UnitX), facing - 0.1f, facing + 0.1f);
    }

    // Facing the +x way with the target 90 degrees off: Facing2D adds the angle (moves toward +y), SmoothFacing2D
    // takes a share of it away (toward -y); within 3 degrees neither turns and both move straight along their right.
    [Theory]
    [InlineData(FollowType.Facing2D, 0f, 10f, 1)]
    [InlineData(FollowType.SmoothFacing2D, 0f, 10f, -1)]
    [InlineData(FollowType.Facing2D, 10f, 0.5f, 0)]
    [InlineData(FollowType.SmoothFacing2D, 10f, 0.5f, 0)]
    public void The_flat_facing_ways_turn_by_adding_or_subtracting_the_angle_outside_a_three_degree_band(FollowType type, float x, float y, int sideways)
    {
        // The target at (10, 0.5) is about 2.9 degrees off the x axis, just inside the band, while
        // the one at (0, 10) is 90 degrees off.
        var f = FollowerScene.Build(new[] { new Vector3(x, y, 0) }, (m, _) => { m.followingType = type; m.loopingType = LoopType.Cycled; });
        f.Host.Step();
        var moved = f.Mover.Transform.Position;
        Assert.Equal(0.1f, moved.Length(), 3);
        // Rounding to four decimals first keeps tiny float errors in y from counting as a turn,
        // since Math.Sign would report them as 1 or -1.
        Assert.Equal(sideways, Math.Sign(MathF.Round(moved.Y, 4)));
        if (sideways == 0) Assert.Equal(0.1f, moved.X, 4);
    }
}
