/*
 * Changes key and gamepad bindings while the game runs and checks that driving and on-screen hints
 * follow at once. The tests start on the driving test ground and edit the bindings held by the
 * engine's settings, with no restart or save in between. The last test also carries one binding
 * change over from the ground to the menu and into a loading screen.
 */
using Driving = Roadhaul.Game.Tests.Driving;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Settings;

public class RebindingTests
{
    [Fact]
    public void A_truck_drives_on_the_key_the_player_chose_and_no_longer_on_the_old_one()
    {
        var (host, drive) = Driving.TestGround.Start();
        var bindings = host.Engine.Settings.Bindings;
        bindings.BindKey(DrivingAction.Throttle, Key.I);
        bindings.BindKey(DrivingAction.SteerLeft, Key.J);
        host.Key(Key.Up, true);
        host.Advance(2f);
        // Two seconds on the old throttle key must leave the truck all but standing.
        Assert.InRange(drive.Vehicle.CurrentSpeed, 0f, 1f);
        host.Key(Key.Up, false);

        host.Key(Key.I, true);
        Assert.True(host.RunUntil(() => drive.Vehicle.CurrentSpeed > 30f, 10f), $"speed {drive.Vehicle.CurrentSpeed}");
        var heading = drive.Vehicle.Transform.Forward;
        host.Key(Key.J, true);
        host.Advance(1.5f);
        var turned = drive.Vehicle.Transform.Forward;
        // For unit vectors a dot product below 0.98 means a turn of more than about 11 degrees.
        Assert.True(System.Numerics.Vector3.Dot(heading, turned) < 0.98f, $"{heading} -> {turned}");
    }

    [Fact]
    public void A_handbrake_rebound_on_the_gamepad_stops_the_truck()
    {
        var (host, drive) = Driving.TestGround.Start();
        host.Engine.Settings.Bindings.BindPad(DrivingAction.Handbrake, PadInput.X);
        host.Input.GamepadThrottle = 1;
        Assert.True(host.RunUntil(() => drive.Vehicle.CurrentSpeed > 25f, 10f));
        // The throttle is let go before the handbrake is pulled, so the two do not work against
        // each other.
        host.Input.GamepadThrottle = 0;
        host.Input.SetPadButton(PadInput.X, true);
        Assert.True(host.RunUntil(() => drive.Vehicle.CurrentSpeed < 1f, 8f), $"speed {drive.Vehicle.CurrentSpeed}");
    }

    [Fact]
    public void Key_hints_on_the_test_ground_and_the_loading_tips_name_the_keys_bound_now()
    {
        var (host, drive) = Driving.TestGround.Start();
        var bindings = host.Engine.Settings.Bindings;
        bindings.BindKey(DrivingAction.Camera, Key.V);
        bindings.BindKey(DrivingAction.NextVehicle, Key.U);
        // The labels are read straight after the bindings change, with no step between, so their
        // text must update by itself.
        var card = host.Scene.All<Label>().Where(l => l.GameObject.Name == "Keys").Select(l => l.Text).ToList();
        Assert.Contains("U  next vehicle", card);
        Assert.Contains("V  view    R  reset", card);
        var first = drive.Vehicle;
        // The old key must now do nothing, and the new one must switch vehicles.
        host.Tap(Key.N);
        Assert.Same(first, drive.Vehicle);
        host.Tap(Key.U);
        Assert.NotSame(first, drive.Vehicle);
        host.Press("Pause");
        host.Press("OpenSettings");
        host.Press("Settings Game");
        // Rebinds while the settings page is open, so a hint already on screen has to change.
        bindings.BindKey(DrivingAction.Map, Key.J);
        Assert.Contains(host.Scene.All<Label>(), l => l.Text == "Route map while driving (J opens it)" && l.GameObject.ActiveInHierarchy);

        // The ground's labels go with their scene and stop listening to the bindings.
        var indicators = host.Scene.All<Label>().Single(l => l.Text == "Q/E  indicators");
        host.Engine.Start("MianMenu");
        host.Step();
        bindings.BindKey(DrivingAction.IndicatorLeft, Key.K);
        // The label is kept from the scene that has gone, and the new binding must not reach it.
        Assert.Equal("Q/E  indicators", indicators.Text);
        host.Press("Play");
        host.Press("Mode5_levelsPanel");
        host.Press("LevelSelect(0)");
        Assert.True(host.RunUntil(() => host.Scene.All<Label>().Any(l => l.GameObject.Name == "Tip" && l.GameObject.ActiveInHierarchy), 5f), "a loading tip shows");
        var tip = host.Scene.All<Label>().First(l => l.GameObject.Name == "Tip" && l.GameObject.ActiveInHierarchy).Text;
        // K is the binding made after the ground was left; E is the right indicator's key, never
        // changed here.
        Assert.Equal("Tip: K and E switch the turn indicators on and off.", tip);
    }
}
