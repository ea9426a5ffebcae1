/*
 * Turns the vehicle's contact with tagged trigger volumes into hints, verdicts and the end of the
 * lesson. Entering a volume starts a sequence, because most of those effects unfold over seconds,
 * while staying in one is judged directly at each physics step. Verdicts are shown through GM_M5's
 * pictures and noted in its report, and the finish calls its Complet_M5. Two fields carry state
 * between these callbacks: Sig tells the signal check whether the signal scene has run its course,
 * and judgedIn keeps a volume from being judged twice in one visit.
 */
using System.Collections;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>
/// The rules course on the vehicle: judges each lesson's rule the moment it matters and shows at once whether it
/// was followed or broken, plays the signal scene, shows turn and stop hints and the speed warning, marks
/// checkpoints and completes the lesson at the finish. Judging has no consequence beyond the pictures.
/// </summary>
public sealed class Player_M5 : Behaviour
{
    public GamePlay_M5 GM_M5 = null!;
    /// <summary>
    /// Set to 5 by the signal scene 6 s after it starts. The signal check takes 5 as followed and
    /// any other value as broken, then puts it back to 0 after a followed verdict.
    /// </summary>
    public int Sig;
    public bool Speed_Bool;

    private static int Level => LevelSelection_M5.LevelNo;

    /// <summary>
    /// Null when the level number has no lesson; the comparisons with a rule are then false and
    /// LevelCheck returns at once.
    /// </summary>
    private static LessonRule? Rule => Lesson.Of(Level)?.Rule;

    /// <summary>The vehicle these rules sit on, whose lamps and gear they judge.</summary>
    private VehicleController Vehicle => GetComponent<VehicleController>()!;

    /// <summary>The indicator check judged on this visit: once judged, the lamps go off and the check waits for the next visit.</summary>
    private GameObject? judgedIn;

    protected override void Update()
    {
        // Refreshed once a frame and read in the physics steps of a speed zone. Driving at exactly
        // the limit does not count as speeding.
        Speed_Bool = GM_M5.Vehicle.GetComponent<VehicleController>()!.CurrentSpeed > RulesTags.SpeedLimit;
    }

    /// <summary>
    /// Leaving the volume does not stop its sequence, and sequences of several volumes can run side
    /// by side.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => StartSequence(Entered(other.GameObject));

    /// <summary>Every physics step inside a volume; only the indicator check waits, so only it runs as a sequence.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        var volume = other.GameObject;
        switch (volume.Tag)
        {
            case RulesTags.SpeedZone:
                GM_M5.Data_M5[RulesSlots.SpeedWarning].SetActive(Speed_Bool);
                // Reached at every physics step while speeding; LessonReport ignores a repeat of
                // its last entry, so an unbroken stretch gives one line. Keeping to the limit is
                // not reported.
                if (Speed_Bool) GM_M5.Report?.Judged(RulesTags.SpeedPicture, followed: false);
                break;
            case RulesTags.RightIndicatorCheck:
                if (judgedIn == volume) break;
                var verdict = Verdicts.Indicating(Vehicle.Indicator);
                // No verdict leaves the volume unmarked, so the next step asks again and the
                // learner can still indicate while inside.
                if (verdict == Verdict.None) break;
                // Marked before the sequence starts, since that sequence puts the lamps out and
                // later steps of this visit must not judge again.
                judgedIn = volume;
                var followed = verdict == Verdict.Followed;
                StartSequence(IndicatorCheck((followed ? GM_M5.Rule_Follow_PNG : GM_M5.Rule_NotFollow_Png)[RulesTags.IndicatorPicture], followed));
                break;
            case RulesTags.LevelCheck:
                LevelCheck(volume);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The red cross picture has no timer: it stays up from entry until the vehicle leaves the
        // volume.
        if (other.GameObject.Tag == RulesTags.RedCross) GM_M5.Rule_NotFollow_Png[Level].SetActive(false);
        // Compares the object itself, so leaving some other volume keeps the mark of the one still
        // being visited.
        if (other.GameObject == judgedIn) judgedIn = null;
    }

