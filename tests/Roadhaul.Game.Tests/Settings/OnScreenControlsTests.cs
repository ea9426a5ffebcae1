/*
 * Checks when the touch controls are shown in free drive under each setting. Start sets the mode
 * before the host is created and returns the scene's controls, and the tests then feed in keys,
 * pointer moves and a gamepad stick. Only the automatic mode reacts to which device was used last.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

public class OnScreenControlsTests
{
    private static (HeadlessHost Host, MobileControls Controls) Start(OnScreenControls mode)
    {
        var settings = GameSettings.InMemory();
        settings.OnScreenControls = mode;
        var host = GameHost.Start(SceneNames.FreeDrive, frameTime: 0.02f, settings: settings);
        host.Step();
        return (host, host.Scene.All<MobileControls>().Single());
    }

    /// <summary>
    /// The accelerator stands for the whole set, and hiding a parent counts as hiding it.
    /// </summary>
    private static bool Visible(MobileControls c) => c.Accelerator!.GameObject.ActiveInHierarchy;

    [Fact]
    public void Automatic_hides_the_controls_while_keys_or_a_gamepad_drive_and_brings_them_back_when_the_mouse_moves()
    {
        var (host, controls) = Start(OnScreenControls.Automatic);
        Assert.True(Visible(controls));
        host.Key(Key.Up, true);
        host.Step();
        host.Key(Key.Up, false);
        // The key is already up during this second, so the controls must stay hidden without a key
        // being held.
        host.Advance(1f);
        Assert.False(Visible(controls));
        // A pixel's twitch is not the mouse taking over.
        host.MovePointer(new Vector2(641, 361), false);
        host.Step(2);
        Assert.False(Visible(controls));
        host.MovePointer(new Vector2(400, 300), false);
        host.Step();
        Assert.True(Visible(controls));
        host.Input.GamepadStick = new Vector2(0.8f, 0);
        host.Step(2);
        Assert.False(Visible(controls));
        // The stick is at 0.8, but it must not show up as steering from the on-screen controls.
        Assert.Equal(0f, controls.Steering);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true)]
    [InlineData(OnScreenControls.Never, false)]
    public void Always_and_never_ignore_what_drives(OnScreenControls mode, bool visible)
    {
        var (host, controls) = Start(mode);
        host.Key(Key.Up, true);
        host.Advance(0.5f);
        Assert.Equal(visible, Visible(controls));
        // This time the pointer is pressed as well as moved, and even that must not change a fixed
        // mode.
        host.MovePointer(new Vector2(300, 300), true);
        host.Step(2);
        Assert.Equal(visible, Visible(controls));
    }
}
