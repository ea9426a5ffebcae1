/*
 * Turns calls from rules and buttons into panels, payments and scene changes. comp, for career
 * levels, and comp1, for courses and the tour, pass a PanelFlow to Flow.Complete; the reward hangs
 * on its OnShown, so a run that Flow refuses because it had already failed pays nothing. Leaving
 * takes two steps: next, home and rest put up the loading panel, and a delayed method then changes
 * the scene. Pausing stops the clock, and resum, home and rest each set it running again.
 */
using System.Collections;
using Roadhaul.Game.Results;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>How a career level ends or pauses: completion with its rewards, failure, pause, and the ways out of the scene.</summary>
public sealed partial class Gameplay
{
    /// <summary>Shows what the run earned on the complete panel; the stored total is for the menus.</summary>
    public EarnedLabel? Earned;
    public LevelRecorder Records = null!;
    public LevelFlow Flow = null!;

    public void comp()
    {
        Log.Line(" Mode_____Comp1");
        Flow.Complete(Delay_Comp());
    }

    private PanelFlow Delay_Comp() => new()
    {
        Cover = Before_Loading, BeforeInterstitial = 3f, AfterInterstitial = 0.3f, Panel = complete, OnShown = Mode1Reward,
    };

    private void Mode1Reward()
    {
        Invoke(nameof(Delay_Complet), 2f);
        StoreKeys.Mode1Unlock[LevelSelection.LevelNo].Write(Prefs, 1);
        Cash.Raise(Prefs, Mode1Pay);
        // The test comes before the step, so a value can end past its limit by less than one step:
        // a counter of 90 stops at 100, but 95 would become 105.
        if (StoreKeys.Mode1Counter.Read(Prefs) < 100) StoreKeys.Mode1Counter.Write(Prefs, StoreKeys.Mode1Counter.Read(Prefs) + 10);
        if (StoreKeys.Mode1Meter.Read(Prefs) < 1.1f) StoreKeys.Mode1Meter.Write(Prefs, StoreKeys.Mode1Meter.Read(Prefs) + 0.1f);
        Earned?.Show(Mode1Pay);
        Records.Finish(StoreKeys.CareerRecords, LevelSelection.LevelNo);
    }

    /// <summary>
    /// Goes both to Cash.Raise and to the label, which shows it as +2,000.
    /// </summary>
    private const int Mode1Pay = 2000;

    public void comp1() => Flow.Complete(Delay_Compl1());

    private PanelFlow Delay_Compl1() => new() { Cover = Before_Loading, Panel = complete, OnShown = Mode2Reward };

    private void Mode2Reward()
    {
        Invoke(nameof(Delay_Complet), 2f);
        // The tour keeps its progress in its own save point; a course's unlock is for the courses alone.
        if (StoreKeys.ModeIndex.Read(Prefs) == 1)
        {
            StoreKeys.Mode2Unlock[LevelSelection1.LevelNo].Write(Prefs, 1);
            Records.Finish(StoreKeys.CourseRecords, LevelSelection1.LevelNo, Vehicle.GetComponent<Player>()?.HurdleHits ?? 0, "Cones hit");
        }
        else Records.Finish(StoreKeys.TourRecords, TourLeg);
        Cash.LevelReward(Prefs);
        Earned?.Show(Cash.LevelPay);
    }

    /// <summary>
    /// Runs 2 seconds after either reward. The panel's first child needs at least two children, of
    /// which the second gives way to the first.
    /// </summary>
    public void Delay_Complet()
    {
        Log.Line(" Mode_____Comp2");
        var content = complete.GetChild(0);
        content.GetChild(0).SetActive(true);
        content.GetChild(1).SetActive(false);
    }

    public void comp2()
    {
        Log.Line(" Mode_____Comp3");
        StartSequence(Delay_Comp2());
    }

    /// <summary>
    /// Runs outside Flow, so the run's Outcome is neither asked nor set.
    /// </summary>
    private IEnumerator Delay_Comp2() => new PanelFlow { Cover = Before_Loading, Panel = modecomppanel }.Run(Ads);

    public void Mode3Comppanel()
    {
        modecomppanel.SetActive(false);
        Flow.Restart();
    }

    /// <summary>Started on this controller by the vehicle rules at the third hurdle hit.</summary>
    public IEnumerator fail()
    {
        // The outcome is settled after this wait, so a finish within the 2 seconds wins: Flow.Fail
        // then returns false and starts no panel.
        yield return Wait.Seconds(2f);
        Flow.Fail(Delay_Fail());
    }

    private PanelFlow Delay_Fail() => new() { Cover = Before_Loading, Panel = fal };

    public void paus() => Flow.Pause(Controller, new PanelFlow { Panel = pause }, stopClock: true);

    public void resum()
    {
        Flow.Resume(Controller, resume, runClock: true);
        Ads?.HideBottomLeftBanner();
    }

    public void next()
    {
        InvokeSkippable(nameof(Delay_Next), 3f);
        My_Loading_OverALL.SetActive(true);
    }

    public void Delay_Next()
    {
        var onward = StoreKeys.ModeIndex.Read(Prefs) switch
        {
            0 => Flow.Next(PlayMode.Career, level.Count),
            1 => Flow.Next(PlayMode.Courses, level1.Count),
            // The tour goes on from the save point just reached.
            _ => Reload(),
        };
        if (!onward) Ads?.HideBottomLeftBanner();
    }

    /// <summary>
    /// Returns true so that Delay_Next counts a reload as going onward and leaves the banner alone.
    /// </summary>
    private bool Reload()
    {
        Scenes.Reload();
        return true;
    }

    public void home()
    {
        // Set running before the delayed call, as home can follow a pause; Delay_Home can
        // therefore pass runClock: false.
        Clock.Rate = 1f;
        InvokeSkippable(nameof(Delay_Home), 3f);
        My_Loading_OverALL.SetActive(true);
    }

    public void Delay_Home()
    {
        Flow.Home(runClock: false);
        Ads?.HideBottomLeftBanner();
    }

    public void rest()
    {
        Clock.Rate = 1f;
        My_Loading_OverALL.SetActive(true);
        InvokeSkippable(nameof(Delay_Reset), 3f);
    }

    public void Delay_Reset() => Flow.Restart();
}
