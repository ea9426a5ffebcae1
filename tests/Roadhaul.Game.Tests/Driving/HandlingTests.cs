/*
 * Measures stopping distance, cornering and steering by feeding Drive directly, without keys or
 * gamepad. Rolling brings a chosen vehicle up to speed, then each test gives one Drive call per
 * host step and compares positions, headings or turn rates with allowed ranges. In those calls the
 * first argument is throttle, the second brake and the last steering, negative to the left.
 * CurrentSpeed is in km/h, while Body.Velocity is in metres per second.
 */
using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>How each vehicle stops and steers, driven on the test ground's straight.</summary>
public class HandlingTests
{
    private static (HeadlessHost Host, VehicleController Vehicle) Rolling(int kind, float kmh, int preset = 1)
    {
        var (host, drive) = TestGround.Start();
        for (var i = 0; i < kind; i++) drive.NextVehicle();
        var v = drive.Vehicle;
        v.UsePreset(preset);
        host.Step(20);
        // Ends on the first step at or above kmh. There is no step limit, so kmh must be a speed
        // the vehicle can reach.
        while (v.CurrentSpeed < kmh) { v.Drive(1, 0, false, 0); host.Step(); }
        return (host, v);
    }

    /// <summary>
    /// The angle in degrees, without a sign, so left and right count alike. The clamp matters
    /// because rounding can push the dot product of two unit vectors just past 1, where Acos gives
    /// NaN.
    /// </summary>
    private static float HeadingChange(Vector3 from, VehicleController v) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(from, v.Transform.Forward), -1, 1)) * 180f / MathF.PI;

    [Theory]
    [InlineData(3, 22f, 31f)]
    [InlineData(4, 22f, 31f)]
    [InlineData(5, 23f, 32f)]
    [InlineData(0, 30f, 40f)]
    [InlineData(1, 37f, 48f)]
    public void A_full_stop_from_80_takes_a_heavy_truck_much_further_than_a_car(int kind, float minMetres, float maxMetres)
    {
        var (host, v) = Rolling(kind, 80f);
        var from = v.Transform.Position;
        // Counts as stopped below 0.3 m/s, about 1 km/h. From 80 km/h, or 22.2 m/s, stopping in 31
        // m means braking at about 8 m/s², and in 48 m at about 5 m/s².
        for (var i = 0; i < 500 && v.Body.Velocity.Length() > 0.3f; i++) { v.Drive(0, 1, false, 0); host.Step(); }
        Assert.InRange(Vector3.Distance(from, v.Transform.Position), minMetres, maxMetres);
        Assert.True(TestGround.Upright(v));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_speed_a_tap_nudges_and_full_steering_corners_hard_on_its_wheels(int kind)
    {
        var (host, v) = Rolling(kind, 75f);
        var heading = v.Transform.Forward;
        for (var i = 0; i < 5; i++) { v.Drive(0.5f, 0, false, 1); host.Step(); }
        for (var i = 0; i < 50; i++) { v.Drive(0.5f, 0, false, 0); host.Step(); }
        Assert.InRange(HeadingChange(heading, v), 0.3f, 3f);

        heading = v.Transform.Forward;
        for (var i = 0; i < 100; i++)
        {
            v.Drive(0.5f, 0, false, 1);
            host.Step();
            Assert.True(TestGround.Upright(v), $"{v.GameObject.Name} tipped");
        }
        // Speed times turn rate is the sideways acceleration, given here in g: 20 m/s at 0.4 rad/s
        // is 8 m/s², or about 0.8 g.
        var sideways = v.Body.Velocity.Length() * MathF.Abs(v.Body.AngularVelocity.Y) / 9.81f;
        Assert.InRange(sideways, 0.6f, 1.3f);
        Assert.InRange(HeadingChange(heading, v), 25f, 90f);
        Assert.True(v.CurrentSpeed > 55f, $"{v.GameObject.Name} scrubbed down to {v.CurrentSpeed}");
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(0, 3)]
    public void No_handling_preset_spins_out_from_a_steering_tap_at_90(int kind, int preset)
    {
        var (host, v) = Rolling(kind, 90f, preset);
        var heading = v.Transform.Forward;
        // The tap lasts 15 steps and the wheel is then centred for 100, so a turn rate still above
        // 0.1 rad/s, about 6° a second, is the vehicle swinging by itself.
        for (var i = 0; i < 15; i++) { v.Drive(0.5f, 0, false, 1); host.Step(); }
        for (var i = 0; i < 100; i++) { v.Drive(0.5f, 0, false, 0); host.Step(); }
        Assert.InRange(HeadingChange(heading, v), 2f, 20f);
        Assert.True(MathF.Abs(v.Body.AngularVelocity.Y) < 0.1f, $"still turning at {v.Body.AngularVelocity.Y} rad/s");
    }

    [Theory]
    [InlineData(0, 8f)]
    [InlineData(1, 11f)]
    [InlineData(2, 11f)]
    [InlineData(3, 6f)]
    public void At_walking_pace_full_lock_turns_tight_enough_for_the_hairpin(int kind, float maxRadius)
    {
        var (host, v) = Rolling(kind, 12f);
        for (var i = 0; i < 150; i++) { v.Drive(v.CurrentSpeed < 12f ? 0.5f : 0, 0, false, -1); host.Step(); }
        Assert.Equal(-v.Tuning.MaxSteerAngle, v.SteerAngle, 1);
        // On a steady circle the radius is speed over turn rate: 12 km/h is 3.3 m/s, and at 0.5
        // rad/s that draws 6.7 m.
        var radius = v.Body.Velocity.Length() / MathF.Abs(v.Body.AngularVelocity.Y);
        Assert.InRange(radius, 2f, maxRadius);
    }

    [Fact]
    public void The_steering_wheel_in_the_cab_turns_with_the_front_wheels()
    {
        var (host, v) = Rolling(0, 10f);
        for (var i = 0; i < 6; i++) { v.Drive(0, 0, false, -1); host.Step(); }
        var wheel = v.GameObject.Transform.Children.Single(c => c.GameObject.Name == "Steering wheel");
        // The rim's top, seen by the driver: steering left takes it round to the left.
        var top = Vector3.Transform(Vector3.UnitY, wheel.LocalRotation);
        Assert.InRange(v.SteerAngle, -14f, -4f);
        Assert.True(top.X < -0.5f, $"top of the rim at {top}");
        // The rim turns SteeringRatio times as far as the front wheels, and the X of its top is
        // the sine of that angle, compared to two decimals.
        Assert.Equal(MathF.Sin(-v.SteerAngle * CabSteeringWheel.SteeringRatio * MathF.PI / 180f), -top.X, 2);
    }
}
