/*
 * Checks that the modes share one set of pause and completion buttons, by reading captions from
 * the panels without pressing anything. A table maps each mode's name to a function that starts it
 * and picks out its two panels, and the single theory runs over the table's keys. Adding an entry
 * to the table is enough to put another mode under the same check.
 */
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>Every mode pauses onto the same panel and ends on the same ways on, in the same order.</summary>
public class LevelPanelTests
{
    /// <summary>
    /// Complete is null for a mode that has no end, as with the test ground.
    /// </summary>
    private sealed record Panels(GameObject Pause, GameObject? Complete);

    private static readonly Dictionary<string, Func<Panels>> Modes = new()
    {
        ["career"] = () => { var c = CareerRun.Start(0, 1); return new Panels(c.Game.pause, c.Game.complete); },
        ["driving school"] = () => { var (_, gm) = School.Start(0); return new Panels(gm.Panels[1], gm.Panels[0]); },
        ["parking"] = () => { var run = ParkingRun.Start(0); return new Panels(run.Park.Panels_PK[ParkSlots.PausePanel], run.Park.Panels_PK[ParkSlots.CompletePanel]); },
        ["transport"] = () => { var run = TransportRun.Start(0); return new Panels(run.Gp.Panels_[1], run.Gp.CANV_FX); },
        ["test ground"] = () => { var (_, drive) = TestGround.Start(); return new Panels(drive.PausePanel!, null); },
    };

    public static TheoryData<string> ModeNames()
    {
        var data = new TheoryData<string>();
        foreach (var mode in Modes.Keys) data.Add(mode);
        return data;
    }

    private static string Caption(Button b) => b.GameObject.GetComponentInChildren<Label>()?.Text ?? "";

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void The_pause_panel_offers_resume_restart_home_and_the_steering_and_the_complete_panel_next_restart_home(string mode)
    {
        var panels = Modes[mode]();
        // Sorted by position, Y first and then X, so the order checked is the one laid out on the
        // panel and not that of the object tree.
        var pause = panels.Pause.GetComponentsInChildren<Button>().OrderBy(b => b.Rect.Y).ThenBy(b => b.Rect.X).Select(Caption).ToList();
        // Only the first five are fixed in order; Settings may stand anywhere among the buttons.
        Assert.Equal(new[] { "Resume", "Restart", "Home", "Wheel", "Buttons" }, pause.Take(5));
        Assert.Contains("Settings", pause);
        if (panels.Complete is null) return;

        // These are compared by X alone, as a row, and the whole list must match, so an extra
        // button fails the test.
        var onward = panels.Complete.GetComponentsInChildren<Button>().OrderBy(b => b.ScreenRect.X).ToList();
        Assert.Equal(new[] { "Next", "Restart", "Home" }, onward.Select(Caption));
        Assert.True(onward[0].IsMainAction, "Next is not the main action");
        Assert.True(onward[2].IsBack, "Home is not the way back");
    }
}
