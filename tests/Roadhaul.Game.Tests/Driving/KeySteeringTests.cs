using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>Steering by keys, driven on the test ground's straight with the arrow keys while the gamepad's trigger holds the speed.</summary>
public class KeySteeringTests
{
    private const float Lane = 3.5f;

    public static TheoryData<int, float> TapCases()
    {
        var cases = new TheoryData<int, float>();
        for (var kind = 0; kind < VehicleDesign.All.Length; kind++)
            foreach (var kmh in new[] { 10f, 30f, 60f }) cases.Add(kind, kmh);
        return cases;
    }

    private static (HeadlessHost Host, VehicleController Vehicle) Cruising(int kind, float kmh)
    {
        var (host, drive) = TestGround.Start();
        for (var i = 0; i < kind; i++) drive.NextVehicle();
        var v = drive.Vehicle;
        host.Step(20);
        for (var i = 0; i < 1500 && v.CurrentSpeed < kmh - 0.5f; i++) Hold(host, v, kmh);
        for (var i = 0; i < 50; i++) Hold(host, v, kmh);
        return (host, v);
    }

    /// <summary>One frame with the trigger eased to keep the speed, as a player's foot does.</summary>
    private static void Hold(HeadlessHost host, VehicleController v, float kmh)
    {
        host.Input.GamepadThrottle = Math.Clamp((kmh - v.CurrentSpeed) / 4f + 0.25f, 0, 1);
        host.Step();
    }

    private static float Sideways(Vector3 from, Vector3 heading, Vector3 at)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading with { Y = 0 }));
        return MathF.Abs(Vector3.Dot(at - from, side));
    }

    [Theory]
    [MemberData(nameof(TapCases))]
    public void A_short_tap_moves_over_less_than_a_lane_at_speed_and_turns_at_walking_pace(int kind, float kmh)
    {
        var (host, v) = Cruising(kind, kmh);
        var from = v.Transform.Position;
        var heading = v.Transform.Forward;
        host.Key(Key.Right, true);
        for (var t = 0f; t < 0.4f - 1e-3f; t += host.FrameTime) Hold(host, v, kmh);
        host.Key(Key.Right, false);
        var peak = v.SteerAngle;
        // Two seconds from the tap, as far as a driver lets it run before steering back.
        for (var t = 0.4f; t < 2f - 1e-3f; t += host.FrameTime) Hold(host, v, kmh);
        var moved = Sideways(from, heading, v.Transform.Position);
        var name = v.GameObject.Name;
        host.Input.GamepadThrottle = 0;
        if (kmh >= 30f) Assert.True(moved < Lane, $"{name} at {kmh} km/h moved {moved:0.00} m sideways (wheel peaked at {peak:0.0}°)");
        // Slow, a tap still turns the wheel a good way, so a kerb or a bay is reached without holding the key.
        else Assert.True(peak > v.Tuning.MaxSteerAngle * 0.35f, $"{name} at {kmh} km/h turned the wheel only {peak:0.0}°");
        Assert.True(moved > 0.15f, $"{name} at {kmh} km/h ignored the tap: {moved:0.00} m");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void At_walking_pace_a_held_key_reaches_full_lock_and_turns_the_vehicles_own_circle_and_let_go_centres_at_once(int kind)
    {
        var (host, v) = Cruising(kind, 5f);
        host.Key(Key.Left, true);
        for (var i = 0; i < 150; i++) Hold(host, v, 5f);
        Assert.Equal(-v.Tuning.MaxSteerAngle, v.SteerAngle, 1);
        // The turning circle the wheelbase and lock draw for a slow vehicle, the tyres barely slipping.
        var expected = v.Wheelbase / MathF.Tan(v.Tuning.MaxSteerAngle * MathF.PI / 180f);
        var radius = v.Body.Velocity.Length() / MathF.Abs(v.Body.AngularVelocity.Y);
        Assert.InRange(radius, expected * 0.8f, expected * 1.35f);

        host.Key(Key.Left, false);
        var back = 0f;
        while (v.SteerAngle != 0 && back < 2f) { Hold(host, v, 5f); back += host.FrameTime; }
        Assert.True(back <= 0.5f, $"{v.GameObject.Name} took {back:0.00} s back to centre");
    }

    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, VehicleDesign.All.Length));

    [Fact]
    public void The_steering_sensitivity_scales_how_far_and_how_fast_a_key_turns_the_wheel()
    {
        float Peak(float sensitivity)
        {
            var (host, v) = Cruising(0, 30f);
            host.Engine.Settings.Bindings.Sensitivity = sensitivity;
            host.Key(Key.Right, true);
            for (var i = 0; i < 20; i++) Hold(host, v, 30f);
            host.Key(Key.Right, false);
            return v.SteerAngle;
        }
        var gentle = Peak(0.5f);
        var keen = Peak(2f);
        Assert.True(keen > gentle * 2.5f, $"sensitivity 2 reached {keen:0.0}°, 0.5 reached {gentle:0.0}°");
    }
}
