/*
 * Drives the game to a named moment and counts the interstitials shown by then. A table of
 * functions builds a host and brings it to each moment, either through the OverlapTests helpers,
 * which hand over the mode's controller, or by pressing through the menus to a chosen level. Each
 * route installs the same early policy on the engine's ads before the moment comes, and the test
 * then compares the count with the expected answer.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>
/// Once the first-promotion time has passed (as --first-interstitial sets it), the next natural break of every mode
/// shows one: a level's end, failed or done, and a level chosen on its screen; a pause never does.
/// </summary>
public class InterstitialBreakTests
{
    // Past the first-promotion time, then three minutes between two.
    private static readonly InterstitialPolicy Early = new(0.5f, 180, 5);

    /// <summary>
    /// The values are functions, so a host is started only for the case being run. The keys are the
    /// names listed in Shows, which keeps the theory's data to plain strings and bools.
    /// </summary>
    private static readonly Dictionary<string, Func<HeadlessHost>> Breaks = new()
    {
        ["career 1 complete"] = () => OverlapTests.Career(0, 1, c => Then(c, c.comp), 5f),
        ["career 2 complete"] = () => OverlapTests.Career(1, 0, c => Then(c, c.comp1), 4f),
        ["career 2 fail"] = () => OverlapTests.Career(1, 0, c => Then(c, () => c.StartSequence(c.fail())), 6f),
        ["career 3 save point"] = () => OverlapTests.Career(2, 0, c => Then(c, c.comp2), 4f),
        ["lesson complete"] = () => OverlapTests.School(gm => Then(gm, gm.Complet_M5), 4f),
        ["parking complete"] = () => OverlapTests.Parking(p => Then(p, p.Complete_PK)),
        ["parking fail"] = () => OverlapTests.Parking(p => Then(p, p.Fail_PK)),
        ["transport complete"] = () => OverlapTests.Transport(gp => Then(gp, gp.Complete), 4f),
        ["transport fail"] = () => OverlapTests.Transport(gp => Then(gp, gp.Fail), 4f),
        ["career 1 level chosen"] = () => Chosen("MianMenu", "Play", "Mode1_Slect", "selectlevel(0)"),
        ["career 3 level chosen"] = () => Chosen("MianMenu", "Play", "Mode3_Slect", "selectlevel(0)"),
        ["lesson chosen"] = () => Chosen("ModeSelectionBus", "Open TRAFFIC RULES", "LevelSelect(0)"),
        ["parking level chosen"] = () => Chosen("MianMenu", "Play", "Mode6", "LevelSelect(0)"),
        ["transport level chosen"] = () => Chosen("ModeSelectionBus", "Open CARGO TRANSPORT", "LevelSelect(0)"),
        ["career 1 pause"] = () => OverlapTests.Career(0, 1, c => Then(c, c.paus), 2f),
        ["parking pause"] = () => OverlapTests.Parking(p => Then(p, p.Pause)),
    };

    // the break, whether a promotion shows there
    public static TheoryData<string, bool> Shows => new()
    {
        { "career 1 complete", true },
        { "career 2 complete", true },
        { "career 2 fail", true },
        { "career 3 save point", true },
        { "lesson complete", true },
        { "parking complete", true },
        { "parking fail", true },
        { "transport complete", true },
        { "transport fail", true },
        { "career 1 level chosen", true },
        { "career 3 level chosen", true },
        { "lesson chosen", true },
        { "parking level chosen", true },
        { "transport level chosen", true },
        { "career 1 pause", false },
        { "parking pause", false },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void The_first_natural_break_after_the_first_promotion_time_shows_one(string moment, bool shows)
    {
        // A name in Shows without an entry in Breaks throws here, so a new case needs a row in
        // both tables.
        var host = Breaks[moment]();
        // The count is compared exactly, so a break that shows two promotions fails just as one
        // that shows none.
        Assert.Equal(shows ? 1 : 0, host.Engine.HouseAds!.InterstitialsShown);
    }

    /// <summary>
    /// The policy has to be in place before the action opens the panel, because the action itself
    /// may ask for the interstitial.
    /// </summary>
    private static void Then(Behaviour controller, Action open)
    {
        controller.Engine.HouseAds!.Policy = Early;
        open();
    }

    private static HeadlessHost Chosen(string scene, params string[] presses)
    {
        var host = GameHost.Start(scene, frameTime: 0.05f);
        host.Engine.HouseAds!.Policy = Early;
        // One second is past the 0.5 s first-promotion time, so an interstitial is already due
        // when the presses begin.
        host.Advance(1f);
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        // Most level screens ask for their interstitial 1.5 s after the choice, so the count is
        // read only after that point.
        host.Advance(2.5f);
        return host;
    }
}
