/*
 * Drives the transport controller's Fail, Pause and Complete directly, without steering a vehicle,
 * and checks the panels, clock rate, ad calls and saved values that follow. A start time taken
 * just before the call turns later readings into delays. Failure and pause stop the clock, while
 * completion leaves it running. The tests for Next, Home and Restart therefore wait for rate 0
 * before they press a button, then step the host once so the scene change can take effect.
 */
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>The controller's panels and clock: failure, pause, completion, and where next, restart and home lead.</summary>
public class TransportFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failure_shows_its_panel_and_stops_the_clock_two_and_a_half_seconds_later(bool noAds)
    {
        var run = TransportRun.Start(0, noAds: noAds);
        // Taken before Fail, so it is the zero point for the delays and also the cut that keeps ad
        // calls made during start-up out of the list below.
        var t0 = run.Time;
        run.Gp.Fail();
        Assert.True(run.Gp.Before_Loading.ActiveSelf);
        run.Until(() => run.Gp.Panels_[0].ActiveSelf, 3f, "fail panel");
        // The window allows 0.05 s either side of 2.5, room for the frame on which the panel is
        // noticed.
        Assert.InRange(run.Time - t0, 2.45, 2.55);
        Assert.Equal(0f, run.Host.Engine.Clock.Rate);
        Assert.False(run.Gp.Before_Loading.ActiveSelf);
        if (noAds) return;
        // The whole sequence is compared, so an extra, missing or reordered call fails. Runs with
        // ads turned off have returned before this point.
        Assert.Equal(new[] { "HideTopBanner", "ShowInterstitial", "ShowBottomLeftRectangle", "ShowAdaptiveTopBanner" },
            run.Ads.Calls.Where(c => c.Time >= t0).Select(c => c.Name));
        // Single fails on a second interstitial; the one expected comes about 1.5 s after the
        // failure, a second before the panel.
        Assert.InRange(run.CallTimes("ShowInterstitial").Single() - t0, 1.45, 1.55);
    }

    [Fact]
    public void Pause_twice_asks_for_two_interstitials_and_resume_starts_the_clock_again()
    {
        var run = TransportRun.Start(0);
        run.Gp.Pause();
        Assert.True(run.Gp.Panels_[1].ActiveSelf);
        Assert.False(run.Gp.Before_Loading.ActiveSelf);
        Assert.Equal(0f, run.Host.Engine.Clock.Rate);
        // The second call comes while the panel is open and the clock is at 0, and it still asks
        // for its own interstitial.
        run.Gp.Pause();
        Assert.Equal(2, run.CallTimes("ShowInterstitial").Count);
        Assert.False(run.Ads.InterstitialOpen);
        run.Host.Press("Resume");
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
        Assert.False(run.Gp.Panels_[1].ActiveSelf);
        Assert.False(run.Ads.BottomLeftRectangle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_opens_the_pause_panel_while_driving_and_at_the_crane(bool atTheCrane)
    {
        // Level 4 is used because it has the car bay, which the crane case needs.
        var run = TransportRun.Start(4);
        if (atTheCrane) run.PlaceInto(run.Volume(TransportTags.CarBay));
        run.Host.Tap(Key.Escape);
        Assert.True(run.Gp.Panels_[1].ActiveSelf);
        // The same key closes the panel again and sets the clock going.
        run.Host.Tap(Key.Escape);
        Assert.False(run.Gp.Panels_[1].ActiveSelf);
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Completion_pays_and_unlocks_then_shows_its_canvas(bool noAds)
    {
        var prefs = Prefs.InMemory();
        // The first balance is added to: 1000 + 500 = 1500. The other two are written from that
        // result, 1500 + 50 and 1500 + 20, so the 77 stored here must be gone afterwards.
        prefs.SetInt("TotalCash", 1000);
        prefs.SetInt("TotalCash2", 77);
        var run = TransportRun.Start(3, prefs, noAds);
        var t0 = run.Time;
        run.Gp.Complete();
        Assert.Equal(1500, prefs.GetInt("TotalCash"));
        Assert.Equal(1550, prefs.GetInt("TotalCash2"));
        Assert.Equal(1520, prefs.GetInt("TotalCash3"));
        // The key carries the index of the job just finished, 3, and its neighbour 2 stays at 0;
        // the log line below shows the same job as 4.
        Assert.Equal(1, prefs.GetInt("UnlockLevel_MP3"));
        Assert.Equal(0, prefs.GetInt("UnlockLevel_MP2"));
        Assert.Contains(" Mode_____Comp4", run.Host.Engine.Log.Lines);
        Assert.True(run.Gp.Before_Loading.ActiveSelf);
        run.Until(() => run.Gp.CANV_FX.ActiveSelf, 2.5f, "completion canvas");
        Assert.InRange(run.Time - t0, 1.95, 2.05);
        Assert.False(run.Gp.Canv_Main.ActiveSelf);
        // Unlike failure, completion leaves the clock running under its canvas.
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
        if (!noAds) Assert.True(run.Ads.TopBanner && run.Ads.BottomLeftRectangle);
    }

    [Theory]
    [InlineData(3, "Transport_MP", 4)]
    [InlineData(9, "MianMenu", 9)]
    public void Next_goes_to_the_following_job_or_home_after_the_last(int level, string scene, int levelAfter)
    {
        // Job 9 is the last, so Next leads to the menu and the level number stays at 9; from 3 it
        // moves on to 4.
        var run = TransportRun.Start(level);
        run.Gp.Fail();
        run.Until(() => run.Host.Engine.Clock.Rate == 0, 3f, "clock stopped");
        run.Host.Press("Next");
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
        // The press sets the clock at once, but the new scene is read after a step.
        run.Host.Step();
        Assert.Equal(scene, run.Host.Scene.Name);
        Assert.Equal(levelAfter, LevelSelection_.LevelNo);
    }

    [Fact]
    public void Home_from_a_stopped_clock_loads_the_menu_without_starting_the_clock()
    {
        var run = TransportRun.Start(2);
        run.Gp.Pause();
        run.Until(() => run.Host.Engine.Clock.Rate == 0, 3f, "clock stopped");
        run.Host.Press("Home");
        // Next and Restart set the rate to 1; Home leaves it at 0, and the scene must still load
        // on the following step.
        Assert.Equal(0f, run.Host.Engine.Clock.Rate);
        run.Host.Step();
        Assert.Equal("MianMenu", run.Host.Scene.Name);
    }

    [Fact]
    public void Restart_starts_the_clock_and_reloads_the_same_job()
    {
        var run = TransportRun.Start(5);
        run.Gp.Fail();
        run.Until(() => run.Host.Engine.Clock.Rate == 0, 3f, "clock stopped");
        run.Host.Press("Restart");
        run.Host.Step();
        Assert.Equal("Transport_MP", run.Host.Scene.Name);
        Assert.Equal(5, LevelSelection_.LevelNo);
        // Checked after the reload, so the new scene has to start with a running clock.
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
    }

    [Theory]
    [InlineData("Steering", 0)]
    [InlineData("Touch", 1)]
    [InlineData("Tilt", 2)]
    public void Control_buttons_on_the_pause_panel_choose_the_scheme(string operation, int stored)
    {
        var run = TransportRun.Start(0);
        run.Gp.Pause();
        run.Until(() => run.Gp.Panels_[1].ActiveSelf, 2.5f, "pause panel");
        run.Host.Press(operation);
        // The saved number and the scheme in force are both checked, since a button that changed
        // one and not the other would lose the choice or ignore it.
        Assert.Equal(stored, run.Prefs.GetInt("MyControl"));
        Assert.Equal(stored, (int)Roadhaul.Platform.Vehicles.MobileInput.Current);
    }
}
