using System.Numerics;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>The town's traffic and the player's vehicle never stand in one another: not after N, not while the cars drive on.</summary>
public class TestGroundTrafficTests
{
    [Fact]
    public void N_beside_a_traffic_car_places_every_vehicle_clear_of_every_car()
    {
        var (host, drive) = TestGround.Start();
        host.Step(10);
        foreach (var _ in drive.Vehicles)
        {
            var car = Cars(host.Scene).First();
            // Alongside the car, so the next, bigger vehicle would stand in it where this one stands.
            drive.Vehicle.PlaceAt((car.Transform.Position - car.Transform.Right * 2.2f) with { Y = 0.3f }, car.Transform.Rotation);
            host.Step();
            host.Tap(Key.N);
            host.Step();
            foreach (var c in Cars(host.Scene))
                Assert.False(Overlap(drive.Vehicle.GetComponent<BoxCollider>()!, c.GetComponent<BoxCollider>()!),
                    $"the {drive.Vehicle.GameObject.Name} stands in a traffic car at {c.Transform.Position}");
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 1.4f)]
    [InlineData(90f, -1.2f)]
    public void A_traffic_car_stops_short_of_a_vehicle_across_its_lane(float yaw, float aside)
    {
        var (host, drive) = TestGround.Start();
        host.Step(10);
        var car = Cars(host.Scene).First(c => c.GetComponent<WaypointMover1>()!.isMoving());
        var v = drive.Vehicle;
        var ahead = car.Transform.Position + car.Transform.Forward * 9f + car.Transform.Right * aside;
        v.PlaceAt(ahead with { Y = 0.3f }, car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        for (var i = 0; i < 500; i++)
        {
            host.Step();
            foreach (var c in Cars(host.Scene))
                Assert.False(Overlap(v.GetComponent<BoxCollider>()!, c.GetComponent<BoxCollider>()!), $"a traffic car drove into the {v.GameObject.Name} after {i} frames");
        }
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
