/*
 * Checks the driver's controls and views on a small test ground: indicators, camera views and
 * orbit, and the on-screen steering schemes. Each test starts its own host, feeds it button
 * presses, keys or pointer positions, steps frames so the game can react, then reads the vehicle,
 * camera or prefs. Input takes effect only through stepped frames, so the order of moves and steps
 * is part of each test. The control scheme is chosen through the static MobileInput, so tests that
 * depend on one select it themselves after starting.
 */
using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

public class DashboardAndCameraTests
{
    /// <summary>
    /// Pressing the side already lit switches it off; pressing the other side, or a side during
    /// hazard, switches to that side. Both sides write 3 when turned on and 4 when turned off,
    /// while hazard writes 7 either way.
    /// </summary>
    [Theory]
    [InlineData(IndicatorState.Off, "LeftIndicator", IndicatorState.Left, 3)]
    [InlineData(IndicatorState.Left, "LeftIndicator", IndicatorState.Off, 4)]
    [InlineData(IndicatorState.Right, "LeftIndicator", IndicatorState.Left, 3)]
    [InlineData(IndicatorState.Hazard, "LeftIndicator", IndicatorState.Left, 3)]
    [InlineData(IndicatorState.Off, "RightIndicator", IndicatorState.Right, 3)]
    [InlineData(IndicatorState.Right, "RightIndicator", IndicatorState.Off, 4)]
    [InlineData(IndicatorState.Left, "RightIndicator", IndicatorState.Right, 3)]
    [InlineData(IndicatorState.Hazard, "RightIndicator", IndicatorState.Right, 3)]
    [InlineData(IndicatorState.Off, "Hazard", IndicatorState.Hazard, 7)]
    [InlineData(IndicatorState.Left, "Hazard", IndicatorState.Hazard, 7)]
    [InlineData(IndicatorState.Hazard, "Hazard", IndicatorState.Off, 7)]
    public void Indicator_buttons_switch_the_state_and_record_the_key(IndicatorState before, string button, IndicatorState after, int keyWritten)
    {
        var prefs = Prefs.InMemory();
        // Starts at 7, so a 3 or 4 read at the end was written during the test.
        prefs.SetInt("Left_Indicator", 7);
        var (host, drive) = TestGround.Start(prefs);
        drive.Vehicle.Indicator = before;
        host.Press(button);
        Assert.Equal(after, drive.Vehicle.Indicator);
        Assert.Equal(keyWritten, prefs.GetInt("Left_Indicator"));
    }

    [Fact]
    public void Indicator_lamps_and_dashboard_arrow_blink_and_tick()
    {
        var (host, drive) = TestGround.Start();
        host.Press("LeftIndicator");
        var lamps = drive.Vehicle.GetComponent<VehicleLamps>()!;
        var arrow = host.Scene.Find("Left arrow")!.GetComponent<Image>()!;
        // Sets keep distinct values only, so a count of 2 after 100 frames proves that both the
        // lit and the dark state occurred, and for the arrow that no third colour did.
        var lit = new HashSet<bool>();
        var arrowColours = new HashSet<Color>();
        for (var i = 0; i < 100; i++) { host.Step(); lit.Add(lamps.BlinkLit); arrowColours.Add(arrow.Color); }
        Assert.Equal(2, lit.Count);
        Assert.Equal(2, arrowColours.Count);
        // A range, because the number of ticks depends on where in the blink cycle the 100 frames
        // begin and end.
        Assert.InRange(lamps.Ticker!.PlayCount, 4, 8);
        Assert.Equal(Color.Hex(0x5A3A10), lamps.RightIndicators[0].Material.Color);
    }

    /// <summary>
    /// The button cycles through three views, so the third press is back at the chase view and its
    /// value 3.
    /// </summary>
    [Theory]
    [InlineData(0, CameraView.ThirdPerson, 3)]
    [InlineData(1, CameraView.FirstPerson, 6)]
    [InlineData(2, CameraView.Wheel, 5)]
    [InlineData(3, CameraView.ThirdPerson, 3)]
    public void The_game_writes_Park_by_the_camera_view_on_every_update(int presses, CameraView view, int park)
    {
        var prefs = Prefs.InMemory();
        var (host, _) = TestGround.Start(prefs);
        var camera = host.Scene.All<ChaseCamera>().Single();
        for (var i = 0; i < presses; i++) host.Press("CameraView");
        // Overwritten after the presses with a value no row expects, so the expected one can only
        // come from the update in the next step.
        prefs.SetInt("Park", 4);
        host.Step();
        Assert.Equal(view, camera.View);
        Assert.Equal(park, prefs.GetInt("Park"));
    }

