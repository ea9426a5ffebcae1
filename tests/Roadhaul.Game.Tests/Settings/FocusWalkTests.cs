/*
 * Walks the screens with the keyboard and compares what the focus ring meets with what a mouse
 * click could reach. Reach opens a scene and presses its way to the screen under test, and
 * ClickReaches decides whether a widget's centre is really exposed. The first theory goes once
 * round with Tab and expects the same set of widgets; the second taps short key sequences and
 * checks where the focus ends.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Settings;

/// <summary>Every screen can be walked with Tab alone: the walk comes back to where it began and has met every button a click could reach.</summary>
public class FocusWalkTests
{
    // scene, "ModeIndex", the buttons pressed to reach the screen (each waited for until it can be pressed)
    public static TheoryData<string, int, string[]> Screens => new()
    {
        { "ConsentSplash", 0, Array.Empty<string>() },
        { "MianMenu", 0, Array.Empty<string>() },
        { "MianMenu", 0, new[] { "Play" } },
        { "MianMenu", 0, new[] { "Play", "Mode1_Slect" } },
        { "MianMenu", 0, new[] { "Play", "Mode2_Slect" } },
        { "MianMenu", 0, new[] { "Play", "Mode3_Slect" } },
        { "MianMenu", 0, new[] { "Play", "Mode5_levelsPanel" } },
        { "MianMenu", 0, new[] { "Play", "Mode6" } },
        { "MianMenu", 0, new[] { "Garge" } },
        { "MianMenu", 0, new[] { "Profile" } },
        { "MianMenu", 0, new[] { "Setting" } },
        { "MianMenu", 0, new[] { "Exit" } },
        { "MianMenu", 0, new[] { "Setting", "OpenSettings" } },
        { "MianMenu", 0, new[] { "Setting", "OpenSettings", "Settings Sound" } },
        { "MianMenu", 0, new[] { "Setting", "OpenSettings", "Settings Controls" } },
        { "MianMenu", 0, new[] { "Setting", "OpenSettings", "Settings Game" } },
        { "ModeSelectionBus", 0, Array.Empty<string>() },
        { "ModeSelectionBus", 0, new[] { "Open CARGO TRANSPORT" } },
        { "SampleScene", 0, new[] { "paus" } },
        { "SampleScene", 0, new[] { "paus", "OpenSettings" } },
        { "SampleScene", 3, new[] { "Pause" } },
        { "SampleScene", 3, new[] { "Pause", "OpenSettings" } },
        { "Parking_ModeNew", 0, new[] { "Pause" } },
        { "Parking_ModeNew", 0, new[] { "Pause", "OpenSettings", "Settings Controls" } },
        { "Transport_MP", 0, new[] { "Play", "Pause" } },
        { "Transport_MP", 0, new[] { "Play", "Pause", "OpenSettings" } },
        { "GamePlay", 0, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_walks_every_button_a_click_could_reach_and_comes_back_to_the_first(string sceneName, int mode, string[] presses)
    {
        var host = Reach(sceneName, mode, presses);
        var expected = new List<Widget>();
        // Navigable fills the list with the widgets the keyboard may visit. The next checks
        // compare it with clicks both ways: nothing listed may be covered, and no button that can
        // be pressed and reached may be left out.
        host.Engine.Ui.Navigable(host.Scene, expected);
        Assert.NotEmpty(expected);
        foreach (var w in expected) Assert.True(ClickReaches(host, w), $"{Name(w)} is listed but a click would miss it");
        Assert.All(host.Scene.All<Button>().Where(b => b.CanPress && ClickReaches(host, b)), b => Assert.Contains(b, expected));

        var walked = new List<Widget>();
        host.Tap(Key.Tab);
        var first = host.Engine.Ui.KeyboardFocus;
        Assert.NotNull(first);
        // Stops when the focus returns to the first widget. With three widgets the body runs three
        // times and the fourth check ends it. The count limit ends a walk that never returns, and
        // the empty-list test lets the first pass begin although the focus already is the first
        // widget.
        for (var i = 0; i <= expected.Count && host.Engine.Ui.KeyboardFocus is { } at && (walked.Count == 0 || at != first); i++)
        {
            // Catches a ring that closes on some later widget and so would never come back to the
            // first.
            Assert.DoesNotContain(at, walked);
            walked.Add(at);
            host.Tap(Key.Tab);
            // A text field reached by Tab takes the typing; Tab moves on from it all the same.
        }
        Assert.Equal(first, host.Engine.Ui.KeyboardFocus);
        // Sorted names are compared because the order of the walk does not matter here; a name
        // carried by two widgets must still turn up twice.
        Assert.Equal(expected.Select(Name).OrderBy(n => n), walked.Select(Name).OrderBy(n => n));
    }

    // scene, the buttons pressed to reach the screen, the keys tapped there, the operation the ring ends on
    public static TheoryData<string, string[], string, string> Moves => new()
    {
        { "MianMenu", Array.Empty<string>(), "Tab", "Play" },
        { "MianMenu", Array.Empty<string>(), "Tab Tab", "Garge" },
        { "MianMenu", Array.Empty<string>(), "Down Left", "Exit" },
        { "MianMenu", Array.Empty<string>(), "Down Left Up", "Setting" },
        { "MianMenu", Array.Empty<string>(), "Tab Tab Right Down", "Premium_Pack" },
        { "MianMenu", new[] { "Play" }, "Tab Down Right", "Mode6" },
        { "MianMenu", new[] { "Play" }, "Tab Right Right Down", "Transport" },
        { "MianMenu", new[] { "Play" }, "Tab Down Down", "Mode_Back" },
        { "MianMenu", new[] { "Play", "Mode1_Slect" }, "Tab Right Down", "Locked(6)" },
        { "MianMenu", new[] { "Play", "Mode1_Slect" }, "Tab Down Down", "Levels_Back" },
        { "MianMenu", new[] { "Exit" }, "Tab", "Exit_NO" },
        { "MianMenu", new[] { "Exit" }, "Down Left", "yas" },
        { "MianMenu", new[] { "Garge" }, "Tab", "Garge_Select" },
        { "MianMenu", new[] { "Garge" }, "Down Right", "Right" },
        { "ModeSelectionBus", Array.Empty<string>(), "Tab Right Right", "Open CARGO TRANSPORT" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_to_the_nearest_button_on_screen_and_Tab_starts_at_the_main_action(string sceneName, string[] presses, string keys, string expected)
    {
        var host = Reach(sceneName, 0, presses);
        // Keys are tapped one after another, so "Down Left" is two moves, the second starting from
        // where the first landed.
        foreach (var key in keys.Split(' ')) host.Tap(Enum.Parse<Key>(key));
        Assert.Equal(expected, host.Engine.Ui.KeyboardFocus is Button b ? b.Operation : host.Engine.Ui.KeyboardFocus?.GameObject.Name);
    }

    /// <summary>
    /// Stores the mode before the scene starts, then presses each button in turn. A button must be
    /// both pressable and exposed before it is pressed, so a panel still covering it delays the
    /// press, and one that never shows up fails the test by name. The last 3 seconds let the final
    /// screen settle.
    /// </summary>
    private static HeadlessHost Reach(string sceneName, int mode, string[] presses)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        var host = GameHost.Start(sceneName, prefs, noAds: true, frameTime: 0.05f);
        host.Step();
        foreach (var press in presses)
        {
            Assert.True(host.RunUntil(() => host.Scene.All<Button>().Any(b => b.Operation == press && b.CanPress && ClickReaches(host, b)), 20f), $"no {press} to press");
            host.Press(press);
            host.Step();
        }
        host.Advance(3f);
        return host;
    }

    /// <summary>
    /// Looks at the widget's centre only, and a centre outside the canvas counts as out of reach.
    /// The topmost hit may be a child, such as a caption inside a button, so the parents are
    /// climbed until the widget is found; if another panel lies on top, the climb misses it and the
    /// answer is false.
    /// </summary>
    private static bool ClickReaches(HeadlessHost host, Widget w)
    {
        var r = w.ScreenRect;
        if (r.Center.X < 0 || r.Center.Y < 0 || r.Center.X > Widget.CanvasWidth || r.Center.Y > Widget.CanvasHeight) return false;
        for (var t = UiEvents.TopmostAt(host.Scene, r.Center)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == w.GameObject) return true;
        return false;
    }

    private static string Name(Widget w) => w is Button b ? b.Operation : w.GameObject.Name;
}
