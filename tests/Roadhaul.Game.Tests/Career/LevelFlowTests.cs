/*
 * Checks what happens around a run: completion, failure, pause, restart and moving on, with the
 * cash, progress keys, panels and ad calls each one leaves behind. Tests seed in-memory
 * preferences, start the scene, then trigger a finish volume, a button or a game method and look
 * just before and just after a delay should end. Ad calls are compared from a count taken earlier
 * in the test. After a scene reload a new Career wraps the same host, because the old one still
 * holds the previous scene's Gameplay.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>
/// Test names count modes from 1, while Career.Start counts from 0: "Mode 1" is mode 0, picked by
/// level, "Mode 2" is mode 1, picked by course, and mode 3 is the tour, mode 2, which goes on from
/// a saved point.
/// </summary>
public class LevelFlowTests
{
    /// <summary>
    /// The order matters, since the lists are compared item by item.
    /// </summary>
    private static readonly string[] PanelAds = { "HideTopBanner", "ShowInterstitial", "ShowAdaptiveTopBanner", "ShowBottomLeftRectangle" };

    /// <summary>
    /// Needs a run with ads, as Ads is dereferenced here; the callers skip it when noAds is set.
    /// </summary>
    private static string[] AdsSince(Career c, int from) => c.Ads!.Calls.Skip(from).Select(a => a.Name).ToArray();

    /// <summary>
    /// The seconds count from the given moment, not from the call. Calls with the same start
    /// therefore name points on one timeline: 6.2 and then 6.4 runs only about 0.2 more. The result
    /// of RunUntil is dropped, so reaching its limit of 30 shows up only in the asserts that
    /// follow.
    /// </summary>
    private static void RunFor(Career c, double from, double seconds)
    {
        var clock = c.Host.Engine.Clock;
        c.Host.RunUntil(() => clock.Time - from >= seconds, 30);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mode_1_completion_pays_2000_unlocks_the_level_and_counts_it(bool noAds)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1000);
        prefs.SetInt("TotalCash2", 7);
        prefs.SetInt("TotalCash3", 8);
        prefs.SetInt("Total_Mode_Complt_M10", 40);
        var c = Career.Start(0, 3, noAds: noAds, prefs: prefs);
        c.Host.Advance(6);
        // Counted after six seconds of play, so ads called during the start are left out of the
        // comparison.
        var calls = noAds ? 0 : c.Ads!.Calls.Count;
        var entered = c.Host.Engine.Clock.Time;
        c.PlaceInto(c.VolumeTagged("L2finish"));
        // The panel must still be hidden at 6.2 seconds and up at 6.4, with the level key
        // unwritten until then. Afterwards cash goes from 1000 to 3000 and the counter from 40 to
        // 50, while the other two cash figures keep their seeded 7 and 8.
        RunFor(c, entered, 6.2);
        Assert.False(c.On(c.Game.complete));
        Assert.True(c.On(c.Game.Before_Loading));
        Assert.Equal(0, prefs.GetInt("Level3"));
        RunFor(c, entered, 6.4);
        Assert.True(c.On(c.Game.complete));
        Assert.False(c.On(c.Game.Before_Loading));
        Assert.Equal(1, prefs.GetInt("Level3"));
        Assert.Equal(3000, prefs.GetInt("TotalCash"));
        Assert.Equal(50, prefs.GetInt("Total_Mode_Complt_M10"));
        Assert.Equal(0.1f, prefs.GetFloat("fillM2"));
        Assert.Equal(7, prefs.GetInt("TotalCash2"));
        Assert.Equal(8, prefs.GetInt("TotalCash3"));
        if (!noAds) Assert.Equal(PanelAds, AdsSince(c, calls));
        var content = c.Game.complete.GetChild(0);
        Assert.True(content.GetChild(1).ActiveSelf);
        // About two seconds after the panel opens its content swaps: child 1 goes and child 0
        // takes its place.
        RunFor(c, entered, 8.4);
        Assert.True(content.GetChild(0).ActiveSelf);
        Assert.False(content.GetChild(1).ActiveSelf);
        Assert.Contains(" Mode_____Comp2", c.Host.Engine.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mode_2_completion_pays_500_and_rewrites_the_other_cash_figures(bool noAds)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1000);
        // A figure far from the result, so the test can tell overwriting from adding: it must end
        // at 1550, which is 50 above the new total of 1500.
        prefs.SetInt("TotalCash2", 99999);
        var c = Career.Start(1, course: 2, noAds: noAds, prefs: prefs);
        var calls = noAds ? 0 : c.Ads!.Calls.Count;
        var entered = c.Host.Engine.Clock.Time;
        c.PlaceInto(c.VolumeTagged("ParkingFinish"));
        RunFor(c, entered, 4.9);
        Assert.False(c.On(c.Game.complete));
        RunFor(c, entered, 5.1);
        Assert.True(c.On(c.Game.complete));
        Assert.Equal(1500, prefs.GetInt("TotalCash"));
        Assert.Equal(1550, prefs.GetInt("TotalCash2"));
        Assert.Equal(1520, prefs.GetInt("TotalCash3"));
        // The key is "Level1" followed by the course number, so this is course 2, not level 12.
        Assert.Equal(1, prefs.GetInt("Level12"));
        if (!noAds) Assert.Equal(PanelAds, AdsSince(c, calls));
    }

    // mode, course chosen before, finish volume, the course key the finish writes (null: none), what the panel says
    public static TheoryData<int, int, string, string?, string> Completions => new()
    {
        { 1, 2, "ParkingFinish", "Level12", "Earned  +500" },
        { 1, 3, "comps", "Level13", "Earned  +500" },
        // The tour keeps its progress in its own save point: a stage opens no course the player never reached.
        { 2, 0, "M1", null, "Earned  +500" },
        { 2, 3, "M4", null, "Earned  +500" },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void A_completion_writes_its_own_keys_and_says_what_the_run_earned(int mode, int course, string finish, string? courseKey, string earned)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 2000);
        var c = Career.Start(mode, course: course, prefs: prefs);
        c.PlaceInto(c.VolumeTagged(finish));
        c.Host.Advance(5.2f);
        Assert.True(c.On(c.Game.complete));
        Assert.Equal(2500, prefs.GetInt("TotalCash"));
        // Looks at every course key, so a finish that opened a wrong course fails too. With a null
        // courseKey no name matches and all must be 0.
        for (var k = 0; k < c.Game.level1.Count; k++)
            Assert.Equal("Level1" + k == courseKey ? 1 : 0, prefs.GetInt("Level1" + k));
        // The digits after the M are the save point: "M4" must store 4.
        if (mode == 2) Assert.Equal(int.Parse(finish[1..]), prefs.GetInt("Mode3Complete"));
        Assert.Contains(c.Game.complete.GetComponentsInChildren<Label>(), l => l.Text == earned);
        // Two seconds on the card itself shows, in the words of what was driven.
        c.Host.Advance(2.1f);
        Assert.Contains(c.Game.complete.GetComponentsInChildren<Label>(), l => l.Text == (mode == 1 ? "Course complete!" : "Stage complete!"));
    }

    [Fact]
    public void The_mode_1_counters_stop_at_their_caps()
    {
        var prefs = Prefs.InMemory();
        var c = Career.Start(0, 1, prefs: prefs);
        var counters = new List<int>();
        var meter = new List<float>();
        for (var k = 0; k < 12; k++)
        {
            // Called directly, with no finish volume, so one scene can complete twelve times.
            c.Game.comp();
            c.Host.Advance(3.4f);
            counters.Add(prefs.GetInt("Total_Mode_Complt_M10"));
            meter.Add(prefs.GetFloat("fillM2"));
        }
        // Twelve runs of 10 would make 120, but the counter holds at 100 from the tenth on. The
        // meter passes 1.1 on the eleventh run, index 10, and then stands still, while cash is
        // still paid for all twelve.
        Assert.Equal(new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 100, 100 }, counters);
        Assert.True(meter[10] > 1.1f);
        Assert.Equal(meter[10], meter[11]);
        Assert.True(meter[9] < 1.1f);
        Assert.Equal(12 * 2000, prefs.GetInt("TotalCash"));
    }

    [Theory]
    [InlineData(0, 8, "SampleScene", 9)]
    [InlineData(0, 9, "MianMenu", 9)]
    [InlineData(1, 8, "SampleScene", 9)]
    [InlineData(1, 9, "MianMenu", 9)]
    public void Next_goes_to_the_following_level_or_home_after_the_last(int mode, int level, string scene, int levelAfter)
    {
        // Only the number belonging to the mode is set; the other stays 0.
        var c = Career.Start(mode, level: mode == 0 ? level : 0, course: mode == 1 ? level : 0);
        c.Game.next();
        Assert.True(c.On(c.Game.My_Loading_OverALL));
        c.Host.Advance(2.9f);
        // A reload keeps the scene's name, so the history is counted instead: one entry before the
        // three seconds of loading are over, two after.
        Assert.Equal(1, c.Host.Engine.Scenes.History.Count(s => s == "SampleScene"));
        c.Host.Advance(0.2f);
        Assert.Equal(scene, c.Host.Scene.Name);
        Assert.Equal(levelAfter, mode == 0 ? LevelSelection.LevelNo : LevelSelection1.LevelNo);
        if (scene == "SampleScene") Assert.Equal(2, c.Host.Engine.Scenes.History.Count(s => s == "SampleScene"));
    }

    [Fact]
    public void Next_in_mode_3_drives_on_from_the_save_point_just_reached()
    {
        var prefs = Prefs.InMemory();
        var c = Career.Start(2, prefs: prefs);
        c.PlaceInto(c.VolumeTagged("M1"));
        // Long enough for the complete panel and its card to be up before "next" is pressed.
        c.Host.Advance(7.3f);
        c.Host.Press("next");
        c.Host.Advance(3.2f);
        var again = new Career(c.Host);
        Assert.True(System.Numerics.Vector3.Distance(again.Game.mode3Complete_Pos[1].Transform.Position, again.Vehicle.Transform.Position) < 0.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_shows_its_panel_and_stops_the_clock_at_once_and_home_runs_it_again(bool noAds)
    {
        var c = Career.Start(0, 1, noAds: noAds);
        var clock = c.Host.Engine.Clock;
        // Holding the accelerator gives the vehicle a reason to move, so standing still later
        // shows that the pause stopped it.
        c.Host.Key(Key.Up, true);
        c.Host.Advance(1);
        var calls = c.Ads?.Calls.Count ?? 0;
        c.Host.Press("paus");
        Assert.True(c.On(c.Game.pause));
        Assert.False(c.On(c.Game.Before_Loading));
        Assert.Equal(0f, clock.Rate);
        if (!noAds) Assert.Equal(new[] { "HideTopBanner", "ShowInterstitial", "ShowAdaptiveTopBanner", "ShowBottomLeftRectangle" }, AdsSince(c, calls));
        var held = c.Vehicle.Transform.Position;
        c.Host.Advance(2);
        Assert.Equal(held, c.Vehicle.Transform.Position);

        c.Host.Press("home");
        Assert.Equal(1f, clock.Rate);
        Assert.True(c.On(c.Game.My_Loading_OverALL));
        // Loading the menu takes about three seconds, and home has to set the clock running again
        // first.
        c.Host.Advance(2.9f);
        Assert.Equal("SampleScene", c.Host.Scene.Name);
        c.Host.Advance(0.2f);
        Assert.Equal("MianMenu", c.Host.Scene.Name);
    }

    [Fact]
    public void Escape_pauses_and_resume_runs_the_clock_again()
    {
        var c = Career.Start(0, 1);
        c.Host.Tap(Key.Escape);
        Assert.True(c.On(c.Game.pause));
        // Counted after the pause has made its own calls, so only those made on resuming are
        // compared.
        var calls = c.Ads!.Calls.Count;
        c.Host.Tap(Key.Escape);
        Assert.False(c.On(c.Game.pause));
        Assert.Equal(1f, c.Host.Engine.Clock.Rate);
        Assert.Equal(new[] { "HideBottomLeftBanner" }, AdsSince(c, calls));
        Assert.True(c.Ads.TopBanner);
    }

    [Fact]
    public void Restart_after_a_failure_reloads_the_level_3_s_later()
    {
        var c = Career.Start(1, course: 4);
        // Runs the failure sequence without having to cause a failure on the course; its panel
        // must be up within 4.1 seconds.
        c.Game.StartSequence(c.Game.fail());
        c.Host.Advance(4.1f);
        Assert.True(c.On(c.Game.fal));
        Assert.Equal(1f, c.Host.Engine.Clock.Rate);
        c.Host.Press("rest");
        c.Host.Advance(3.1f);
        var again = new Career(c.Host);
        Assert.False(again.On(again.Game.fal));
        Assert.True(again.On(again.Game.level1[4]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tour_panel_shows_and_continues_from_the_save_point(bool noAds)
    {
        var prefs = Prefs.InMemory();
        // The tour resumes from the stored point, so the vehicle must stand within 0.6 of position
        // 6 after the panel is pressed.
        prefs.SetInt("Mode3Complete", 6);
        var c = Career.Start(2, prefs: prefs, noAds: noAds);
        c.Host.Press("comp2");
        Assert.True(c.On(c.Game.Before_Loading));
        c.Host.Advance(2.1f);
        Assert.True(c.On(c.Game.modecomppanel));
        Assert.Contains(" Mode_____Comp3", c.Host.Engine.Log.Lines);
        // Showing this panel pays nothing.
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        c.Host.Press("Mode3Comppanel");
        // Two frames are enough here, unlike the three seconds that next, home and restart take.
        c.Host.Step(2);
        var again = new Career(c.Host);
        Assert.False(again.On(again.Game.modecomppanel));
        Assert.True(System.Numerics.Vector3.Distance(again.Game.mode3Complete_Pos[6].Transform.Position, again.Vehicle.Transform.Position) < 0.6f);
    }
}
