/*
 * Checks how GameSettings loads, saves and repairs settings.json, using real files in a temporary
 * folder. The tests open the settings, change properties or write raw JSON by hand, then open the
 * same folder a second time to see what reached the disk. Prefs is opened on that folder too,
 * because progress.json lives beside the settings and must come through untouched. ControlBindings
 * is reached through the Bindings property and saved in the same file.
 */
namespace Roadhaul.Platform.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test and every theory row, so each one starts from its
    /// own empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_folder_gives_every_default_and_writes_nothing_until_something_changes()
    {
        var s = GameSettings.Open(folder);
        Assert.Equal((1280, 720, false, true, 100), (s.WindowWidth, s.WindowHeight, s.Fullscreen, s.VSync, s.InterfaceScale));
        Assert.Equal(QualityChoice.FromMemory, s.Quality);
        Assert.Equal((1f, 1f, 1f), (s.MasterVolume, s.MusicVolume, s.EffectsVolume));
        Assert.Equal(OnScreenControls.Automatic, s.OnScreenControls);
        Assert.True(s.PauseOnFocusLoss);
        Assert.False(s.ShowFrameRate);
        Assert.Equal(new[] { Key.Up, Key.W }, s.Bindings.KeysFor(DrivingAction.Throttle));
        Assert.Equal(PadInput.RightTrigger, s.Bindings.PadFor(DrivingAction.Throttle));
        Assert.Equal((0.12f, 0.08f, 1f), (s.Bindings.StickDeadZone, s.Bindings.TiltDeadZone, s.Bindings.Sensitivity));
        // Reading all the defaults above must not create settings.json; the file appears only once
        // a value changes.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_and_survives_a_restart_beside_the_progress_file()
    {
        var progress = Prefs.Open(folder);
        // Saved before the settings are opened, so the check for 700 at the end shows that the
        // settings writes left progress.json alone.
        progress.SetInt("TotalCash", 700);
        var s = GameSettings.Open(folder);
        s.WindowWidth = 1600;
        s.WindowHeight = 900;
        s.Fullscreen = true;
        s.InterfaceScale = 90;
        s.Quality = QualityChoice.Adaptive;
        s.MusicVolume = 0.3f;
        s.PauseOnFocusLoss = false;
        s.OnScreenControls = OnScreenControls.Never;
        s.Bindings.BindKey(DrivingAction.Throttle, Key.I);
        s.Bindings.BindPad(DrivingAction.Handbrake, PadInput.RightBumper);
        s.Bindings.Sensitivity = 1.5f;

        // Nothing above calls a save method, so whatever this second instance reads was written by
        // the property setters and the Bind calls themselves.
        var again = GameSettings.Open(folder);
        Assert.Equal((1600, 900, true, 90), (again.WindowWidth, again.WindowHeight, again.Fullscreen, again.InterfaceScale));
        Assert.Equal(QualityChoice.Adaptive, again.Quality);
        Assert.Equal(0.3f, again.MusicVolume);
        Assert.False(again.PauseOnFocusLoss);
        Assert.Equal(OnScreenControls.Never, again.OnScreenControls);
        Assert.Equal(new[] { Key.I }, again.Bindings.KeysFor(DrivingAction.Throttle));
        Assert.Equal(PadInput.RightBumper, again.Bindings.PadFor(DrivingAction.Handbrake));
        // No line here binds IndicatorRight; A is what it holds after Handbrake has taken
        // RightBumper.
        Assert.Equal(PadInput.A, again.Bindings.PadFor(DrivingAction.IndicatorRight));
        Assert.Equal(1.5f, again.Bindings.Sensitivity);
        Assert.Empty(again.File.Problems);
        Assert.Equal(Path.Combine(folder, "settings.json"), again.File.FilePath);
        Assert.Equal(700, Prefs.Open(folder).GetInt("TotalCash"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The rows are malformed JSON, an empty file, and well-formed JSON with text where the int
    /// section needs a number. All three count as unreadable as a whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"int\": {\"WindowWidth\": \"wide\"}}")]
    public void A_broken_file_is_set_aside_with_a_plain_notice_and_the_defaults_apply(string content)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), content);
        // A healthy progress file stands beside the broken one, to show that only the unreadable
        // file is moved aside.
        File.WriteAllText(Path.Combine(folder, "progress.json"), "{\"int\": {\"TotalCash\": 5}}");
        var s = GameSettings.Open(folder);
        // The middle of the backup name varies from run to run, so it is found by pattern, and its
        // content must equal the broken input exactly.
        var backup = Assert.Single(Directory.GetFiles(folder, "settings.broken-*.json"));
        Assert.Equal(content, File.ReadAllText(backup));
        var notice = Assert.Single(s.File.Problems);
        Assert.Equal($"Your settings could not be read. It was kept as {Path.GetFileName(backup)} in the save folder, and the game starts with its default settings.", notice);
        Assert.Equal(1280, s.WindowWidth);
        // Setting the broken file aside must leave saving usable: this write makes a new
        // settings.json that the next open reads back.
        s.MasterVolume = 0.5f;
        Assert.Equal(0.5f, GameSettings.Open(folder).MasterVolume);
        Assert.Equal(5, Prefs.Open(folder).GetInt("TotalCash"));
        Assert.Empty(Directory.GetFiles(folder, "progress.broken-*.json"));
    }

    /// <summary>
    /// Each row is readable JSON with bad values in one section. All the assertions run for every
    /// row, so settings a row does not mention must show their defaults as well.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"WindowWidth\": 12, \"InterfaceScale\": 400, \"Quality\": 9, \"OnScreenControls\": -1}}")]
    [InlineData("{\"float\": {\"MasterVolume\": 7, \"SteeringSensitivity\": 90, \"StickDeadZone\": -1}}")]
    [InlineData("{\"text\": {\"Keys.Throttle\": \"Up Flux\", \"Keys.Brake\": \"Tab\", \"Pad.Throttle\": \"Joystick9\"}}")]
    public void Values_out_of_range_or_unknown_fall_back_to_defaults_or_their_limits(string content)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), content);
        var s = GameSettings.Open(folder);
        Assert.Equal(1280, s.WindowWidth);
        // An InterfaceScale of 400 goes back to the default 100 and is not cut to the nearest
        // limit, just as a width of 12 becomes 1280.
        Assert.Equal(100, s.InterfaceScale);
        Assert.Equal(QualityChoice.FromMemory, s.Quality);
        Assert.Equal(OnScreenControls.Automatic, s.OnScreenControls);
        // For the float settings only the range is fixed: a MasterVolume of 7 may end at a limit
        // or at the default, but must lie within 0 to 1.
        Assert.InRange(s.MasterVolume, 0f, 1f);
        Assert.InRange(s.Bindings.Sensitivity, ControlBindings.MinSensitivity, ControlBindings.MaxSensitivity);
        Assert.InRange(s.Bindings.StickDeadZone, 0f, ControlBindings.MaxDeadZone);
        // One unknown name spoils the whole list: "Up Flux" gives back both Up and W, not Up
        // alone. Tab is a real key, yet Brake does not accept it from the file and returns to Down
        // and S.
        Assert.Equal(new[] { Key.Up, Key.W }, s.Bindings.KeysFor(DrivingAction.Throttle));
        Assert.Equal(new[] { Key.Down, Key.S }, s.Bindings.KeysFor(DrivingAction.Brake));
        Assert.Equal(PadInput.RightTrigger, s.Bindings.PadFor(DrivingAction.Throttle));
        // Bad single values are corrected silently; a notice is kept for a file that cannot be
        // read at all.
        Assert.Empty(s.File.Problems);
    }
}
