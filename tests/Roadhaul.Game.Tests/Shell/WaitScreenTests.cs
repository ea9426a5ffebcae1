/*
 * Checks that a press cuts short the screens a player merely waits on. Screens pairs a way to
 * reach each wait, about a second in, with a test for what follows it, and Presses says which key,
 * click or pad button is tried where. The theory first makes sure that the wait is still on, then
 * presses and allows 0.3 s for the next thing to show. Start, Menu and Career build the hosts; two
 * more tests cover a second visit to the splash and the feedback of its accept button.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>
/// A screen the player only waits on ends once they press on (Enter, Space, a click, the pad's A); with nothing
/// pressed each keeps its time, as the start-up, splash and loading tests show.
/// </summary>
public class WaitScreenTests
{
    // How each screen is reached, a second into its wait, and what shows once it has ended.
    private sealed record Screen(Func<HeadlessHost> Reach, Func<HeadlessHost, bool> Ended);

    /// <summary>
    /// Reach is a function, so each case gets a fresh host. Ended mostly looks at the scene's name,
    /// but the next career level loads the scene that is already running, so there a second
    /// "SampleScene" in the history is the sign. The start-up entry ends only at the menu, so one
    /// press has to carry through the splash as well.
    /// </summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["start-up screen, then the accepted splash"] = new(
            () => Start("Startup", accepted: true),
            host => host.Scene.Name == "MianMenu"),
        ["consent splash on a later launch"] = new(
            () => Start("ConsentSplash", accepted: true),
            host => host.Scene.Name == "MianMenu"),
        ["consent splash once accepted"] = new(() =>
            {
                // Without stored consent the splash needs its button first. The wait under test
                // begins with that press, so half a second is added after it.
                var host = Start("ConsentSplash", accepted: false);
                host.Press("PP_OK");
                host.Advance(0.5f);
                return host;
            },
            host => host.Scene.Name == "MianMenu"),
        ["career 1 level chosen"] = new(() => Menu("Play", "Mode1_Slect", "selectlevel(0)"), host => host.Scene.Name == "SampleScene"),
        ["career 3 loading panel"] = new(() => Menu("Play", "Mode3_Slect", "selectlevel(0)"), host => host.Scene.Name == "SampleScene"),
        ["parking level chosen"] = new(() => Menu("Play", "Mode6", "LevelSelect(0)"), host => host.Scene.Name == "Parking_ModeNew"),
        ["test ground loading"] = new(() =>
            {
                var host = GameHost.Start("ModeSelectionBus", noAds: true, frameTime: 0.05f);
                host.Step();
                host.Press("Open TEST GROUND");
                host.Advance(1f);
                return host;
            },
            host => host.Scene.Name == "GamePlay"),
        ["please wait before a complete panel"] = new(
            () => Career(game => game.comp()),
            host => host.Scene.All<Gameplay>().Single().complete.ActiveInHierarchy),
        ["loading the next career level"] = new(
            () => Career(game => game.next()),
            host => host.Engine.Scenes.History.Count(s => s == "SampleScene") == 2),
    };

    // Each screen with one of the presses; every press is tried on several screens.
    public static TheoryData<string, string> Presses => new()
    {
        { "start-up screen, then the accepted splash", "Enter" },
        { "start-up screen, then the accepted splash", "click" },
        { "consent splash on a later launch", "Space" },
        { "consent splash once accepted", "Enter" },
        { "consent splash once accepted", "pad A" },
        { "career 1 level chosen", "Enter" },
        { "career 1 level chosen", "click" },
        { "career 3 loading panel", "Space" },
        { "parking level chosen", "pad A" },
        { "test ground loading", "click" },
        { "please wait before a complete panel", "Enter" },
        { "please wait before a complete panel", "Space" },
        { "loading the next career level", "pad A" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_ends_the_wait_once_what_comes_next_is_ready(string screen, string press)
    {
        var (reach, ended) = Screens[screen];
        var host = reach();
        // Guards the check below: were the wait already over, the press would seem to have worked
        // without doing anything.
        Assert.False(ended(host), "it should still be waiting a second in");
        Press(host, press);
        // With frames of 0.05 s this leaves about six frames, enough for the scene to change but
        // too short for a press that was ignored to go unnoticed.
        Assert.True(host.RunUntil(() => ended(host), 0.3f), $"{press} did not end the wait on the {screen}");
    }

    [Fact]
    public void The_splash_reached_again_from_the_menu_waits_again_after_a_hurried_start()
    {
        var host = Start("Startup", accepted: true);
        host.Tap(Key.Enter);
        Assert.True(host.RunUntil(() => host.Scene.Name == "MianMenu", 0.3f));
        // Goes back to the splash within the same run. The Enter that hurried the start must not
        // count for this visit, so the splash still has to be up 4.5 s later.
        host.Engine.Scenes.Load(1);
        host.Step(2);
        host.Advance(4.5f);
        Assert.Equal("ConsentSplash", host.Scene.Name);
    }

    [Fact]
    public void Accept_shows_at_once_that_it_was_taken()
    {
        var host = Start("ConsentSplash", accepted: false);
        var accept = host.Scene.All<Button>().Single(b => b.Operation == "PP_OK");
        // No Step follows, so the new text and the disabled button have to be in place by the time
        // the press returns.
        host.Press("PP_OK");
        Assert.Equal("Accepted ✓", accept.GameObject.GetComponentInChildren<Label>()!.Text);
        Assert.False(accept.CanPress);
    }

    /// <summary>
    /// Consent is a stored PP_OK of 3, the same name as the button's operation. Without it the
    /// store is left empty, as on a first launch.
    /// </summary>
    private static HeadlessHost Start(string scene, bool accepted)
    {
        var prefs = Prefs.InMemory();
        if (accepted) prefs.SetInt("PP_OK", 3);
        var host = GameHost.Start(scene, prefs, noAds: true, frameTime: 0.05f);
        host.Advance(1f);
        return host;
    }

    /// <summary>
    /// The Step after each press lets the panel it opens come up before the next button is looked
    /// for.
    /// </summary>
    private static HeadlessHost Menu(params string[] presses)
    {
        var host = GameHost.Start("MianMenu", noAds: true, frameTime: 0.05f);
        host.Step();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        host.Advance(1f);
        return host;
    }

    /// <summary>
    /// Plays a career level for a second, lets start bring on the wait, and returns a second into
    /// it.
    /// </summary>
    private static HeadlessHost Career(Action<Gameplay> start)
    {
        var c = Roadhaul.Game.Tests.Career.Career.Start(0, 1, noAds: true, frameTime: 0.05f);
        c.Host.Advance(1f);
        // As at the finish: the driving controls go, so Space and A no longer brake.
        c.Game.uipanel.SetActive(false);
        start(c.Game);
        c.Host.Advance(1f);
        return c.Host;
    }

    private static void Press(HeadlessHost host, string press)
    {
        switch (press)
        {
            case "Enter": host.Tap(Key.Enter); break;
            case "Space": host.Tap(Key.Space); break;
            case "pad A": host.TapPad(PadInput.A); break;
            // Takes "click" and any other name, so a misspelt press in the table would run as a
            // click and not fail.
            default: host.QuickClick(new Vector2(640, 300)); break;
        }
    }
}