    /// <summary>
    /// The same diagonal drag is used in both views, so a pitch of 0 in the first shows that the
    /// view ignores the vertical part, not that there was none.
    /// </summary>
    [Fact]
    public void Dragging_orbits_only_sideways_in_the_chase_view_and_also_up_and_down_in_the_others()
    {
        var (host, _) = TestGround.Start();
        var camera = host.Scene.All<ChaseCamera>().Single();
        Drag(host);
        Assert.NotEqual(0f, camera.OrbitYaw);
        Assert.Equal(0f, camera.OrbitPitch);

        host.Tap(Key.C);
        Drag(host);
        Assert.Equal(CameraView.FirstPerson, camera.View);
        Assert.NotEqual(0f, camera.OrbitYaw);
        Assert.NotEqual(0f, camera.OrbitPitch);
    }

    [Fact]
    public void The_chase_camera_stays_above_the_ground_behind_the_vehicle()
    {
        var (host, drive) = TestGround.Start();
        var camera = host.Scene.All<ChaseCamera>().Single();
        host.Key(Key.Up, true);
        host.Advance(5f);
        var v = drive.Vehicle.Transform;
        Assert.True(camera.Transform.Position.Y > 1f);
        // The offset projected on the vehicle's forward axis is negative behind it, so this asks
        // for more than 3 m behind.
        Assert.True(Vector3.Dot(camera.Transform.Position - v.Position, v.Forward) < -3f);
        // The dot product of two unit directions is the cosine of their angle; above 0.8 keeps the
        // camera within about 37 degrees of the vehicle's heading.
        Assert.True(Vector3.Dot(camera.Transform.Forward, v.Forward) > 0.8f);
    }

    [Theory]
    [InlineData(MobileInputKind.SteeringWheel, "Wheel scheme")]
    [InlineData(MobileInputKind.TouchButtons, "Button scheme")]
    [InlineData(MobileInputKind.Tilt, "Tilt scheme")]
    public void Only_the_chosen_schemes_on_screen_controls_show(MobileInputKind kind, string shown)
    {
        var (host, _) = TestGround.Start();
        MobileInput.Select(kind);
        // The groups are compared after a frame, giving the controls an update in which to follow
        // the selection.
        host.Step();
        var groups = new[] { "Wheel scheme", "Button scheme", "Tilt scheme" };
        foreach (var g in groups) Assert.Equal(g == shown, host.Scene.Find(g)!.ActiveSelf);
    }

    [Fact]
    public void Each_scheme_steers_the_vehicle_with_the_mouse()
    {
        var (host, drive) = TestGround.Start();
        var controls = host.Scene.All<MobileControls>().Single();

        MobileInput.Select(MobileInputKind.TouchButtons);
        host.MovePointer(new Vector2(255, 620), true);
        host.Step(5);
        Assert.Equal(1f, controls.Steering);
        // Released before the next scheme is chosen, so the held button does not carry over into
        // the wheel part.
        host.MovePointer(new Vector2(255, 620), false);

        MobileInput.Select(MobileInputKind.SteeringWheel);
        host.Step();
        // The pointer first arrives unpressed, then presses, then moves, each with its own step.
        // That makes (170, 450) the point where the wheel is grabbed, and the turn is measured
        // from there.
        host.MovePointer(new Vector2(170, 450), false);
        host.Step();
        host.MovePointer(new Vector2(170, 450), true);
        host.Step();
        host.MovePointer(new Vector2(280, 560), true);
        host.Step(3);
        Assert.True(controls.Steering > 0.2f, $"wheel steering {controls.Steering}");
        Assert.True(host.Scene.All<Image>().Single(i => i.GameObject.Name == "Steering wheel").Rotation > 50f);
        host.MovePointer(new Vector2(280, 560), false);
        // Letting go has to bring the wheel back to exactly 0, and 30 frames leave time for that.
        host.Step(30);
        Assert.Equal(0f, controls.Steering);

        MobileInput.Select(MobileInputKind.Tilt);
        // Tilt needs no press: a pointer resting left of the middle steers left.
        host.MovePointer(new Vector2(300, 300), false);
        host.Step(5);
        Assert.True(controls.Steering < -0.8f);
        host.Key(Key.Up, true);
        host.Advance(3f);
        Assert.True(drive.Vehicle.SteerAngle < -5f);
    }

