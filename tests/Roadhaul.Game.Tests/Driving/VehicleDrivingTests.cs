/*
 * Drives the test ground's vehicles through simulated keys and checks speed, gears, drag,
 * reversing, vehicle changes, wall impacts and recovery after a rollover. Each test takes a fresh
 * host and drive from TestGround.Start, sets keys or places the vehicle, then steps the host and
 * reads the VehicleController. A held key acts on each later step until it is released, so the
 * order of key changes and steps decides what is measured. Speeds come in two units: CurrentSpeed
 * reads in km/h, ForwardSpeed and body velocity in m/s.
 */
using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

public class VehicleDrivingTests
{
    [Fact]
    public void Full_throttle_up_the_straight_reaches_a_plausible_speed_through_the_gears_on_its_wheels()
    {
        var (host, drive) = TestGround.Start();
        var truck = drive.Vehicle;
        var gears = new List<int>();
        host.Key(Key.Up, true);
        for (var i = 0; i < 17 * 50; i++)
        {
            host.Step();
            // Only changes are recorded, so a gear held for many steps appears once. The empty
            // check comes first because gears[^1] would throw on an empty list.
            if (gears.Count == 0 || gears[^1] != truck.CurrentGear) gears.Add(truck.CurrentGear);
            Assert.True(TestGround.Upright(truck), $"tipped at {truck.Transform.Position}");
        }
        Assert.Equal("Light truck", truck.GameObject.Name);
        Assert.InRange(truck.CurrentSpeed, 85f, 120f);
        // Only the first four entries are compared, which leaves any later shifts free.
        Assert.Equal(new[] { 0, 1, 2, 3 }, gears.Take(4));
        // No steering key is pressed, so the truck has to hold a band 8 m wide by itself.
        Assert.InRange(truck.Transform.Position.X, -84f, -76f);
    }

    [Fact]
    public void A_speed_cap_of_30_caps_the_speed_reading_at_30()
    {
        var (host, drive) = TestGround.Start();
        drive.Vehicle.MaxSpeed = 30;
        host.Key(Key.Up, true);
        var highest = 0f;
        for (var i = 0; i < 12 * 50; i++) { host.Step(); highest = MathF.Max(highest, drive.Vehicle.CurrentSpeed); }
        // Exact equality works in both directions: the reading must reach 30 and may not pass it
        // on any step.
        Assert.Equal(30f, highest);
        // The actual speed is allowed a little play around the capped reading; 30 km/h is about
        // 8.3 m/s.
        Assert.InRange(drive.Vehicle.ForwardSpeed * 3.6f, 27f, 31.5f);
    }

    [Theory]
    [InlineData(15f, 0f, 4f)]
    [InlineData(0.01f, 20f, 1000f)]
    public void Body_drag_holds_or_lets_roll_a_vehicle_at_town_speed(float drag, float minMetres, float maxMetres)
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        host.Key(Key.Up, true);
        Assert.True(host.RunUntil(() => v.CurrentSpeed >= 50f, 20f));
        host.Key(Key.Up, false);
        // Set only after 50 km/h is reached, since strong drag would hinder the run-up. At 13.9
        // m/s, two seconds without any slowing would cover about 28 m, so 20 m means rolling
        // almost freely and 4 m means being held.
        v.Body.Drag = drag;
        var from = v.Transform.Position;
        host.Advance(2f);
        var rolled = Vector3.Distance(from, v.Transform.Position);
        Assert.InRange(rolled, minMetres, maxMetres);
    }

    [Fact]
    public void Holding_brake_at_a_standstill_reverses_with_the_reverse_lights_on()
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        host.Key(Key.Down, true);
        host.Advance(3f);
        Assert.True(v.IsReversing);
        Assert.True(v.ForwardSpeed < -2f, $"speed {v.ForwardSpeed}");
        var lamps = v.GetComponent<VehicleLamps>()!;
        Assert.Equal(Color.Hex(0xF4F6FF), lamps.ReverseLights[0].Material.Color);
    }

    [Fact]
    public void Every_vehicle_can_be_tried_and_each_drives_away()
    {
        var (host, drive) = TestGround.Start();
        var seen = new List<string>();
        for (var i = 0; i < VehicleModels.KindCount; i++)
        {
            seen.Add(drive.Vehicle.GameObject.Name);
            host.Key(Key.Up, true);
            host.Advance(2f);
            host.Key(Key.Up, false);
            Assert.True(drive.Vehicle.CurrentSpeed > 10f, $"{drive.Vehicle.GameObject.Name} at {drive.Vehicle.CurrentSpeed}");
            // The loop presses once per kind, so the last press wraps round to the first vehicle,
            // which the final assertion checks.
            host.Press("NextVehicle");
            host.Step();
            Assert.Single(host.Scene.All<VehicleController>(), c => c.IsActiveAndEnabled);
        }
        Assert.Equal(VehicleDesign.All.Select(d => d.Name), seen);
        Assert.Equal(seen[0], drive.Vehicle.GameObject.Name);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(70f)]
    public void Hitting_a_wall_at_top_speed_and_steep_angles_leaves_no_NaN(float angle)
    {
        var (host, drive) = TestGround.Start();
        // Four presses move four places along the order of VehicleDesign.All.
        host.Press("NextVehicle");
        host.Press("NextVehicle");
        host.Press("NextVehicle");
        host.Press("NextVehicle");
        var car = drive.Vehicle;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        car.PlaceAt(new Vector3(-20, 0.3f, 395), heading);
        host.Step();
        // Set directly, as 50 m/s (180 km/h) along the heading, so no run-up is needed. Angle 0
        // points along Z; 70 degrees points mostly along X.
        car.Body.Velocity = Vector3.Transform(Vector3.UnitZ, heading) * 50f;
        host.Key(Key.Up, true);
        host.Key(Key.Right, true);
        for (var i = 0; i < 4 * 50; i++)
        {
            host.Step();
            // Checked on every step, so that a failure names the first step at which a value
            // stopped being finite.
            Assert.True(TestGround.Finite(car.Transform.Position) && TestGround.Finite(car.Body.Velocity), $"broken at step {i}");
        }
        Assert.InRange(car.Transform.Position.Y, -1f, 30f);
    }

    [Fact]
    public void A_vehicle_on_its_side_is_put_back_on_the_road_after_three_seconds()
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        // Half a turn about Z, 3 m up: the vehicle comes down on its roof.
        v.PlaceAt(new Vector3(30, 3f, 30), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        host.Advance(2f);
        Assert.False(TestGround.Upright(v));
        Assert.DoesNotContain(VehicleReset.PutBackNotice, host.Engine.Log.Notices);
        // This makes 4.5 s since the placing, so the reset must come after 2 s and before 4.5 s.
        host.Advance(2.5f);
        Assert.True(TestGround.Upright(v));
        Assert.InRange(v.Transform.Position.Y, -0.5f, 1.5f);
        // The player did not ask for it: the screen says why the vehicle moved.
        Assert.Contains(VehicleReset.PutBackNotice, host.Engine.Log.Notices);
    }
}