    private IEnumerator Entered(GameObject volume)
    {
        var data = GM_M5.Data_M5;
        switch (volume.Tag)
        {
            case RulesTags.RedCross:
                GM_M5.Rule_NotFollow_Png[Level].SetActive(true);
                GM_M5.Sounds_m5[RulesSlots.Horn].Play();
                GM_M5.Report?.Judged(Level, followed: false);
                break;
            case RulesTags.Signal:
                // Switched off at once, so that a second entry cannot start the scene again while
                // this one runs for its 9 s.
                Collider(volume).Enabled = false;
                var light = volume.GetChild(0).GetComponent<Animator>()!;
                light.Enabled = true;
                data[RulesSlots.SignalHint].SetActive(true);
                GM_M5.ANim_M5[RulesSlots.SignalBoard].SetBool("signalon2", true);
                light.SetBool("signalon", true);
                yield return Wait.Seconds(4f);
                GM_M5.ANim_M5[RulesSlots.SignalBoard].SetBool("signalon2", false);
                light.SetBool("signalon", false);
                yield return Wait.Seconds(2f);
                // From here on passing the signal check counts as followed. Entering the check 5 s
                // after the scene began is still too early and is judged broken; at 7 s it is
                // followed.
                Sig = 5;
                data[RulesSlots.SignalHint].SetActive(false);
                yield return Wait.Seconds(3f);
                light.Enabled = false;
                break;
            case RulesTags.Finish:
                // Spent on first contact, so one finish volume completes the lesson only once.
                Collider(volume).Enabled = false;
                volume.GetChild(0).SetActive(false);
                GM_M5.Sounds_m5[RulesSlots.CompleteSound].Play();
                GM_M5.Sounds_m5[RulesSlots.Music].Stop();
                // Brakes the vehicle before it is set on the finish spot, where it stands for 3 s
                // until the complete panel is asked for.
                GetComponent<RigidBody>()!.Drag = 12f;
                data[RulesSlots.InPlay].SetActive(false);
                data[RulesSlots.FinishHint].SetActive(false);
                GameObject.GetChild(0).SetActive(true);
                GameObject.GetChild(1).SetActive(true);
                var spot = volume.GetChild(1).Transform;
                GM_M5.Vehicle.GetComponent<VehicleController>()!.PlaceAt(spot.Position, spot.Rotation);
                yield return Wait.Seconds(3f);
                GM_M5.Complet_M5();
                break;
            case RulesTags.Checkpoint:
                volume.GetChild(0).SetActive(true);
                volume.GetChild(1).SetActive(false);
                Collider(volume).Enabled = false;
                break;
            case RulesTags.Left:
                // The turn and stop volumes keep their colliders, so their hints come back on each
                // new entry.
                yield return Show(data[RulesSlots.LeftHint], 2f);
                break;
            case RulesTags.Right:
                yield return Show(data[RulesSlots.RightHint], 2f);
                break;
            case RulesTags.Stop:
                volume.GetChild(0).SetActive(true);
                GM_M5.Sounds_m5[RulesSlots.StopSound].Play();
                yield return Show(data[RulesSlots.StopHint], 3f);
                break;
            case RulesTags.SignalCheck:
                // In this lesson reaching the volume is itself the success and no verdict is asked
                // for. A red cross driven into earlier stays in the report as broken.
                if (Rule == LessonRule.StopSign)
                {
                    GM_M5.Rule_Follow_PNG[Level].SetActive(true);
                    data[RulesSlots.WellDone].SetActive(true);
                    GM_M5.Report?.Judged(Level, followed: true);
                    yield return Wait.Seconds(2f);
                    GM_M5.Rule_Follow_PNG[Level].SetActive(false);
                    data[RulesSlots.WellDone].SetActive(false);
                }
                if (Rule == LessonRule.Signal)
                {
                    if (Sig == 5)
                    {
                        StartSequence(On_Rule_Follow());
                        // Sig stays 5 during this wait because the collider is still on: coming
                        // back in within the 4 s is judged followed, not broken.
                        yield return Wait.Seconds(4f);
                        Sig = 0;
                    }
                    else StartSequence(ON_Rule_NotFollow());
                }
                // Spent whatever the lesson; under any rule but the two above, the volume goes
                // without a verdict.
                Collider(volume).Enabled = false;
                break;
        }
    }

    private IEnumerator IndicatorCheck(GameObject picture, bool followed)
    {
        GM_M5.Report?.Judged(RulesTags.IndicatorPicture, followed);
        picture.SetActive(true);
        IndicatorsOff();
        yield return Wait.Seconds(2f);
        picture.SetActive(false);
    }

    /// <summary>
    /// The lesson's own check. The gear lesson judges the first step inside and the volume is spent; the indicator
    /// lesson judges once a visit and puts the lamps out, as a driver does after the turn.
    /// </summary>
    private void LevelCheck(GameObject volume)
    {
        if (Rule is not { } rule || judgedIn == volume) return;
        var verdict = Verdicts.AtCheck(rule, Vehicle.Indicator, Vehicle.CurrentGear);
        if (verdict != Verdict.None) StartSequence(verdict == Verdict.Followed ? On_Rule_Follow() : ON_Rule_NotFollow());
        // The gear volume is spent even when there was no verdict. In the other lessons a step
        // without one changes nothing, so the check is repeated at the next step.
        if (rule == LessonRule.LowGear) Collider(volume).Enabled = false;
        else if (verdict != Verdict.None)
        {
            judgedIn = volume;
            IndicatorsOff();
        }
    }

    public IEnumerator On_Rule_Follow()
    {
        // Fetched once before the wait, so the picture hidden is surely the one that was shown.
        var picture = GM_M5.Rule_Follow_PNG[Level];
        GM_M5.Report?.Judged(Level, followed: true);
        GM_M5.Data_M5[RulesSlots.WellDone].SetActive(true);
        picture.SetActive(true);
        yield return Wait.Seconds(2f);
        GM_M5.Data_M5[RulesSlots.WellDone].SetActive(false);
        picture.SetActive(false);
    }

    public IEnumerator ON_Rule_NotFollow()
    {
        var picture = GM_M5.Rule_NotFollow_Png[Level];
        GM_M5.Report?.Judged(Level, followed: false);
        picture.SetActive(true);
        yield return Wait.Seconds(2f);
        picture.SetActive(false);
    }

    /// <summary>
    /// Acts on the scene's current player vehicle, and does nothing when there is none.
    /// </summary>
    private void IndicatorsOff() => VehicleController.CurrentPlayer(Scene)?.SwitchIndicatorsOff();

    private static IEnumerator Show(GameObject hint, float seconds)
    {
        hint.SetActive(true);
        yield return Wait.Seconds(seconds);
        hint.SetActive(false);
    }

    /// <summary>
    /// A volume that is to be spent must carry a BoxCollider. Disabling only the collider ends its
    /// triggering and leaves its child objects as they are.
    /// </summary>
    private static BoxCollider Collider(GameObject volume) => volume.GetComponent<BoxCollider>()!;
}
