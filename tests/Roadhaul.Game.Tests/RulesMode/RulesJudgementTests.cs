/*
 * Checks how the driving school judges a driver: by the trigger volumes the vehicle enters, the
 * lamps and gear at a lesson's check, the wait at a signal and the speed in a zone. The scene
 * tests share one path: start a lesson, run to the driving part, place the vehicle into a volume
 * found by tag, then read which pictures, sounds and timers respond. The table of verdicts skips
 * the scene and calls Verdicts.AtCheck directly.
 */
using System.Numerics;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.RulesMode;

public class RulesJudgementTests
{
    /// <summary>
    /// Pairs a tag with a lesson that has a volume of that kind, since VolumeOf looks for it in the
    /// given lesson.
    /// </summary>
    public static TheoryData<int, string> Volumes() => new()
    {
        { 3, RulesTags.RedCross }, { 2, RulesTags.Signal }, { 0, RulesTags.Finish }, { 0, RulesTags.Checkpoint },
        { 1, RulesTags.Left }, { 4, RulesTags.Right }, { 3, RulesTags.Stop }, { 3, RulesTags.SignalCheck },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Entering_a_volume_does_what_its_tag_says(int lesson, string tag)
    {
        var (host, gm) = School.Start(lesson);
        host.UntilPlay(gm);
        var volume = gm.VolumeOf(lesson, tag);
        host.PlaceInto(gm.Vehicle(), volume);
        var data = gm.Data_M5;
        var collider = volume.GetComponent<BoxCollider>()!;
        switch (tag)
        {
            case RulesTags.RedCross:
                Assert.True(gm.Rule_NotFollow_Png[lesson].ActiveSelf);
                Assert.True(gm.Sounds_m5[4].IsPlaying);
                break;
            case RulesTags.Signal:
                Assert.False(collider.Enabled);
                Assert.True(data[11].ActiveSelf);
                Assert.True(gm.ANim_M5[0].GetBool("signalon2"));
                Assert.True(volume.GetChild(0).GetComponent<Animator>()!.GetBool("signalon"));
                // The signal runs in two stages: its animator flag drops after about 4 s, and
                // after about 6 s Sig reaches 5 and the hint goes. The extra 0.05 s keeps the
                // check clear of the frame where the change falls.
                host.Advance(4.05f);
                Assert.False(gm.ANim_M5[0].GetBool("signalon2"));
                host.Advance(2f);
                Assert.Equal(5, gm.Rules().Sig);
                Assert.False(data[11].ActiveSelf);
                break;
            case RulesTags.Finish:
                Assert.False(collider.Enabled);
                Assert.False(volume.GetChild(0).ActiveSelf);
                // The finish holds the vehicle with the same drag of 12 that a pause uses, and
                // moves it onto the volume's second child.
                Assert.Equal(12f, gm.Vehicle().Body.Drag);
                Assert.True(gm.Vehicle.GetChild(0).ActiveSelf && gm.Vehicle.GetChild(1).ActiveSelf);
                Assert.False(data[3].ActiveSelf);
                Assert.True(Vector3.Distance(volume.GetChild(1).Transform.Position, gm.Vehicle.Transform.Position) < 0.5f);
                host.Advance(3.05f);
                Assert.True(gm.Before_Loading.ActiveSelf);
                // The key is "UnlockLevel_M5" followed by the lesson number, here 0, and so reads
                // as M50.
                Assert.Equal(1, host.Engine.Prefs.GetInt("UnlockLevel_M50"));
                break;
            case RulesTags.Checkpoint:
                Assert.True(volume.GetChild(0).ActiveSelf);
                Assert.False(volume.GetChild(1).ActiveSelf);
                Assert.False(collider.Enabled);
                break;
            case RulesTags.Left or RulesTags.Right:
                var hint = data[tag == RulesTags.Left ? 9 : 10];
                Assert.True(hint.ActiveSelf);
                host.Advance(2.05f);
                Assert.False(hint.ActiveSelf);
                break;
            case RulesTags.Stop:
                Assert.True(volume.GetChild(0).ActiveSelf);
                Assert.True(data[4].ActiveSelf);
                host.Advance(3.05f);
                Assert.False(data[4].ActiveSelf);
                // The Stop hint times out, but the volume's own child stays shown.
                Assert.True(volume.GetChild(0).ActiveSelf);
                break;
            // In lesson 3 this volume shows the tick without a Signal volume having been entered
            // first; lesson 2 judges the same tag by the driver's wait.
            case RulesTags.SignalCheck:
                Assert.True(gm.Rule_Follow_PNG[3].ActiveSelf);
                host.Advance(2.05f);
                Assert.False(gm.Rule_Follow_PNG[3].ActiveSelf);
                Assert.False(collider.Enabled);
                break;
        }
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(5f, false)]
    [InlineData(7f, true)]
    public void At_the_signal_check_a_driver_who_waited_six_seconds_followed_the_rule(float after, bool followed)
    {
        var (host, gm) = School.Start(2);
        host.UntilPlay(gm);
        host.PlaceInto(gm.Vehicle(), gm.VolumeOf(2, RulesTags.Signal));
        // The wait counts from entering the signal. Sig becomes 5 only after about 6 s, so 2 s and
        // 5 s end in a cross and 7 s in a tick.
        host.Advance(after);
        host.PlaceInto(gm.Vehicle(), gm.VolumeOf(2, RulesTags.SignalCheck));
        Assert.Equal(followed, gm.Rule_Follow_PNG[2].ActiveSelf);
        Assert.Equal(!followed, gm.Rule_NotFollow_Png[2].ActiveSelf);
        // What follows holds for the tick alone: the check stays enabled while it shows, then
        // about 4 s later it is switched off and Sig returns to 0.
        if (!followed) return;
        Assert.True(gm.VolumeOf(2, RulesTags.SignalCheck).GetComponent<BoxCollider>()!.Enabled);
        host.Advance(4.05f);
        Assert.Equal(0, gm.Rules().Sig);
        Assert.False(gm.VolumeOf(2, RulesTags.SignalCheck).GetComponent<BoxCollider>()!.Enabled);
    }

    // lesson, lamps, gear index → what the lesson's check shows
    public static TheoryData<int, IndicatorState, int, Verdict> AtTheCheck() => new()
    {
        { 0, IndicatorState.Off, 0, Verdict.Followed },
        { 0, IndicatorState.Off, 1, Verdict.Followed },
        { 0, IndicatorState.Off, 2, Verdict.Broken },
        // A high gear is a high gear whatever the lamps do.
        { 0, IndicatorState.Left, 3, Verdict.Broken },
        { 0, IndicatorState.Right, 1, Verdict.Followed },
        { 1, IndicatorState.Left, 3, Verdict.Followed },
        { 1, IndicatorState.Right, 0, Verdict.Followed },
        { 1, IndicatorState.Off, 0, Verdict.Broken },
        { 1, IndicatorState.Hazard, 0, Verdict.None },
        { 2, IndicatorState.Off, 4, Verdict.None },
        { 4, IndicatorState.Off, 4, Verdict.None },
    };

    /// <summary>
    /// Lesson 0 looks at the gear index alone: 0 and 1 pass, 2 and above fail. Lesson 1 looks at
    /// the lamps alone: left or right passes, off fails, and hazard lamps give no verdict. Lessons
    /// 2 and 4 have nothing to judge at such a check, so even gear index 4 gives None.
    /// </summary>
    [Theory]
    [MemberData(nameof(AtTheCheck))]
    public void A_lesson_judges_its_check_by_the_lamps_and_the_gear_of_the_vehicle(int lesson, IndicatorState lamps, int gear, Verdict verdict) =>
        Assert.Equal(verdict, Verdicts.AtCheck(Lesson.All[lesson].Rule, lamps, gear));

    [Fact]
    public void The_indicator_lesson_judges_once_a_visit_puts_the_lamps_out_and_the_stale_key_counts_for_nothing()
    {
        var (host, gm) = School.Start(1);
        host.UntilPlay(gm);
        var vehicle = gm.Vehicle();
        var check = gm.VolumeOf(1, RulesTags.LevelCheck);
        // The press sets both the lamps and the stored key to "on". The judgement later turns off
        // the lamps but leaves the key at 3, and that mismatch is what this test relies on.
        host.Press("LeftIndicator");
        Assert.Equal(3, host.Engine.Prefs.GetInt("Left_Indicator"));
        host.PlaceInto(vehicle, check);
        host.Step();
        Assert.True(gm.Rule_Follow_PNG[1].ActiveSelf);
        Assert.Equal(IndicatorState.Off, vehicle.Indicator);
        // The lamps are out but the key still says on: neither makes a second verdict while the vehicle stays.
        host.Step(10);
        Assert.False(gm.Rule_NotFollow_Png[1].ActiveSelf);
        Assert.Equal(3, host.Engine.Prefs.GetInt("Left_Indicator"));
        // The volume has to stay enabled after a verdict, or the second visit below could not be
        // judged.
        Assert.True(check.GetComponent<BoxCollider>()!.Enabled);

        // Back for another go with the lamps out: a cross, though the key still reads on.
        vehicle.PlaceAt(check.Transform.Position + new Vector3(0, 30, 0), vehicle.Transform.Rotation);
        // These steps let the physics notice that the vehicle has left, so that the next placement
        // counts as a new visit.
        host.Step(3);
        host.PlaceInto(vehicle, check);
        host.Step();
        Assert.True(gm.Rule_NotFollow_Png[1].ActiveSelf);
    }

    [Fact]
    public void Leaving_a_red_cross_zone_hides_its_picture_at_once()
    {
        var (host, gm) = School.Start(3);
        host.UntilPlay(gm);
        var vehicle = gm.Vehicle();
        host.PlaceInto(vehicle, gm.VolumeOf(3, RulesTags.RedCross));
        Assert.True(gm.Rule_NotFollow_Png[3].ActiveSelf);
        // The start position serves as a place outside the zone; the picture must be gone within
        // the two steps that follow, with no timer to wait for.
        vehicle.PlaceAt(gm.Pos_Start[3].Transform.Position, gm.Pos_Start[3].Transform.Rotation);
        host.Step();
        host.Step();
        Assert.False(gm.Rule_NotFollow_Png[3].ActiveSelf);
    }

    [Theory]
    [InlineData(60f, false)]
    [InlineData(60.01f, true)]
    public void The_speed_limit_is_strict(float reading, bool over)
    {
        var (host, gm) = School.Start(4);
        host.UntilPlay(gm);
        var vehicle = gm.Vehicle();
        host.PlaceInto(vehicle, gm.VolumeOf(4, RulesTags.SpeedZone));
        // MaxSpeed caps the reading, which gives an exact value to test: a reading of 60 is within
        // the limit and 60.01 is over it.
        vehicle.MaxSpeed = reading;
        // The reading is judged every frame and the zone shows it at the next physics step.
        for (var i = 0; i < 3; i++)
        {
            // The velocity is set again before each step so that the reading stays at its cap for
            // all three frames.
            vehicle.Body.Velocity = vehicle.Transform.Forward * 25f;
            host.Step();
        }
        Assert.Equal(reading, vehicle.CurrentSpeed);
        Assert.Equal(over, gm.Rules().Speed_Bool);
        Assert.Equal(over, gm.Data_M5[12].ActiveSelf);
    }

    [Fact]
    public void Lesson_one_names_the_shift_down_key_as_it_is_bound_now()
    {
        var (host, gm) = School.Start(0);
        // The key is rebound after the scene has started but before driving begins, so a goal text
        // fixed at start-up would still name the old key.
        host.Engine.Settings.Bindings.BindKey(DrivingAction.ShiftDown, Key.G);
        host.UntilPlay(gm);
        var goal = host.Scene.All<LessonGoal>().Single().Label.Text;
        Assert.Contains("G shifts down", goal);
        // Gears are named from 1 in the text, while the verdict table counts from 0: "gear 1 or 2"
        // is gear index 0 or 1.
        Assert.Contains("gear 1 or 2", goal);
    }
}
