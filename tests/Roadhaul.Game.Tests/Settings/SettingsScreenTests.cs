/*
 * Operates the settings screen through its buttons and checks both the captions it shows and the
 * settings behind them. OpenFromMenu starts the game on a temporary folder and opens the screen
 * from the menu; Panel then finds it in the scene. Choosing a key or pad row makes the panel
 * listen, and the next input becomes the binding, is refused or cancels the wait.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-settings-screen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Preferences and settings are both opened from the test's folder, so a second call in the
    /// same test acts as a restart that sees what the first run saved.
    /// </summary>
    private HeadlessHost OpenFromMenu()
    {
        var host = GameHost.Start("MianMenu", Prefs.Open(folder), settings: GameSettings.Open(folder));
        host.Step();
        host.Press("Setting");
        host.Step();
        host.Press(SettingsScreen.OpenOperation);
        host.Step();
        return host;
    }

    /// <summary>
    /// Looks the panel up afresh on each call; the screen must already have been opened.
    /// </summary>
    private static SettingsPanel Panel(HeadlessHost host) => SettingsScreen.Find(host.Scene)!;

    [Fact]
    public void Window_size_volume_and_a_key_chosen_on_the_screen_are_there_after_a_restart()
    {
        var host = OpenFromMenu();
        host.Press("WindowSize +");
        host.Press("InterfaceScale -");
        host.Press("Settings Sound");
        host.Press("MusicVolume -");
        host.Press("MusicVolume -");
        host.Press("Settings Controls");
        host.Press("Key Throttle");
        host.Step();
        host.Tap(Key.I);
        host.Step();
        Assert.Equal("I", Panel(host).KeyCaptions[(int)DrivingAction.Throttle].Text);
        Assert.Equal("80 %", Panel(host).Values[(int)SettingRow.MusicVolume].Text);

        var again = OpenFromMenu();
        var s = again.Engine.Settings;
        // One press up gives 1366 by 768, one press down gives a scale of 95, and two presses down
        // bring the music to 80 %.
        Assert.Equal((1366, 768, 95), (s.WindowWidth, s.WindowHeight, s.InterfaceScale));
        Assert.Equal(0.8f, s.MusicVolume, 3);
        Assert.Equal(new[] { Key.I }, s.Bindings.KeysFor(DrivingAction.Throttle));
        Assert.Equal("1366 × 768", Panel(again).Values[(int)SettingRow.WindowSize].Text);
        again.Press("Settings Controls");
        Assert.Equal("I", Panel(again).KeyCaptions[(int)DrivingAction.Throttle].Text);
    }

    [Fact]
    public void A_key_taken_from_another_action_is_named_and_Esc_while_waiting_keeps_the_binding_and_the_screen()
    {
        var host = OpenFromMenu();
        host.Press("Settings Controls");
        host.Press("Key Handbrake");
        host.Step();
        host.Tap(Key.Q);
        host.Step();
        // The two actions swap keys: the handbrake gives up Space for Q, and the left indicator
        // gets Space, so neither is left without a key.
        Assert.Equal("Q was used for Left indicator, which now uses Space", Panel(host).Notice.Text);
        Assert.Equal("Space", Panel(host).KeyCaptions[(int)DrivingAction.IndicatorLeft].Text);

        host.Press("Key Camera");
        host.Step();
        // While the panel waits for a key, Escape ends only the wait. The same key closes the
        // whole panel further down, when nothing is being waited for.
        host.Tap(Key.Escape);
        host.Step();
        Assert.True(Panel(host).GameObject.ActiveSelf);
        Assert.False(Panel(host).Listening);
        Assert.Equal(new[] { Key.C }, host.Engine.Settings.Bindings.KeysFor(DrivingAction.Camera));

        host.Press("Key Camera");
        host.Step();
        // Tab moves the keyboard focus, so it is refused as a binding and the notice says why.
        host.Tap(Key.Tab);
        host.Step();
        Assert.Equal("Tab is kept for the menus and cannot drive", Panel(host).Notice.Text);

        host.Press("RestoreControls");
        Assert.Equal(new[] { Key.Q }, host.Engine.Settings.Bindings.KeysFor(DrivingAction.IndicatorLeft));
        host.Tap(Key.Escape);
        Assert.False(Panel(host).GameObject.ActiveSelf);
        // The menu's own settings page must be usable again once the panel is closed.
        Assert.Contains(host.Scene.All<Button>(), b => b.Operation == "Settting_Save" && b.CanPress);
    }

    [Fact]
    public void A_gamepad_binding_takes_the_next_button_pressed_not_the_one_still_held_from_choosing_it()
    {
        var host = OpenFromMenu();
        host.Press("Settings Controls");
        // A goes down before the row is chosen and stays down for five steps. The panel must go on
        // listening through that, and only D-pad up, pressed after A is released, is bound.
        host.Input.SetPadButton(PadInput.A, true);
        host.Press("Pad Hazard");
        host.Step(5);
        Assert.True(Panel(host).Listening);
        host.Input.SetPadButton(PadInput.A, false);
        host.Step();
        host.Input.SetPadButton(PadInput.DpadUp, true);
        host.Step();
        Assert.Equal(PadInput.DpadUp, host.Engine.Settings.Bindings.PadFor(DrivingAction.Hazard));
        Assert.Equal("D-pad up", Panel(host).PadCaptions[(int)DrivingAction.Hazard].Text);
    }

    /// <summary>
    /// The folder starts empty, so both cases step from the same default, one in each direction.
    /// </summary>
    [Theory]
    [InlineData("Quality +", QualityChoice.Low, 0)]
    [InlineData("Quality -", QualityChoice.Adaptive, 2)]
    public void A_quality_choice_sets_the_tier_for_this_run(string press, QualityChoice choice, int tier)
    {
        var host = OpenFromMenu();
        host.Press(press);
        Assert.Equal(choice, host.Engine.Settings.Quality);
        Assert.Equal(tier, Roadhaul.Game.Shell.splasssh1.camfar);
        Assert.Equal(tier, host.Engine.Device.QualityLevel);
    }
}