    /// <summary>
    /// Sliding off a held button ends its input, and sliding back on without letting go must not
    /// start it again; a new press is needed.
    /// </summary>
    [Theory]
    [InlineData(1190, 570, "Vertical")]
    [InlineData(1050, 620, "Vertical")]
    [InlineData(105, 620, "Horizontal")]
    [InlineData(255, 620, "Horizontal")]
    public void A_held_on_screen_button_lets_go_when_the_pointer_slides_off_it(float x, float y, string axis)
    {
        var (host, _) = TestGround.Start();
        host.MovePointer(new Vector2(x, y), true);
        host.Step(3);
        Assert.NotEqual(0f, host.Input.GetAxis(axis));
        host.MovePointer(new Vector2(640, 300), true);
        host.Step(2);
        Assert.Equal(0f, host.Input.GetAxis(axis));
        host.MovePointer(new Vector2(x, y), true);
        host.Step(2);
        Assert.Equal(0f, host.Input.GetAxis(axis));
        host.MovePointer(new Vector2(x, y), false);
    }

    /// <summary>
    /// The middle is x = 640 and full steering is reached 384 pixels to either side. At 690 the
    /// result is 0.05, not 50 / 384 = 0.13, because the ramp starts from the edge of the dead zone.
    /// A pointer far outside the screen gives 0, not full left. Values are compared to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(640, 0f)]
    [InlineData(665, 0f)]
    [InlineData(615, 0f)]
    [InlineData(690, 0.05f)]
    [InlineData(1024, 1f)]
    [InlineData(1279, 1f)]
    [InlineData(256, -1f)]
    [InlineData(450, -0.45f)]
    [InlineData(-10000, 0f)]
    public void Tilt_steers_by_the_pointers_side_past_a_dead_zone(float x, float expected) =>
        Assert.Equal(expected, MobileControls.TiltSteering(new Vector2(x, 300)), 2);

    [Fact]
    public void Under_tilt_a_gamepad_steers_against_a_resting_mouse()
    {
        var (host, drive) = TestGround.Start();
        MobileInput.Select(MobileInputKind.Tilt);
        // The mouse rests on the right, so any left steering below must come from the stick.
        host.MovePointer(new Vector2(900, 300), false);
        host.Key(Key.Up, true);
        host.Input.GamepadStick = new Vector2(-0.4f, 0);
        host.Advance(1.5f);
        Assert.True(drive.Vehicle.SteerAngle < -3f, $"steer {drive.Vehicle.SteerAngle}");
        // With the stick centred the resting pointer takes over again, and the wheels swing to its
        // side.
        host.Input.GamepadStick = Vector2.Zero;
        host.Advance(1.5f);
        Assert.True(drive.Vehicle.SteerAngle > 3f, $"steer {drive.Vehicle.SteerAngle}");
    }

    /// <summary>
    /// Drags 100 pixels right and 50 down in five stepped moves, so the camera sees a gradual
    /// motion. The unpressed step first brings the pointer to the start, so the jump from its
    /// earlier place is not part of the drag.
    /// </summary>
    private static void Drag(HeadlessHost host)
    {
        host.MovePointer(new Vector2(640, 300), false);
        host.Step();
        host.MovePointer(new Vector2(640, 300), true);
        host.Step();
        for (var i = 1; i <= 5; i++) { host.MovePointer(new Vector2(640 + i * 20, 300 + i * 10), true); host.Step(); }
        host.MovePointer(new Vector2(740, 350), false);
        host.Step();
    }
}
