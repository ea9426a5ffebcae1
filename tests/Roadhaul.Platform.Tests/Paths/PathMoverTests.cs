/*
 * Checks that a PathMover walks its waypoints at a steady speed, turns to face the way it goes,
 * and stops or loops at the end. Walker builds a scene with one route and one mover, and each test
 * advances the host and compares the position with speed times time along the legs. Positions
 * reached by walking are compared within a tolerance, because they are sums of many small steps.
 */
using System.Numerics;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Platform.Tests.Paths;

public class PathMoverTests
{
    private static (HeadlessHost Host, PathMover Mover) Walker(float speed, bool loop = false, params Vector3[] points)
    {
        PathMover? mover = null;
        var host = EngineFixture.Host(s =>
        {
            var route = WaypointContainer.Create(s, "Route", points);
            // Route, speed and loop flag are set before the component is added, so it has them
            // from its first callback on.
            mover = s.Create("Walker").AddComponent(new PathMover { Waypoints = route, MovementSpeed = speed, Loop = loop });
        });
        return (host, mover!);
    }

    [Fact]
    public void Walks_the_route_at_its_speed_facing_the_way_it_goes_and_stays_at_the_end()
    {
        var (host, mover) = Walker(2f, false, new(0, 0, 0), new(0, 0, 4), new(4, 0, 4));
        host.Advance(1f);
        Assert.Equal(new Vector3(0, 0, 2), mover.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(1f, Vector3.Dot(mover.Transform.Forward, Vector3.UnitZ), 3);

        // 3.5 s at speed 2 make 7 units: 4 along the first leg and 3 along the second.
        host.Advance(2.5f);
        Assert.Equal(new Vector3(3, 0, 4), mover.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(1f, Vector3.Dot(mover.Transform.Forward, Vector3.UnitX), 3);

        // The route is 8 units long and 17 units' worth of time have passed, so the mover must
        // stay on the last point and not run past it.
        host.Advance(5f);
        Assert.True(mover.Finished);
        Assert.Equal(new Vector3(4, 0, 4), mover.Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Stands_still_at_speed_zero_or_disabled_and_sets_off_when_given_a_speed()
    {
        var (host, mover) = Walker(0f, false, new(0, 0, 0), new(0, 0, 10));
        host.Advance(1f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        mover.MovementSpeed = 2f;
        mover.Enabled = false;
        host.Advance(1f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        mover.Enabled = true;
        host.Advance(1f);
        // Exactly 2 shows that the second at speed zero and the second while disabled were not
        // saved up and walked later.
        Assert.Equal(2f, mover.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_missing_waypoint_is_walked_past_and_a_looping_route_starts_again()
    {
        var (host, mover) = Walker(4f, true, new(0, 0, 0), new(5, 0, 4), new(0, 0, 8));
        // With the middle point gone the way is straight from Z 0 to Z 8. Destruction waits for
        // the end of a frame, so the point still exists when the first step begins.
        mover.Waypoints!.Get(1)!.GameObject.Destroy();
        host.Advance(1.5f);
        Assert.Equal(new Vector3(0, 0, 6), mover.Transform.Position, new Vector3Comparer(0.2f));
        // 12 units in all: 8 up to the last point and 4 back. The loop walks to the first point
        // instead of jumping there, hence Z 4, facing -Z.
        host.Advance(1.5f);
        Assert.Equal(new Vector3(0, 0, 4), mover.Transform.Position, new Vector3Comparer(0.2f));
        Assert.Equal(-1f, Vector3.Dot(mover.Transform.Forward, Vector3.UnitZ), 3);
        Assert.False(mover.Finished);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal but would hash differently, so a constant is
        /// the only hash that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
