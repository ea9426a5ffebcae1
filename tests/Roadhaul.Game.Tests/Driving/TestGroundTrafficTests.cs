using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>The town's traffic and the player's vehicle never stand in one another: not after N, not while the cars drive on.</summary>
public class TestGroundTrafficTests
{
    [Fact]
    public void N_just_ahead_of_a_traffic_car_places_every_vehicle_clear_of_every_car()
    {
        var (host, drive) = TestGround.Start();
        host.Step(10);
        foreach (var _ in drive.Vehicles)
        {
            var car = Cars(host.Scene).First();
            // In the car's lane, the tail just clear of its nose, so a longer next vehicle would stand in it where this one stands.
            var ahead = AmbientFigures.NoseAhead + 0.3f + drive.Vehicle.GetComponent<BoxCollider>()!.Size.Z / 2;
            drive.Vehicle.PlaceAt((car.Transform.Position + car.Transform.Forward * ahead) with { Y = 0.3f }, car.Transform.Rotation);
            host.Step();
            host.Tap(Key.N);
            host.Step();
            foreach (var c in Cars(host.Scene))
                Assert.False(Overlap(drive.Vehicle.GetComponent<BoxCollider>()!, c.GetComponent<BoxCollider>()!),
                    $"the {drive.Vehicle.GameObject.Name} stands in a traffic car at {c.Transform.Position}");
        }
    }

    // The vehicle's nearest side 0.65 m from the lane's middle: in the car's way, beside the follower's own probe.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(90f, 1f)]
    public void A_traffic_car_stops_short_of_a_vehicle_standing_in_part_of_its_lane(float yaw, float side)
    {
        var (host, drive) = TestGround.Start();
        host.Step(10);
        Assert.True(host.RunUntil(() => Cars(host.Scene).Any(OnAStraight), 30f), "a car on a straight");
        var car = Cars(host.Scene).First(OnAStraight);
        var v = drive.Vehicle;
        var size = v.GetComponent<BoxCollider>()!.Size;
        var aside = side * (0.65f + (yaw == 0 ? size.X : size.Z) / 2);
        var ahead = car.Transform.Position + car.Transform.Forward * 10f + car.Transform.Right * aside;
        v.PlaceAt(ahead with { Y = 0.3f }, car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        for (var i = 0; i < 500; i++)
        {
            host.Step();
            foreach (var c in Cars(host.Scene))
                Assert.False(Overlap(v.GetComponent<BoxCollider>()!, c.GetComponent<BoxCollider>()!), $"a traffic car drove into the {v.GameObject.Name} after {i} frames");
        }
    }

    // Moving, with 20 m of straight road before its next waypoint.
    private static bool OnAStraight(GameObject car)
    {
        var follower = car.GetComponent<WaypointMover1>()!;
        var toTarget = (follower.targetPosition - car.Transform.Position) with { Y = 0 };
        return follower.isMoving() && toTarget.Length() > 20f && Vector3.Dot(Vector3.Normalize(toTarget), car.Transform.Forward) > 0.999f;
    }

    private static IEnumerable<GameObject> Cars(Scene scene) =>
        scene.All<WaypointMover1>().Select(m => m.GameObject).Where(o => o.Tag == AmbientTags.Car && o.ActiveInHierarchy);

    // Seen from above: does any point of a's box, on a 25 cm grid, lie inside b's box?
    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        for (var x = -0.5f; x <= 0.5f; x += 0.25f / a.Size.X)
            for (var z = -0.5f; z <= 0.5f; z += 0.25f / a.Size.Z)
            {
                var world = a.Transform.Position + Vector3.Transform(a.Center + new Vector3(x * a.Size.X, 0, z * a.Size.Z), a.Transform.Rotation);
                var local = Vector3.Transform(world - b.Transform.Position, Quaternion.Inverse(b.Transform.Rotation)) - b.Center;
                if (MathF.Abs(local.X) < b.Size.X / 2 && MathF.Abs(local.Z) < b.Size.Z / 2) return true;
            }
        return false;
    }
}
