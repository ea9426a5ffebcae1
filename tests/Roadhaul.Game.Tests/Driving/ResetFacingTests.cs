using System.Numerics;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>R puts the vehicle back facing along its route towards what comes next, however it lay.</summary>
public class ResetFacingTests
{
    [Theory]
    [InlineData(180f)]
    [InlineData(100f)]
    public void In_the_city_after_a_turn_the_truck_is_put_back_facing_on_along_the_route(float turnedBy)
    {
        // Level 1 turns right at (1, 3) onto the road to (2, 3), where the finish is.
        var c = CareerRun.Start(0, 0);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        var onward = CityMap.Facing((1, 3), (2, 3));
        var turned = onward * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnedBy * MathF.PI / 180f);
        c.Controller.PlaceAt(CityMap.InLane((1, 3), (2, 3), 15) + new Vector3(0, 0.3f, 0), turned);
        c.Host.Step(3);
        c.Host.Tap(Key.R);
        c.Host.Step();
        Assert.True(Vector3.Dot(c.Controller.Transform.Forward, Vector3.Transform(Vector3.UnitZ, onward)) > 0.9f, $"faces {c.Controller.Transform.Forward}");
    }

    [Fact]
    public void In_the_yard_the_car_facing_a_barrier_is_turned_towards_the_bay()
    {
        // The corner course: after the corner the lane runs on along +X to the bay at (6, -2).
        var run = ParkingRun.Start(1);
        run.Host.Step(2);
        run.Car.PlaceAt(new Vector3(-10, 0.3f, -2), RoadPath.Facing(-Vector3.UnitX));
        run.Host.Step(3);
        run.Host.Tap(Key.R);
        run.Host.Step();
        Assert.True(Vector3.Dot(run.Car.Transform.Forward, Vector3.UnitX) > 0.9f, $"faces {run.Car.Transform.Forward}");
    }
}
