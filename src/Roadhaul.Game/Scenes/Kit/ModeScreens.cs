/*
 * Assembles complete level screens for three driving modes: the level grid, its locks and records,
 * and the loading panel shown before the drive. Screen lays out the grid and puts the mode's
 * behaviour on its root, Wire hands that behaviour the parts it works on, and the loading panel is
 * attached last. Rules and Parking share Timed, while Transport repeats the steps with a loader
 * component of its own. The screens come back inactive, so the wiring is complete before a caller
 * shows one.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The level screens of the rules, parking and transport modes. The menu and the mode hub both show them;
/// each caller says where the screen's back button leads and which layer holds the loading panels.
/// </summary>
public static class ModeScreens
{
    public static readonly Color RulesColor = Color.Hex(0x2F9E8F);
    public static readonly Color ParkingColor = Color.Hex(0x5C6BC0);
    public static readonly Color TransportColor = Color.Hex(0xC0562F);

    public static GameObject Rules(Scene scene, GameObject parent, GameObject loadingParent, string backOperation, Func<LevelSelection_M5, Action> back) =>
        Timed(scene, parent, loadingParent, "Traffic rules", "Signals, indicators and speed limits: drive like a pro.", RulesColor, 5, 3, SceneNames.Career,
            s => s.LevelSelect, backOperation, back, StoreKeys.LessonRecords);

    public static GameObject Parking(Scene scene, GameObject parent, GameObject loadingParent, string backOperation, Func<LevelSelection_M6, Action> back) =>
        Timed(scene, parent, loadingParent, "Parking", "Drive the car into its bay between the cones. Every bump counts.", ParkingColor, 10, 0, SceneNames.Parking,
            s => s.LevelSelect, backOperation, back, StoreKeys.ParkingRecords);

    /// <summary>
    /// Differs from Timed in its loading panel: the bar and percentage label go to a loader
    /// component that is also given the scene name, instead of to a fill of fixed length.
    /// </summary>
    public static GameObject Transport(Scene scene, GameObject parent, GameObject loadingParent, string backOperation, Func<LevelSelection_, Action> back)
    {
        var (screen, parts) = Screen<LevelSelection_>(scene, parent, "Cargo transport", "Load up, hitch on and deliver across the city.",
            TransportColor, 10, SceneNames.Transport, s => s.LevelSelect, backOperation, back);
        Wire(screen, parts);
        LevelScreenKit.ShowRecords(scene, parts, StoreKeys.JobRecords);
        var loadingParts = LoadingPanelKit.Build(scene, loadingParent, "Cargo transport", 4, TransportColor, SceneNames.Transport);
        var loader = loadingParts.Root.AddComponent<loading>();
        loader.loadingImg = loadingParts.Bar;
        loader.precentage_lbl = loadingParts.Percentage;
        // The same scene name went to the level grid and the loading panel above as the place the
        // level is played in, so change all of them together.
        loader.SceneName = SceneNames.Transport;
        loadingParts.Percentage.Text = "0 %";
        screen.LoadingPanel = loadingParts.Root;
        return parts.Root;
    }

    /// <summary>A screen whose own sequence loads its mode's scene behind a timed loading panel.</summary>
    private static GameObject Timed<T>(Scene scene, GameObject parent, GameObject loadingParent, string title, string subtitle, Color color,
        int levels, int tip, string playedIn, Func<T, Action<int>> select, string backOperation, Func<T, Action> back, RecordKeys records) where T : LockedLevelScreen, new()
    {
        var (screen, parts) = Screen(scene, parent, title, subtitle, color, levels, playedIn, select, backOperation, back);
        Wire(screen, parts);
        LevelScreenKit.ShowRecords(scene, parts, records);
        // Built under loadingParent, not under the screen's root, so hiding the root leaves the
        // loading panel showing. The bar takes 5 seconds to fill.
        screen.LoadingPanel = LoadingPanelKit.Timed(scene, loadingParent, title, tip, color, 5f, playedIn);
        return parts.Root;
    }

    private static void Wire(LockedLevelScreen screen, LevelScreenKit.Parts parts)
    {
        // Both lists skip the first level, which starts open, and share one index: with 10 levels
        // each has 9 entries, and entry 0 is the lock or button of level 2.
        screen.Lockbtn = parts.Locks;
        screen.UnLockbtn = parts.Unlockable;
        screen.LevelPanel = parts.LevelPanel;
        screen.Before_Loading = parts.Overlay;
    }

    /// <summary>A level screen with its behaviour on the screen's root, so the behaviour starts when the screen first opens.</summary>
    public static (T Screen, LevelScreenKit.Parts Parts) Screen<T>(Scene scene, GameObject parent, string title, string subtitle, Color color,
        int levels, string playedIn, Func<T, Action<int>> select, string backOperation, Func<T, Action> back, string selectOperation = "LevelSelect",
        string? singleCaption = null) where T : Behaviour, new()
    {
        // The grid needs its callbacks before the behaviour exists. The lambdas capture the
        // variable, not its value, so a later press finds the component assigned below; calling
        // select or back during Build would pass them null.
        T screen = null!;
        var parts = LevelScreenKit.Build(scene, parent, title, subtitle, color, levels, playedIn, selectOperation, i => select(screen)(i),
            backOperation, () => back(screen)(), singleCaption);
        screen = parts.Root.AddComponent<T>();
        return (screen, parts);
    }
}
