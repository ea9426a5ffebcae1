/*
 * Takes the window's focus away from a running game and compares the engine clock, and in the
 * first test the truck's position, before and after. With the setting left alone a drive freezes
 * until a press follows the return of focus; with it off, or in the menu, time keeps running.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using Driving = Roadhaul.Game.Tests.Driving;

namespace Roadhaul.Game.Tests.Settings;

public class FocusPauseTests
{
    [Fact]
    public void A_drive_holds_while_the_window_is_away_and_goes_on_at_the_first_press_after_it_is_back()
    {
        var (host, drive) = Driving.TestGround.Start();
        host.Key(Key.Up, true);
        host.Advance(2f);
        host.SetFocus(false);
        // One step lets the hold take effect before the position and time are recorded.
        host.Step();
        var at = drive.Vehicle.Transform.Position;
        var time = host.Engine.Clock.Time;
        host.Advance(3f);
        host.SetFocus(true);
        // Focus alone must not resume the drive, so this second has to leave both values exactly
        // equal.
        host.Advance(1f);
        Assert.Equal(at, drive.Vehicle.Transform.Position);
        Assert.Equal(time, host.Engine.Clock.Time);

        host.PressToResume();
        host.Advance(1f);
        Assert.True(Vector3.Distance(at, drive.Vehicle.Transform.Position) > 2f);
    }

    [Fact]
    public void With_the_setting_off_or_outside_a_drive_the_game_runs_on_while_the_window_is_away()
    {
        var settings = GameSettings.InMemory();
        settings.PauseOnFocusLoss = false;
        var host = GameHost.Start(SceneNames.FreeDrive, settings: settings, frameTime: 0.02f);
        host.Key(Key.Up, true);
        host.Advance(1f);
        host.SetFocus(false);
        var time = host.Engine.Clock.Time;
        host.Advance(1f);
        // Asking for 0.9 of the 1 second leaves room for frame rounding.
        Assert.True(host.Engine.Clock.Time > time + 0.9f);

        var menu = GameHost.Start(SceneNames.Menu);
        menu.SetFocus(false);
        var before = menu.Engine.Clock.Time;
        menu.Advance(1f);
        Assert.False(menu.FocusPause.Holding);
        Assert.True(menu.Engine.Clock.Time > before + 0.9f);
    }
}
