/*
 * Tests the level selection screens of both menu scenes: which levels are open, what choosing one
 * stores, which ads follow and when the mode's scene loads. Tables name a screen by its scene, the
 * presses that lead to it and its class, and Open turns such a row into a running host with that
 * screen active. Saved progress is put into in-memory Prefs before the host starts. Times are read
 * from the engine's clock and counted from the press on the level.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class LevelScreenTests
{
    // scene, the presses that open the screen, the screen's class, its unlock family
    public static TheoryData<string, string[], string, string> Screens => new()
    {
        { "MianMenu", new[] { "Play", "Mode1_Slect" }, "LevelSelection", "Level" },
        { "MianMenu", new[] { "Play", "Mode2_Slect" }, "LevelSelection1", "Level1" },
        { "MianMenu", new[] { "Play", "Mode5_levelsPanel" }, "LevelSelection_M5", "UnlockLevel_M5" },
        { "MianMenu", new[] { "Play", "Mode6" }, "LevelSelection_M6", "UnlockLevel_M6" },
        { "ModeSelectionBus", new[] { "Open TRAFFIC RULES" }, "LevelSelection_M5", "UnlockLevel_M5" },
        { "ModeSelectionBus", new[] { "Open PARKING" }, "LevelSelection_M6", "UnlockLevel_M6" },
        { "ModeSelectionBus", new[] { "Open CARGO TRANSPORT" }, "LevelSelection_", "UnlockLevel_MP" },
    };

    /// <summary>
    /// The caption depends on the saved Mode3Complete: 0 gives Start, 4 gives Continue.
    /// </summary>
    [Theory]
    [InlineData(0, "Start")]
    [InlineData(4, "Continue")]
    public void The_tour_button_starts_a_fresh_tour_and_continues_a_saved_one(int savePoint, string words)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Mode3Complete", savePoint);
        var (host, _) = Open("MianMenu", new[] { "Play", "Mode3_Slect" }, "LevelSelection2", prefs);
        // More than one button may carry the same operation, so only the one on an active screen
        // is taken.
        var button = host.Scene.All<Button>().Single(b => b.Operation == "selectlevel(0)" && b.GameObject.ActiveInHierarchy);
        Assert.Equal(words, button.GameObject.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Caption").Text);
    }

    /// <summary>
    /// Starts the scene with the given prefs, makes the presses a frame apart and returns the
    /// screen they open. The screen is found by class name, as the tables hold it, and Single
    /// throws unless exactly one active instance exists, so a wrong path fails here and not in a
    /// later assertion.
    /// </summary>
    private static (HeadlessHost Host, Behaviour Screen) Open(string scene, string[] path, string screen, Prefs prefs, bool noAds = false)
    {
        var host = GameHost.Start(scene, prefs, noAds: noAds);
        host.Step();
        foreach (var press in path)
        {
            host.Press(press);
            host.Step();
        }
        var behaviour = host.Scene.All<Behaviour>().Single(b => b.GetType().Name == screen && b.GameObject.ActiveInHierarchy);
        return (host, behaviour);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Fresh_install_opens_only_the_first_level(string scene, string[] path, string screen, string family)
    {
        // The table is shared with the next test, which needs the unlock family; here the value is
        // only discarded.
        _ = family;
        var (_, behaviour) = Open(scene, path, screen, Prefs.InMemory());
        var (buttons, locks) = ScreenLists.Of(behaviour);
        // These lists leave out the button for level 0, which needs no unlocking. That is why all
        // of them can be closed while the button ending in "(0)", looked up separately below, can
        // be pressed.
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.All(locks, l => Assert.True(l.ActiveSelf));
        var first = behaviour.GameObject.GetComponentsInChildren<Button>().First(b => b.Operation.EndsWith("(0)", StringComparison.Ordinal));
        Assert.True(first.CanPress);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Completing_level_zero_opens_entry_zero_and_leaves_entry_one_locked(string scene, string[] path, string screen, string family)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(family + "0", 1);
        // Entry 2 gets a value other than 1 and must still be locked below, so a nonzero key alone
        // does not open a level.
        prefs.SetInt(family + "2", 7);
        var (host, behaviour) = Open(scene, path, screen, prefs);
        var (buttons, locks) = ScreenLists.Of(behaviour);
        Assert.True(buttons[0].CanPress);
        Assert.False(locks[0].ActiveSelf);
        Assert.False(buttons[1].Interactable);
        Assert.True(locks[1].ActiveSelf);
        Assert.False(buttons[2].Interactable);

        host.Press(buttons[0].Operation);
        // Entry n of the list stands for level n + 1, so pressing entry 0 stores level 1.
        Assert.Equal(1, ScreenLists.LevelNo(screen));
    }

    // scene, path, operation, class, "ModeIndex" afterwards (-1: untouched), ads with seconds after the press, scene loaded, when
    public static TheoryData<string, string[], string, string, int, string[], string, float> Choices => new()
    {
        { "MianMenu", new[] { "Play", "Mode1_Slect" }, "selectlevel(0)", "LevelSelection", 0,
            new[] { "HideTopBanner@0", "ShowInterstitial@1.5", "ShowAdaptiveTopBanner@2", "ShowBottomLeftRectangle@2" }, "SampleScene", 7f },
        { "MianMenu", new[] { "Play", "Mode2_Slect" }, "selectlevel(0)", "LevelSelection1", 1,
            new[] { "HideTopBanner@0", "HideBottomLeftBanner@0", "ShowInterstitial@1.5", "ShowAdaptiveTopBanner@2", "ShowBottomLeftRectangle@2" }, "SampleScene", 7f },
        { "MianMenu", new[] { "Play", "Mode3_Slect" }, "selectlevel(0)", "LevelSelection2", 2,
            new[] { "ShowInterstitial@0", "ShowBottomLeftRectangle@0" }, "SampleScene", 5f },
        { "MianMenu", new[] { "Play", "Mode5_levelsPanel" }, "LevelSelect(4)", "LevelSelection_M5", 3,
            new[] { "HideTopBanner@0", "ShowInterstitial@1.5", "ShowBottomLeftRectangle@2", "ShowAdaptiveTopBanner@2" }, "SampleScene", 7f },
        { "ModeSelectionBus", new[] { "Open PARKING" }, "LevelSelect(4)", "LevelSelection_M6", -1,
            new[] { "HideTopBanner@0", "ShowInterstitial@1.5", "ShowBottomLeftRectangle@2", "ShowAdaptiveTopBanner@2" }, "Parking_ModeNew", 7f },
        { "ModeSelectionBus", new[] { "Open CARGO TRANSPORT" }, "LevelSelect(4)", "LevelSelection_", -1,
            new[] { "HideTopBanner@0", "ShowInterstitial@1.5", "ShowAdaptiveTopBanner@2", "ShowBottomLeftRectangle@2" }, "Transport_MP", 2.3f },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Choosing_a_level_stores_it_shows_the_ads_on_time_and_loads_the_mode(
        string scene, string[] path, string operation, string screen, int modeIndex, string[] ads, string loaded, float seconds)
    {
        // Both editions run through the same checks; the one without ads must store, wait and load
        // in the same way, and only the comparison of ad calls is left out for it.
        foreach (var noAds in new[] { false, true })
        {
            var prefs = Prefs.InMemory();
            // Seeding -1 makes an untouched key distinguishable from a written 0, which is what
            // the first career screen stores.
            prefs.SetInt("ModeIndex", -1);
            // Keys 0 to 3 open levels 1 to 4, so LevelSelect(4) in the table can be pressed.
            foreach (var family in new[] { "UnlockLevel_M5", "UnlockLevel_M6", "UnlockLevel_MP" })
                for (var n = 0; n < 4; n++) prefs.SetInt(family + n, 1);
            var (host, _) = Open(scene, path, screen, prefs, noAds);
            // Calls made while the scene started and the screen opened are counted here, to be
            // skipped when the calls after the press are compared.
            var from = host.Engine.HouseAds?.Calls.Count ?? 0;
            var pressedAt = host.Engine.Clock.Time;
            host.Press(operation);
            // Takes the digits between the brackets: "LevelSelect(4)" gives 4.
            var level = int.Parse(operation[(operation.IndexOf('(') + 1)..^1]);
            Assert.Equal(level, ScreenLists.LevelNo(screen));

            // RunUntil sets the upper limit and the range below the lower one, so a load that
            // comes too early fails as well.
            Assert.True(host.RunUntil(() => host.Scene.Name == loaded, seconds + 0.1f), $"{loaded} by {seconds} s");
            var took = host.Engine.Clock.Time - pressedAt;
            Assert.InRange(took, seconds - 0.1, seconds + 0.1);
            Assert.Equal(modeIndex, prefs.GetInt("ModeIndex"));
            if (noAds) continue;
            var calls = host.Engine.HouseAds!.Calls.Skip(from).Take(ads.Length)
                .Select(c => $"{c.Name}@{Math.Round((c.Time - pressedAt) * 10) / 10:0.#}").ToArray();
            Assert.Equal(ads, calls);
        }
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_loading_panel_covers_the_window_once_it_is_on(
        string scene, string[] path, string operation, string screen, int modeIndex, string[] ads, string loaded, float seconds)
    {
        _ = (modeIndex, ads, loaded, seconds);
        var prefs = Prefs.InMemory();
        foreach (var family in new[] { "UnlockLevel_M5", "UnlockLevel_M6", "UnlockLevel_MP" })
            for (var n = 0; n < 4; n++) prefs.SetInt(family + n, 1);
        var (host, behaviour) = Open(scene, path, screen, prefs);
        // The screens name their panel field differently, so it is read by reflection: loading1 if
        // the class has it, otherwise LoadingPanel. A screen with neither makes the test throw.
        var panel = (GameObject)(behaviour.GetType().GetField("loading1") ?? behaviour.GetType().GetField("LoadingPanel"))!.GetValue(behaviour)!;
        host.Press(operation);
        // Late enough for panels that appear 2 s after the press, yet before the shortest load in
        // the table, 2.3 s, which would replace the scene.
        host.Advance(2.1f);
        Assert.True(panel.ActiveInHierarchy);
        // The points lie far apart, so a panel that covers only part of the window, or has
        // something drawn over one side, is caught.
        foreach (var point in new[] { new Vector2(640, 360), new Vector2(60, 40), new Vector2(1200, 680) })
        {
            var top = UiEvents.TopmostAt(host.Scene, point);
            Assert.True(top is not null && IsWithin(top.GameObject, panel), $"{screen}: {top?.GameObject.Name} is drawn over the loading panel at {point}");
        }
    }

    /// <summary>
    /// Walks up the parents starting at the object itself, so the panel counts as being within
    /// itself. Running out of parents gives false.
    /// </summary>
    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    [Fact]
    public void Rules_level_four_waits_behind_the_overlay_then_the_loading_panel()
    {
        var prefs = Prefs.InMemory();
        for (var n = 0; n < 4; n++) prefs.SetInt("UnlockLevel_M5" + n, 1);
        var (host, behaviour) = Open("MianMenu", new[] { "Play", "Mode5_levelsPanel" }, "LevelSelection_M5", prefs);
        var rules = (Roadhaul.Game.Shell.LevelSelection_M5)behaviour;
        host.Press("LevelSelect(4)");
        Assert.False(rules.LevelPanel.ActiveSelf);
        Assert.True(rules.Before_Loading.ActiveSelf);
        // The checks at 1.9 s and 2.1 s bracket the switch from overlay to loading panel at 2 s.
        // The last advance brings the total to 6.9 s, just short of the 7 s load, so the menu
        // scene must still be there.
        host.Advance(1.9f);
        Assert.True(rules.Before_Loading.ActiveSelf);
        Assert.False(rules.LoadingPanel.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(rules.Before_Loading.ActiveSelf);
        Assert.True(rules.LoadingPanel.ActiveSelf);
        host.Advance(4.8f);
        Assert.Equal("MianMenu", host.Scene.Name);
    }

    [Fact]
    public void Level_screen_backs_lead_to_the_depot_and_the_depot_back_to_the_menu()
    {
        var (host, _) = Open("ModeSelectionBus", new[] { "Open PARKING" }, "LevelSelection_M6", Prefs.InMemory());
        host.Tap(Key.Escape);
        host.Step();
        Assert.Equal("ModeSelectionBus", host.Scene.Name);
        // The scene's name is the same before and after the first Escape, so it proves little
        // alone; the two entries in the history show that the scene was loaded again.
        Assert.Equal(2, host.Engine.Scenes.History.Count);
        host.Tap(Key.Escape);
        host.Step();
        Assert.Equal("MianMenu", host.Scene.Name);
    }

    [Theory]
    [InlineData("Open TRAFFIC RULES")]
    [InlineData("Open PARKING")]
    [InlineData("Open CARGO TRANSPORT")]
    public void Every_screen_restarts_the_clock_when_it_first_opens(string open)
    {
        var host = GameHost.Start("ModeSelectionBus");
        host.Step();
        // The clock is stopped after the scene has started, so only the opening of the screen can
        // set the rate back to 1.
        host.Engine.Clock.Rate = 0;
        host.Press(open);
        host.Step();
        Assert.Equal(1f, host.Engine.Clock.Rate);
    }
}
