/*
 * Presses through to a level screen from the menu or the depot, then checks that the bar shows the
 * stored cash and that nothing covers it. Each row gives a scene and the presses that lead to the
 * screen.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>Every level screen, in the menu and in the depot, is drawn under one bar: the title and the cash.</summary>
public class TopBarTests
{
    public static TheoryData<string, string[]> Screens => new()
    {
        { "MianMenu", new[] { "Play", "Mode1_Slect" } },
        { "MianMenu", new[] { "Play", "Mode5_levelsPanel" } },
        { "MianMenu", new[] { "Play", "Mode6" } },
        { "ModeSelectionBus", new[] { "Open TRAFFIC RULES" } },
        { "ModeSelectionBus", new[] { "Open PARKING" } },
        { "ModeSelectionBus", new[] { "Open CARGO TRANSPORT" } },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_level_screen_shows_the_cash_in_the_top_bar_over_it(string sceneName, string[] presses)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1234);
        var host = GameHost.Start(sceneName, prefs, noAds: true);
        host.Step();
        foreach (var press in presses) { host.Press(press); host.Step(); }
        Assert.Contains(host.Scene.All<Image>(), i => i.GameObject.Name == "LevelPanel" && i.GameObject.ActiveInHierarchy);
        // Single also fails if two Amount labels are active at once, for instance when a screen
        // brings a cash display of its own.
        var cash = host.Scene.All<Label>().Single(l => l.GameObject.Name == "Amount" && l.GameObject.ActiveInHierarchy);
        Assert.Equal("1234", cash.Text);
        // Asks what is topmost at the centre of the cash label. If a level panel covered the bar,
        // its own element would be found here and the check below would name it.
        var top = UiEvents.TopmostAt(host.Scene, cash.ScreenRect.Center)!;
        Assert.True(InTopBar(top.Transform), $"the bar is drawn over the level screen, not under {top.GameObject.Name}");
    }

    private static bool InTopBar(Transform? t)
    {
        // Starts at the element itself and climbs, because the hit may be the bar or anything
        // nested in it.
        for (; t is not null; t = t.Parent)
            if (t.GameObject.Name == "Top bar") return true;
        return false;
    }
}
