/*
 * Builds the menu's mode chooser and five level screens, and stores them in the caller's panels
 * array under their MenuSlots index. The three careers share the Career helper, which creates the
 * screen and then hands the selection component and its parts to a callback for the wiring that
 * differs. Rules and parking come ready-made from ModeScreens, while cargo transport has no screen
 * here: its tile loads the bus hub scene. The careers' loading panels go under the separate
 * loading layer, not under their screens.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>The menu's mode panel and the level screens it opens.</summary>
public static class MenuModes
{
    /// <summary>
    /// One colour per career, used for its tile, its level screen and its loading panel, so the
    /// three look like one path.
    /// </summary>
    private static readonly Color Career1 = Color.Hex(0xE8542F);
    private static readonly Color Career2 = Color.Hex(0xD4A017);
    private static readonly Color Career3 = Color.Hex(0x3DA35D);

    /// <summary>
    /// Fills slots of panels in place and returns nothing, so the array must already be long enough
    /// for the MenuSlots indices used below.
    /// </summary>
    public static void Build(MenuUi ui, GameObject canvas, GameObject loadingLayer, GameObject[] panels)
    {
        var scene = ui.Scene;
        var menu = ui.Menu;
        var modes = UiKit.Panel(scene, canvas, "Mode panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var chooser = modes.AddComponent<Moeds>();
        UiKit.Text(scene, modes, "Choose your job", new Rect(0, 104, Widget.CanvasWidth, 60), 48);
        // The career tiles make two calls in order: the chooser gets the zero-based mode, then the
        // menu its own handler. The index is one less than the mode number given to Career below,
        // so career 1 is mode 0 here.
        Tile(ui, modes, 0, "CAREER 1", "Ten delivery jobs", Career1, "Mode1_Slect", () => { chooser.SelectMode(0); menu.Mode1_Slect(); });
        Tile(ui, modes, 1, "CAREER 2", "Courses against the limiter", Career2, "Mode2_Slect", () => { chooser.SelectMode(1); menu.Mode2_Slect(); });
        Tile(ui, modes, 2, "CAREER 3", "Open road, save points", Career3, "Mode3_Slect", () => { chooser.SelectMode(2); menu.Mode3_Slect(); });
        Tile(ui, modes, 3, "TRAFFIC RULES", "Signals and speed limits", ModeScreens.RulesColor, "Mode5_levelsPanel", menu.Mode5_levelsPanel);
        Tile(ui, modes, 4, "PARKING", "Tight spots, few bumps", ModeScreens.ParkingColor, "Mode6", menu.Mode6);
        var depot = modes.AddComponent(new SceneLink { SceneName = SceneNames.BusHub });
        Tile(ui, modes, 5, "CARGO TRANSPORT", "Load, hitch and deliver", ModeScreens.TransportColor, "Transport", depot.Load);
        ui.Button(modes, "Back", new Rect(80, 620, 200, 64), "Mode_Back", menu.Mode_Back, Palette.PanelLight, isBack: true);
        ui.Button(modes, "Title screen", new Rect(300, 620, 220, 64), "Bck", chooser.Bck, Palette.PanelLight, 24);
        ui.Button(modes, "Try City Bus", new Rect(1000, 620, 200, 64), "UTM", chooser.UTM, Palette.AccentDark, 24);
        modes.SetActive(false);
        panels[MenuSlots.Modes] = modes;

        panels[MenuSlots.Career1] = Career<LevelSelection>(ui, canvas, s => s.selectlevel, "Career 1: deliveries", "Ten scripted jobs. Finish one to open the next.", Career1, 10, 1,
            (s, p) =>
            {
                s.LevelButton = p.Unlockable;
                s.Before_Loading = p.Overlay;
                s.loading1 = LoadingPanelKit.Timed(scene, loadingLayer, "Career 1", 1, Career1, 5f, SceneNames.Career);
                LevelScreenKit.ShowRecords(scene, p, StoreKeys.CareerRecords);
            });
        panels[MenuSlots.Career2] = Career<LevelSelection1>(ui, canvas, s => s.selectlevel, "Career 2: courses", "Short courses at a reduced top speed.", Career2, 10, 2,
            (s, p) =>
            {
                s.LevelButton = p.Unlockable;
                s.Before_Loaidng = p.Overlay;
                s.loading1 = LoadingPanelKit.Timed(scene, loadingLayer, "Career 2", 2, Career2, 5f, SceneNames.Career);
                LevelScreenKit.ShowRecords(scene, p, StoreKeys.CourseRecords);
            });
        panels[MenuSlots.Career3] = Career<LevelSelection2>(ui, canvas, s => s.selectlevel, "Career 3: open road", "Drive on from your last save point.", Career3, 1, 3,
            (s, p) =>
            {
                s.LevelButton = p.Unlockable;
                // With one level there is one button to take the label from. The label is picked
                // by object name, as a button may hold several; First throws if none is called
                // "Caption".
                s.Caption = p.Buttons[0].GameObject.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Caption");
                s.loading1 = LoadingPanelKit.Timed(scene, loadingLayer, "Career 3", 3, Career3, 5f, SceneNames.Career);
                s.loading1.AddComponent<Loading_M4>();
            }, "Continue");

        // The back selector ignores the screen's own component and returns the menu's handler,
        // since here the player goes back within the menu. The bus hub passes s.Back to the same
        // builders instead.
        panels[MenuSlots.Rules] = ModeScreens.Rules(scene, canvas, loadingLayer, "Mode5_levelsPanel_Back", _ => menu.Mode5_levelsPanel_Back);
        panels[MenuSlots.Parking] = ModeScreens.Parking(scene, canvas, loadingLayer, "Mode5_levelsPanel_Back", _ => menu.Mode5_levelsPanel_Back);
    }

    /// <summary>
    /// T is the selection component that ModeScreens.Screen creates, hence the new() constraint.
    /// The select argument picks the click handler from that instance, because it doesn't exist yet
    /// when the caller writes the lambda; wire then runs on the finished component and parts.
    /// </summary>
    private static GameObject Career<T>(MenuUi ui, GameObject canvas, Func<T, Action<int>> select, string title, string subtitle, Color color, int levels, int mode,
        Action<T, LevelScreenKit.Parts> wire, string? singleCaption = null) where T : Behaviour, new()
    {
        var (screen, parts) = ModeScreens.Screen<T>(ui.Scene, canvas, title, subtitle, color, levels, SceneNames.Career,
            select, "Levels_Back", _ => ui.Menu.Levels_Back,
            "selectlevel", singleCaption);
        wire(screen, parts);
        parts.Root.Name = "Career " + mode + " screen";
        return parts.Root;
    }

    private static void Tile(MenuUi ui, GameObject parent, int slot, string title, string line, Color color, string operation, Action onClick)
    {
        // Three tiles to a row, with 20 units between them both ways. Slot 4 gives column 1 and
        // row 1, so x = 80 + 380 = 460 and y = 190 + 210 = 400. A third row would start at 610 and
        // run into the buttons at 620.
        var rect = new Rect(80 + slot % 3 * 380, 190 + slot / 3 * 210, 360, 190);
        var button = ui.Button(parent, "", rect, operation, onClick, color);
        var o = button.GameObject;
        UiKit.Panel(ui.Scene, o, "Band", new Rect(0, 120, rect.Width, 70), Palette.Night.WithAlpha(0.35f), 16);
        UiKit.Text(ui.Scene, o, title, new Rect(24, 40, rect.Width - 48, 60), 40, TextAlign.Left);
        UiKit.Text(ui.Scene, o, line, new Rect(24, 136, rect.Width - 48, 36), 24, TextAlign.Left, Palette.Text.WithAlpha(0.9f));
    }
}
