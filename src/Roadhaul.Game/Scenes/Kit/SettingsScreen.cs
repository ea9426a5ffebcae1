/*
 * Builds the settings screen as a shaded root object holding a SettingsPanel, and gives other
 * screens the button that opens it. OpenButton looks for a panel already in the scene and builds
 * one only if there is none. Build makes the box, the tabs and one page per tab, then Display,
 * Sound, Controls and Game fill the pages through Stepper and Toggle. Buttons call the panel's
 * methods, while the labels that show the current values are collected in one array indexed by
 * SettingRow and handed to the panel at the end.
 */
using Roadhaul.Game.Effects;
using Roadhaul.Game.Settings;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The settings screen that any screen can open over itself: one per scene, built with the first button that opens it.
/// Its box keeps clear of the banners a menu or pause panel shows.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// Find recognises the screen by this name, so Build must give it to the root object.
    /// </summary>
    public const string Name = "Settings screen";
    public const string OpenOperation = "OpenSettings";
    public const string CloseOperation = "CloseSettings";
    /// <summary>
    /// The order is shared with Build: a name's position is the number passed to ShowTab and the
    /// index of its page in panel.Tabs, which the four page methods are called with.
    /// </summary>
    private static readonly string[] TabNames = { "Display", "Sound", "Controls", "Game" };
    /// <summary>
    /// Placed at (330, 90), the box reaches x 1260 and y 710.
    /// </summary>
    private const float BoxWidth = 930, BoxHeight = 620, ValueWidth = 150;
    // Every driving action's row fits above the notice line, which the rebinding prompt uses.
    private const float RowPitch = 22, RowHeight = 21, NoticeTop = 560;

    /// <summary>A button that opens the scene's settings screen.</summary>
    public static Button OpenButton(Scene scene, GameObject parent, Rect rect, string caption = "Settings", float textSize = 26)
    {
        // A second button in the same scene reuses the first one's panel, so both open the same
        // screen.
        var panel = Find(scene) ?? Build(scene);
        return UiKit.Button(scene, parent, caption, rect, OpenOperation, panel.Open, Palette.PanelLight, textSize);
    }

    /// <summary>
    /// Looks at root objects only, which is enough because Build creates the shade with no parent.
    /// Returns null when the scene has no settings screen yet.
    /// </summary>
    public static SettingsPanel? Find(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == Name && root.GetComponent<SettingsPanel>() is { } panel) return panel;
        return null;
    }

    private static SettingsPanel Build(Scene scene)
    {
        var shade = UiKit.Panel(scene, null, Name, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        // Added to the shade itself, where Find looks for it, and before any button, because the
        // buttons take its methods as their actions.
        var panel = shade.AddComponent<SettingsPanel>();
        // Opaque: the screen that opened it must not show through its rows.
        var box = UiKit.Panel(scene, shade, "Box", new Rect(330, 90, BoxWidth, BoxHeight), Palette.Panel with { A = 1f });
        UiKit.Text(scene, box, "Settings", new Rect(0, 8, BoxWidth, 48), 36);
        // One slot for each SettingRow, filled by row number as the pages are built. This needs
        // the enum to count up from 0 without gaps, and each row to have a Stepper or Toggle on
        // some page: a row without one leaves a null in panel.Values.
        var values = new Label[Enum.GetValues<SettingRow>().Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // The button's action needs its own copy. A for loop has a single i for all its turns,
            // so capturing it would make every tab call ShowTab(4) once the loop is done.
            var tab = i;
            // Tabs are 205 wide and start 225 apart, at 25, 250, 475 and 700. The last ends at
            // 905, which leaves the same margin of 25 on the right.
            UiKit.Button(scene, box, TabNames[i], new Rect(25 + i * 225, 60, 205, 50), "Settings " + TabNames[i], () => panel.ShowTab(tab), Palette.PanelLight, 24);
            var mark = scene.Create("Tab mark", box);
            mark.AddComponent(new Image { Rect = new Rect(25 + i * 225, 121, 205, 5), Color = Palette.Accent, CornerRadius = 2, BlocksPointer = false });
            panel.TabMarks.Add(mark);
            // Each page is as large as the box and starts at its corner, so positions on a page
            // are positions in the box and must stay below the tabs.
            panel.Tabs.Add(UiKit.Group(scene, box, TabNames[i] + " page", new Rect(0, 0, BoxWidth, BoxHeight)));
        }
        Display(scene, panel.Tabs[0], panel, values);
        Sound(scene, panel.Tabs[1], panel, values);
        Controls(scene, panel.Tabs[2], panel, values);
        Game(scene, panel.Tabs[3], panel, values);
        // Comes after all four pages, since AddRange copies the labels as they stand at that
        // moment.
        panel.Values.AddRange(values);
        // Starts empty and ends at x 680, short of the Done button at 710.
        panel.Notice = UiKit.Text(scene, box, "", new Rect(20, NoticeTop, 660, 44), 20, TextAlign.Left, Palette.Accent, "Notice");
        UiKit.Button(scene, box, "Done", new Rect(710, 552, 195, 56), CloseOperation, panel.Close, Palette.Go, 26, isBack: true);
        // Switched off only after everything is in place; the buttons from OpenButton bring it up
        // through panel.Open.
        shade.SetActive(false);
        return panel;
    }

    private static void Display(Scene scene, GameObject page, SettingsPanel panel, Label[] values)
    {
        // Rows are 65 apart and 52 high. The last one ends at 462, just above the two notes on
        // graphics quality.
        Stepper(scene, page, values, SettingRow.WindowSize, "Window size", 40, 150, panel.WindowSize);
        Toggle(scene, page, values, SettingRow.Fullscreen, "Fullscreen (F11)", 40, 215, panel.Fullscreen);
        Toggle(scene, page, values, SettingRow.VSync, "Vertical sync", 40, 280, panel.VSync);
        Stepper(scene, page, values, SettingRow.InterfaceScale, "Interface scale", 40, 345, panel.InterfaceScale);
        Stepper(scene, page, values, SettingRow.Quality, "Graphics quality", 40, 410, panel.Quality);
        UiKit.Text(scene, page, "From memory: the tier your memory allows.", new Rect(40, 466, 850, 30), 20, TextAlign.Left, Palette.MutedText);
        UiKit.Text(scene, page, "Adaptive: starts there and steps down once if the first 10 s of a drive run slow.",
            new Rect(40, 496, 850, 30), 20, TextAlign.Left, Palette.MutedText);
    }

    private static void Sound(Scene scene, GameObject page, SettingsPanel panel, Label[] values)
    {
        Stepper(scene, page, values, SettingRow.MasterVolume, "Master volume", 40, 150, panel.MasterVolume);
        Stepper(scene, page, values, SettingRow.MusicVolume, "Music", 40, 215, panel.MusicVolume);
        Stepper(scene, page, values, SettingRow.EffectsVolume, "Effects", 40, 280, panel.EffectsVolume);
    }

    private static void Controls(Scene scene, GameObject page, SettingsPanel panel, Label[] values)
    {
        UiKit.Text(scene, page, "KEYBOARD", new Rect(195, 124, 150, 22), 16, TextAlign.Center, Palette.Accent);
        UiKit.Text(scene, page, "GAMEPAD", new Rect(355, 124, 150, 22), 16, TextAlign.Center, Palette.Accent);
        // The cast below relies on the driving actions being numbered from 0 to ActionCount - 1.
        for (var a = 0; a < ControlBindings.ActionCount; a++)
        {
            var action = (DrivingAction)a;
            // Captured by both buttons in place of the shared loop variable, so each listens for
            // its own action.
            var index = a;
            // Row 0 is at 148 and row 17 at 522, ending at 543. An action beyond 18 rows would end
            // at 565, past the notice line at 560.
            var y = 148 + a * RowPitch;
            UiKit.Text(scene, page, BindingNames.Of(action), new Rect(20, y, 170, RowHeight), 17, TextAlign.Left);
            var key = UiKit.Button(scene, page, "", new Rect(195, y, 150, RowHeight), "Key " + action, () => panel.ListenKey(index), Palette.PanelLight);
            // The button's own caption is left empty and this label lies over it. One is added per
            // action in order, so an action's number is also its index in KeyCaptions, and
            // likewise in PadCaptions.
            panel.KeyCaptions.Add(UiKit.Text(scene, key.GameObject, "", new Rect(0, 0, 150, RowHeight), 16, TextAlign.Center, Palette.Text, "Caption"));
            var pad = UiKit.Button(scene, page, "", new Rect(355, y, 150, RowHeight), "Pad " + action, () => panel.ListenPad(index), Palette.PanelLight);
            panel.PadCaptions.Add(UiKit.Text(scene, pad.GameObject, "", new Rect(0, 0, 150, RowHeight), 16, TextAlign.Center, Palette.Text, "Caption"));
        }
        // The right-hand column uses the compact form to fit: from x 530 the up button ends at
        // 896, inside the box's 930.
        Stepper(scene, page, values, SettingRow.Sensitivity, "Steering sensitivity", 530, 150, panel.Sensitivity, compact: true);
        Stepper(scene, page, values, SettingRow.StickDeadZone, "Stick dead zone", 530, 215, panel.StickDeadZone, compact: true);
        Stepper(scene, page, values, SettingRow.TiltDeadZone, "Tilt dead zone", 530, 280, panel.TiltDeadZone, compact: true);
        Stepper(scene, page, values, SettingRow.OnScreenControls, "On-screen controls", 530, 345, panel.OnScreenControls, compact: true);
        Stepper(scene, page, values, SettingRow.Gearbox, "Gearbox", 530, 410, panel.Gearbox, compact: true);
        UiKit.Button(scene, page, "Restore defaults", new Rect(620, 480, 240, 52), "RestoreControls", panel.RestoreControls, Palette.AccentDark, 22);
    }

    private static void Game(Scene scene, GameObject page, SettingsPanel panel, Label[] values)
    {
        Toggle(scene, page, values, SettingRow.PauseOnFocusLoss, "Pause when the window loses focus", 40, 150, panel.PauseOnFocusLoss);
        Toggle(scene, page, values, SettingRow.ShowFrameRate, "Show frame rate", 40, 215, panel.ShowFrameRate);
        Stepper(scene, page, values, SettingRow.Mirrors, "Mirrors", 40, 280, panel.Mirrors);
        Toggle(scene, page, values, SettingRow.ShowMap, "Route map while driving ({Map} opens it)", 40, 345, panel.ShowMap);
        UiKit.Text(scene, page, "Mirrors: On, only while reversing, or Off. The reversing camera shows whenever you back up.",
            new Rect(40, 410, 850, 30), 20, TextAlign.Left, Palette.MutedText);
        UiKit.Text(scene, page, "Settings are saved as you change them, in settings.json beside your progress.",
            new Rect(40, 450, 850, 40), 20, TextAlign.Left, Palette.MutedText);
    }

    // Title, a button down, the value, a button up: every step is a press, so the keyboard and a gamepad reach it.
    private static void Stepper(Scene scene, GameObject page, Label[] values, SettingRow row, string title, float x, float y, Action<int> step, bool compact = false)
    {
        // At x 40 the wide form puts the down button at 380, the value from 428 to 638 and the up
        // button at 642.
        var titleWidth = compact ? 150f : 330f;
        UiKit.Text(scene, page, title, new Rect(x, y, titleWidth, 52), compact ? 19 : 24, TextAlign.Left);
        var left = x + titleWidth + 10;
        // The row's name with a sign tells the two operations apart, such as "Quality -" and
        // "Quality +"; the step passed on is -1 or 1.
        UiKit.Button(scene, page, "<", new Rect(left, y + 4, 44, 44), row + " -", () => step(-1), Palette.PanelLight, 24);
        // Left empty here and stored under the row's number, so the panel can write the current
        // value into it.
        values[(int)row] = UiKit.Text(scene, page, "", new Rect(left + 48, y, compact ? 110 : ValueWidth + 60, 52), compact ? 19 : 24, TextAlign.Center, Palette.Text, "Value");
        UiKit.Button(scene, page, ">", new Rect(left + 48 + (compact ? 110 : ValueWidth + 60) + 4, y + 4, 44, 44), row + " +", () => step(1), Palette.PanelLight, 24);
    }

    // A title may name a key as "{Action}": it shows the key bound now.
    private static void Toggle(Scene scene, GameObject page, Label[] values, SettingRow row, string title, float x, float y, Action toggle)
    {
        var label = UiKit.Text(scene, page, title, new Rect(x, y, 430, 52), 24, TextAlign.Left);
        // Only titles with a brace get the component, which keeps the raw title as its template;
        // other titles stay as written.
        if (title.Contains('{')) label.GameObject.AddComponent(new KeyHintText { Template = title, Label = label });
        // Made without a caption, because the label laid over it is the one stored in values and
        // shows the row's state.
        var button = UiKit.Button(scene, page, "", new Rect(x + 440, y + 2, 150, 48), row.ToString(), toggle, Palette.PanelLight, 24);
        values[(int)row] = UiKit.Text(scene, button.GameObject, "", new Rect(0, 0, 150, 48), 24, TextAlign.Center, Palette.Text, "Caption");
    }
}
