/*
 * Checks when the on-screen driving controls show in the free-drive scene under the Automatic,
 * Always and Never modes of the setting. Start puts the mode into in-memory settings, starts a
 * headless host and steps it once, so a test gets a built scene and its one MobileControls. The
 * tests then feed keys, the pointer or a gamepad stick to the host, let frames pass, and read
 * Shown along with what a press did to the pedal, the axis or the indicator.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

public class OnScreenControlsTests
{
    /// <summary>
    /// The mode is set before the host starts, so the scene is built under it. At 0.02 s a frame,
    /// Advance(1f) covers about 50 frames. Single fails the test if the scene holds no
    /// MobileControls or several.
    /// </summary>
    private static (HeadlessHost Host, MobileControls Controls) Start(OnScreenControls mode)
    {
        var settings = GameSettings.InMemory();
        settings.OnScreenControls = mode;
        var host = GameHost.Start(SceneNames.FreeDrive, frameTime: 0.02f, settings: settings);
        host.Step();
        return (host, host.Scene.All<MobileControls>().Single());
    }

    private static Vector2 Middle(Button b) => b.ScreenRect.Center;

    private static VehicleController Player(HeadlessHost host) => VehicleController.CurrentPlayer(host.Scene)!;

    [Fact]
    public void Automatic_hides_them_while_keys_or_a_gamepad_drive_and_a_press_brings_them_back_and_counts()
    {
        var (host, controls) = Start(OnScreenControls.Automatic);
        Assert.True(controls.Shown);
        host.Key(Key.Up, true);
        host.Step();
        host.Key(Key.Up, false);
        host.Advance(1f);
        Assert.False(controls.Shown);
        // Hidden is the window's business: the objects keep the activation the scheme gives them, so a press finds them.
        Assert.True(controls.Accelerator!.GameObject.ActiveInHierarchy);
        Assert.True(controls.ButtonsGroup!.ActiveInHierarchy);
        // Moving the mouse is not taking it up.
        host.MovePointer(new Vector2(400, 300), false);
        host.Step(2);
        Assert.False(controls.Shown);
        // The press that brings the pedal back also holds it down, in the same frame.
        host.MovePointer(Middle(controls.Accelerator), true);
        host.Step();
        Assert.True(controls.Shown);
        Assert.True(controls.Accelerator.Pressed);
        // The Up key was released earlier, so the full 1 on the axis comes from the pedal alone.
        Assert.Equal(1f, host.Input.GetAxis(VirtualInput.Vertical));
        // The pointer lets go before the stick moves, so no press is left to keep the controls up.
        // The stick's 0.8 hides them and must not turn up as their own Steering.
        host.MovePointer(Middle(controls.Accelerator), false);
        host.Input.GamepadStick = new Vector2(0.8f, 0);
        host.Step(2);
        Assert.False(controls.Shown);
        Assert.Equal(0f, controls.Steering);
    }

    [Fact]
    public void A_key_held_through_a_click_keeps_the_controls_shown_until_another_key_starts()
    {
        var (host, controls) = Start(OnScreenControls.Automatic);
        host.Key(Key.Up, true);
        host.Step(3);
        Assert.False(controls.Shown);
        // Up is still down during this click and for the five frames after it. The controls stay,
        // so it is the start of a key press that hides them, not a key being held.
        host.Click(new Vector2(640, 300));
        host.Step(5);
        Assert.True(controls.Shown);
        host.Key(Key.Left, true);
        host.Step();
        Assert.False(controls.Shown);
    }

    [Fact]
    public void The_indicator_buttons_hide_with_them_and_still_answer_a_press()
    {
        var (host, controls) = Start(OnScreenControls.Automatic);
        var left = host.Scene.All<Button>().Single(b => b.Operation == "LeftIndicator");
        Assert.Contains(left.GameObject, controls.TouchOnly);
        Assert.DoesNotContain(controls.TiltGroup!, controls.TouchOnly);
        host.Key(Key.Up, true);
        host.Step(3);
        Assert.False(controls.Shown);
        // The button is hidden here, yet its rectangle still gives the point to click. One click
        // must both bring the controls back and switch the indicator on.
        host.Click(Middle(left));
        Assert.True(controls.Shown);
        Assert.Equal(IndicatorState.Left, Player(host).Indicator);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true)]
    [InlineData(OnScreenControls.Never, false)]
    public void Always_and_never_ignore_what_drives(OnScreenControls mode, bool shown)
    {
        var (host, controls) = Start(mode);
        host.Key(Key.Up, true);
        host.Advance(0.5f);
        // The one expected value serves all four checks: a held key must not hide the controls
        // under Always, and a press must not bring them back under Never.
        Assert.Equal(shown, controls.Shown);
        host.Key(Key.Up, false);
        host.MovePointer(Middle(controls.Accelerator!), true);
        host.Step(2);
        Assert.Equal(shown, controls.Shown);
        // Turned off, the pedal takes no press: the pointer goes through it, as to the view behind.
        Assert.Equal(shown, controls.Accelerator!.Pressed);
        Assert.Equal(shown, host.Engine.Ui.PointerOverUi);
    }
}
