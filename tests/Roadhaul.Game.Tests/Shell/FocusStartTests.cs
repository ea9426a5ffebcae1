/*
 * Checks keyboard focus on the game's screens: where Tab and Enter begin, how Down moves on a
 * pause panel, and where the ring goes when its button hides. Screens maps a readable name to a
 * function that starts a host and brings it to that screen, so each call gives a fresh one with no
 * ring yet. The theory data refers to screens by those names, and a name missing from the table
 * fails on lookup. Reach does the shared work of starting, pressing and waiting.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>Tab, and Enter with no ring, start at each screen's main action; the arrows move the ring on every pause panel.</summary>
public class FocusStartTests
{
    /// <summary>
    /// Starts as a copy of the setups in OverlapTests and adds the screens below; an entry with the
    /// same name would replace the copied one.
    /// </summary>
    private static readonly Dictionary<string, Func<HeadlessHost>> Screens = new(OverlapTests.PanelSetups)
    {
        ["privacy notice"] = () => Reach("ConsentSplash"),
        ["main menu"] = () => Reach("MianMenu"),
        ["garage"] = () => Reach("MianMenu", "Garge"),
        ["transport job card"] = () => Transport.TransportRun.Start(0, play: false).Host,
        ["career 1 levels, two done"] = () => Reach("MianMenu", Done("Level", 2), "Play", "Mode1_Slect"),
        ["parking levels, none done"] = () => Reach("MianMenu", Prefs.InMemory(), "Play", "Mode6"),
    };

    // the screen, the operation of its main action
    public static TheoryData<string, string> MainActions => new()
    {
        { "privacy notice", "PP_OK" },
        { "main menu", "Play" },
        { "garage", "Garge_Select" },
        { "transport job card", "Play" },
        { "career 1 levels, two done", "selectlevel(2)" },
        { "parking levels, none done", "LevelSelect(0)" },
        { "career 1 complete, its content swapped", "next" },
        { "career 2 complete", "next" },
        { "driving school complete, its results", "Next_M5" },
        { "parking complete", "Next_M6" },
        { "transport complete", "Next" },
        { "career 1 pause", "resum" },
        { "parking pause", "Resume" },
    };

    [Theory]
    [MemberData(nameof(MainActions))]
    public void Tab_and_Enter_start_at_the_main_action(string screen, string operation)
    {
        var host = Screens[screen]();
        // An operation can occur on more than one button, as "Play" does on different screens, so
        // only those that can be pressed count, and there must be exactly one.
        var main = host.Scene.All<Button>().Single(b => b.Operation == operation && b.CanPress);
        var pressed = 0;
        // Replacing the click action keeps the screen as it is and counts presses instead. The
        // count runs through both halves, so the final 1 also proves that Tab only moved the ring.
        main.OnClick = () => pressed++;
        host.Tap(Key.Tab);
        Assert.Same(main, host.Engine.Ui.KeyboardFocus);

        // A second host is needed because the first already has its ring, and Enter must be tried
        // without one.
        host = Screens[screen]();
        main = host.Scene.All<Button>().Single(b => b.Operation == operation && b.CanPress);
        main.OnClick = () => pressed++;
        host.Tap(Key.Enter);
        Assert.Equal(1, pressed);
    }

    public static TheoryData<string> Pauses => new() { "career 1 pause", "driving school pause", "parking pause", "transport pause", "test ground pause" };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void The_arrows_move_the_ring_on_a_pause_panel(string screen)
    {
        var host = Screens[screen]();
        host.Tap(Key.Down);
        var first = Assert.IsType<Button>(host.Engine.Ui.KeyboardFocus);
        Assert.True(first.IsMainAction, $"the first arrow lands on {first.Operation}");
        host.Tap(Key.Down);
        var below = Assert.IsType<Button>(host.Engine.Ui.KeyboardFocus);
        // Screen Y grows downwards, so a larger Y means the ring really moved down.
        Assert.True(below.ScreenRect.Y > first.ScreenRect.Y, $"Down went from {first.Operation} to {below.Operation}");
    }

    [Fact]
    public void The_ring_moves_to_the_nearest_button_when_its_own_goes()
    {
        var host = Reach("MianMenu", "Garge", "Right");
        var right = host.Scene.All<Button>().Single(b => b.Operation == "Right");
        // Tab from the main action round to the right arrow, then press it on to the last vehicle, where it hides.
        for (var i = 0; i < 10 && host.Engine.Ui.KeyboardFocus != right; i++) host.Tap(Key.Tab);
        Assert.Same(right, host.Engine.Ui.KeyboardFocus);
        host.Tap(Key.Enter);
        host.Step();
        Assert.False(right.GameObject.ActiveSelf);
        var now = Assert.IsType<Button>(host.Engine.Ui.KeyboardFocus);
        Assert.Contains(now.Operation, new[] { "Buy", "Garge_Select" });
    }

    private static HeadlessHost Reach(string scene, params string[] presses) => Reach(scene, Prefs.InMemory(), presses);

    // Levels 0 to count - 1 of that unlock family completed.
    private static Prefs Done(string family, int count)
    {
        // Done("Level", 2) sets Level0 and Level1 to 1, which is why the main action expected on
        // that screen is "selectlevel(2)".
        var prefs = Prefs.InMemory();
        for (var n = 0; n < count; n++) prefs.SetInt(family + n, 1);
        return prefs;
    }

    private static HeadlessHost Reach(string scene, Prefs prefs, params string[] presses)
    {
        // Starts without ads, gives each press one frame to take effect, and then waits 1 s, or 20
        // frames, before the screen is used.
        var host = GameHost.Start(scene, prefs, noAds: true, frameTime: 0.05f);
        host.Step();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        host.Advance(1f);
        return host;
    }
}
