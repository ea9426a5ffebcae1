/*
 * Follows a driving school lesson through its life: set-up, timed introduction, pause, completion
 * and the move to the next scene. School.Start gives a host and the lesson's controller, and
 * host.Advance or UntilPlay then moves simulated time to the moment under test. Many checks depend
 * on that timing, so changing an introduction's length means changing the numbers here. Results
 * are read from active objects, the vehicle's drag and stored preferences.
 */
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.RulesMode;

public class RulesControllerTests
{
    [Fact]
    public void A_lesson_starts_with_its_level_its_camera_off_and_the_vehicle_waiting_at_its_start_under_the_school_rules()
    {
        var (host, gm) = School.Start(0);
        var vehicle = gm.Vehicle();
        Assert.Equal(1f, host.Engine.Clock.Rate);
        Assert.Equal(4, host.Engine.Prefs.GetInt("Left_Indicator"));
        Assert.True(gm.Levels_M5[0].ActiveSelf);
        Assert.All(gm.Levels_M5.Skip(1), l => Assert.False(l.ActiveSelf));
        Assert.False(gm.Rcc_Cam.Enabled);
        Assert.True(gm.Data_M5[2].ActiveSelf);
        Assert.False(gm.Data_M5[3].ActiveSelf);
        Assert.False(gm.Vehicle.GetComponent<Roadhaul.Game.Modes.Career.Player>()!.Enabled);
        Assert.True(gm.Rules().Enabled);
        // The vehicle may have settled a little since it was placed, so half a unit of distance is
        // allowed.
        Assert.True(System.Numerics.Vector3.Distance(gm.Pos_Start[0].Transform.Position, vehicle.Transform.Position) < 0.5f);
        Assert.Equal(0.01f, gm.Vehicle.GetComponent<RigidBody>()!.Drag);
        Assert.True(gm.Sounds_m5[0].IsPlaying);
        Assert.False(gm.Sounds_m5[2].IsPlaying);
        Assert.Contains(School.AdsOf(host).Calls, c => c.Name == nameof(IAdService.HideBottomLeftBanner));
    }

    [Theory]
    [InlineData(0, 12.35f)]
    [InlineData(1, 19.45f)]
    [InlineData(2, 13f)]
    [InlineData(3, 12f)]
    [InlineData(4, 7f)]
    public void Each_introduction_hands_the_vehicle_over_when_its_last_picture_ends(int lesson, float playAt)
    {
        var (host, gm) = School.Start(lesson);
        // The hand-over is pinned to a window of 0.2 s: lesson 0, for example, is looked at after
        // 12.25 s and again after 12.45 s.
        host.Advance(playAt - 0.1f);
        Assert.False(gm.Panels[4].ActiveSelf);
        // Either object may already be active by itself; what must not happen before the hand-over
        // is both together.
        Assert.False(gm.Vehicle.ActiveSelf && gm.Data_M5[3].ActiveSelf);
        host.Advance(0.2f);
        Assert.True(gm.Panels[4].ActiveSelf);
        Assert.True(gm.Vehicle.ActiveSelf);
        Assert.True(gm.Data_M5[3].ActiveSelf);
        Assert.True(gm.Rcc_Cam.Enabled);
        Assert.True(gm.Chek_Arrow_Levels[lesson].ActiveSelf);
        Assert.False(gm.Level_Start_Anim[lesson].ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void Completion_pays_500_recomputes_the_other_figures_and_opens_the_next_lesson(int lesson, bool noAds)
    {
        var prefs = Prefs.InMemory();
        // The second and third figures start at values unrelated to the first, which shows they
        // are overwritten and not added to: 1000 + 500 gives 1500, and the others become 1500 + 50
        // and 1500 + 20.
        prefs.SetInt("TotalCash", 1000);
        prefs.SetInt("TotalCash2", 7);
        prefs.SetInt("TotalCash3", 9);
        var (host, gm) = School.Start(lesson, prefs, noAds);
        host.UntilPlay(gm);
        gm.Complet_M5();
        Assert.Equal(1, prefs.GetInt("UnlockLevel_M5" + lesson));
        Assert.Equal((1500, 1550, 1520), (prefs.GetInt("TotalCash"), prefs.GetInt("TotalCash2"), prefs.GetInt("TotalCash3")));
        Assert.True(gm.Before_Loading.ActiveSelf);
        // The result panel has to open between 2.4 s and 2.6 s after completion, with the loading
        // cover up until then.
        host.Advance(2.4f);
        Assert.False(gm.Panels[0].ActiveSelf);
        host.Advance(0.2f);
        Assert.True(gm.Panels[0].ActiveSelf);
        Assert.False(gm.Before_Loading.ActiveSelf);
        var content = gm.Panels[0].GetChild(0);
        host.Advance(2.1f);
        Assert.True(content.GetChild(0).ActiveSelf);
        Assert.False(content.GetChild(1).ActiveSelf);
    }

    [Theory]
    [InlineData(4, "MianMenu", 4)]
    [InlineData(1, "SampleScene", 2)]
    public void Next_goes_on_to_the_next_lesson_or_home_after_the_last(int lesson, string scene, int levelAfter)
    {
        var (host, gm) = School.Start(lesson);
        gm.Next_M5();
        // The scene name is read after one step, which lets the requested scene change take place.
        host.Step();
        Assert.Equal(scene, host.Scene.Name);
        Assert.Equal(levelAfter, LevelSelection_M5.LevelNo);
    }

    [Fact]
    public void Escape_during_the_introduction_pauses_it_holds_the_vehicle_while_the_introduction_goes_on_and_resume_clears_the_note()
    {
        var (host, gm) = School.Start(4);
        // Lesson 4's introduction lasts 7 s, so this pause falls inside it. The later 6.6 s brings
        // the total to 7.6 s, past its end while still paused.
        host.Advance(1f);
        host.Tap(Key.Escape);
        Assert.Equal(12f, gm.Vehicle.GetComponent<RigidBody>()!.Drag);
        Assert.True(gm.Panels[1].ActiveSelf);
        Assert.True(gm.Data_M5[7].ActiveSelf);
        Assert.False(gm.Data_M5[8].ActiveSelf);
        // The clock keeps its normal rate during this pause; the vehicle is held by a drag of 12
        // instead, which is why the introduction can run on.
        Assert.Equal(1f, host.Engine.Clock.Rate);
        host.Advance(6.6f);
        Assert.True(gm.Vehicle.ActiveSelf);
        host.Tap(Key.Escape);
        Assert.False(gm.Panels[1].ActiveSelf);
        Assert.False(gm.Data_M5[7].ActiveInHierarchy, "\"Lesson paused\" stays after resume");
        Assert.True(gm.Data_M5[8].ActiveInHierarchy);
        Assert.Equal(0.01f, gm.Vehicle.GetComponent<RigidBody>()!.Drag);
    }

    [Fact]
    public void Escape_opens_the_pause_panel_at_once_once_the_lesson_is_driven()
    {
        var (host, gm) = School.Start(4);
        host.UntilPlay(gm);
        // No time is advanced between the key and the check, so a delayed panel would fail.
        host.Tap(Key.Escape);
        Assert.True(gm.Panels[1].ActiveSelf);
    }
}
