/*
 * Runs vehicles on the headless test ground and checks which gear they hold and how fast the
 * engine turns. Each test takes its host and vehicle from OnTheStraight, sets the pedals on
 * host.Input, taps X to shift up or Z to shift down, then steps the host so the vehicle can react.
 * A pedal value stays until it is written again, so the order of writes and steps matters. Gears
 * count from 0, so CurrentGear 2 is third.
 */
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>The gearbox a player holds: manual shifts by the shift keys, and an automatic kept in a low gear.</summary>
public class GearboxTests
{
    /// <summary>
    /// The vehicle is read after the NextVehicle calls, so the caller gets the one finally chosen;
    /// kind 0 keeps the one the ground starts with.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Vehicle) OnTheStraight(bool manual, int kind = 0)
    {
        var (host, drive) = TestGround.Start();
        host.Engine.Settings.ManualGears = manual;
        for (var i = 0; i < kind; i++) drive.NextVehicle();
        host.Step(20);
        return (host, drive.Vehicle);
    }

    /// <summary>
    /// The pedal is let go after the last frame, so the vehicle first feels the release on the next
    /// step.
    /// </summary>
    private static void Throttle(HeadlessHost host, float seconds, float pedal = 1f)
    {
        host.Input.GamepadThrottle = pedal;
        host.Advance(seconds);
        host.Input.GamepadThrottle = 0;
    }

    [Fact]
    public void Manual_gears_change_at_once_on_the_shift_keys_and_the_dashboard_says_M()
    {
        var (host, v) = OnTheStraight(manual: true);
        Throttle(host, 3f);
        Assert.Equal(0, v.CurrentGear);
        host.Tap(Key.X);
        Assert.Equal(1, v.CurrentGear);
        host.Tap(Key.X);
        Assert.Equal(2, v.CurrentGear);
        host.Tap(Key.Z);
        Assert.Equal(1, v.CurrentGear);
        Assert.Equal("M", host.Scene.All<Dashboard>().Single().GearboxLabel!.Text);
        // Held at full throttle it stays in the gear it was given.
        Throttle(host, 6f);
        Assert.Equal(1, v.CurrentGear);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_manual_gear_never_over_revs_at_full_throttle_nor_by_a_shift_down_at_speed(int kind)
    {
        var (host, v) = OnTheStraight(manual: true, kind);
        host.Input.GamepadThrottle = 1;
        for (var i = 0; i < 500; i++)
        {
            host.Step();
            Assert.True(v.GearRpm <= v.Tuning.MaxRpm * 1.01f, $"{v.GearRpm:0} rpm in first at {v.CurrentSpeed:0} km/h");
        }
        // Up through the box, then asking for first at speed: refused until the revs allow it.
        for (var g = 1; g < 4; g++)
        {
            host.Tap(Key.X);
            host.Advance(3f);
        }
        var ratios = v.Tuning.GearRatios;
        // At one road speed the revs scale with the gear ratio: 2000 rpm on a ratio of 1 would be
        // 8000 on a ratio of 4. The check below makes sure first really would over-rev, or the
        // refusal would prove nothing.
        var inFirst = v.GearRpm * ratios[0] / ratios[v.CurrentGear];
        Assert.True(inFirst > v.Tuning.MaxRpm, $"only {inFirst:0} rpm in first at {v.CurrentSpeed:0} km/h: no test of a refusal");
        // From the top gear asked for above, three accepted shifts would land in gear 0, so a gear
        // above 0 means at least one was refused.
        for (var i = 0; i < 3; i++) host.Tap(Key.Z);
        Assert.True(v.CurrentGear > 0, $"first gear taken at {v.CurrentSpeed:0} km/h");
        for (var i = 0; i < 100; i++)
        {
            host.Step();
            Assert.True(v.GearRpm <= v.Tuning.MaxRpm * 1.01f, $"{v.GearRpm:0} rpm in gear {v.CurrentGear}");
        }
        host.Input.GamepadThrottle = 0;
    }

    [Fact]
    public void An_automatic_kept_down_by_a_shift_down_stays_in_that_gear_until_a_shift_up_or_a_stop()
    {
        var (host, v) = OnTheStraight(manual: false);
        Assert.Equal("A", host.Scene.All<Dashboard>().Single().GearboxLabel!.Text);
        host.Input.GamepadThrottle = 1;
        Assert.True(host.RunUntil(() => v.CurrentGear == 2, 20f), "never reached third");
        host.Tap(Key.Z);
        Assert.Equal(1, v.CurrentGear);
        host.Advance(8f);
        Assert.Equal(1, v.CurrentGear);
        Assert.True(v.GearRpm <= v.Tuning.MaxRpm * 1.01f);

        host.Tap(Key.X);
        Assert.True(host.RunUntil(() => v.CurrentGear >= 2, 5f), "the shift up did not let go of the held gear");

        // Held again, then stopped: the next drive away shifts freely.
        host.Tap(Key.Z);
        // Read rather than assumed, because the wait above ends at any gear from 2 up.
        var held = v.CurrentGear;
        host.Input.GamepadThrottle = 0;
        host.Input.GamepadBrake = 1;
        Assert.True(host.RunUntil(() => v.CurrentSpeed < 0.5f, 20f));
        host.Input.GamepadBrake = 0;
        host.Advance(0.5f);
        host.Input.GamepadThrottle = 1;
        Assert.True(host.RunUntil(() => v.CurrentGear > held, 25f), $"still held in gear {v.CurrentGear} after a stop");
        host.Input.GamepadThrottle = 0;
    }
}
