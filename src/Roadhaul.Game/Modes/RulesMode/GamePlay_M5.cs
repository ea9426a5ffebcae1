/*
 * Runs one driving lesson in its scene. Start places the vehicle and launches the introduction
 * sequence, which ends by calling All_Data_ON to open the driving screen. While the lesson is
 * driven, Player_M5 on the vehicle switches entries of these same lists, and at the finish it
 * calls Complet_M5, which stores the result and brings up the complete panel. Pause, resume,
 * restart and leaving pass through LevelFlow. The lists are addressed by position, either by
 * lesson number or by a RulesSlots constant, so reordering one in the scene breaks both classes.
 */
using System.Collections;
using Roadhaul.Game.Results;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>
/// The driving school's controller: starts the chosen lesson with its introduction, hands the vehicle over,
/// and runs completion, pause, resume, restart and next. A lesson cannot fail.
/// </summary>
public sealed class GamePlay_M5 : Behaviour
{
    /// <summary>
    /// Addressed by RulesSlots constants, not by lesson number; Player_M5 switches entries here
    /// too.
    /// </summary>
    public List<GameObject> Data_M5 = new();
    public List<GameObject> Panels = new();
    public List<GameObject> player = new();
    /// <summary>
    /// Holds one entry per lesson number, like Pos_Start, Level_Start_Anim, Chek_Arrow_Levels and
    /// Circle_Png_Anim. They are indexed without a range check, so a new lesson needs an entry in
    /// all five.
    /// </summary>
    public List<GameObject> Levels_M5 = new();
    public List<GameObject> Pos_Start = new();
    public List<GameObject> Level_Start_Anim = new();
    public List<GameObject> Chek_Arrow_Levels = new();
    public List<GameObject> Circle_Png_Anim = new();
    /// <summary>
    /// Has an entry per lesson number and, as Rule_NotFollow_Png does, one more at
    /// RulesTags.IndicatorPicture for the right-indicator check.
    /// </summary>
    public List<GameObject> Rule_Follow_PNG = new();
    public List<GameObject> Rule_NotFollow_Png = new();
    public Camera Rcc_Cam = null!;
    public List<AudioSource> Sounds_m5 = new();
    public List<Animator> ANim_M5 = new();
    public GameObject Before_Loading = null!;
    /// <summary>What the learner did, listed on the complete panel; nothing of it is stored.</summary>
    public LessonReport? Report;
    public LevelRecorder Records = null!;
    public LevelFlow Flow = null!;
    /// <summary>What the player may press while the lesson is introduced (the pause); it goes when play begins.</summary>
    public GameObject? IntroControls;

    private static int Level => LevelSelection_M5.LevelNo;

    public GameObject Vehicle => StoreKeys.GarageIndex.Entry(Prefs, player);

    protected override void Start()
    {
        // The introduction waits in game time, so a clock left stopped by an earlier scene would
        // hold it on its first card.
        Clock.Rate = 1f;
        StoreKeys.Indicator.Write(Prefs, 4);
        Levels_M5[Level].SetActive(true);
        // Must come before StartSequence: a lesson with ChaseViewInIntro turns the camera on again
        // within the introduction, the others only in All_Data_ON.
        Rcc_Cam.Enabled = false;
        Data_M5[RulesSlots.Badge].SetActive(true);
        Data_M5[RulesSlots.InPlay].SetActive(false);
        var vehicle = Vehicle;
        // The same vehicle can carry the career's rules, which must not act beside the school's.
        if (vehicle.GetComponent<Career.Player>() is { } careerRules) careerRules.Enabled = false;
        var start = Pos_Start[Level].Transform;
        var controller = vehicle.GetComponent<VehicleController>()!;
        // The school's own driving screen holds the controls, as the career's does in its modes.
        controller.DrivingControls = Panels[RulesSlots.InPlayPanel];
        controller.PlaceAt(start.Position, start.Rotation);
        StartSequence(Delay_LevelStart_Anim());
        // Lets the vehicle roll freely. Pause and the finish raise the drag to 12 to hold it, and
        // Resume returns to this value.
        Body(vehicle).Drag = 0.01f;
        Sounds_m5[RulesSlots.Music].Play();
        Sounds_m5[RulesSlots.CompleteSound].Stop();
        Ads?.HideBottomLeftBanner();
    }

    private static RigidBody Body(GameObject vehicle) => vehicle.GetComponent<RigidBody>()!;

    private VehicleController Controller => Vehicle.GetComponent<VehicleController>()!;

    /// <summary>The lesson's introduction, from its data: card, scene, banner, then play. A level with no lesson never starts.</summary>
    private IEnumerator Delay_LevelStart_Anim()
    {
        if (Lesson.Of(Level) is not { } lesson) yield break;
        var signal = ANim_M5[RulesSlots.IntroSignal];
        if (lesson.ChaseViewInIntro) Rcc_Cam.Enabled = true;
        Circle_Png_Anim[Level].SetActive(true);
        // The stages simply add up. Lesson 0 has 5 s of card, 5.35 s of pause and 2 s of banner,
        // so play opens after 12.35 s; lesson 2 has 5 + 5 + 3 and opens after 13 s.
        yield return Wait.Seconds(lesson.CardSeconds);
        Circle_Png_Anim[Level].SetActive(false);
        switch (lesson.Scene)
        {
            case IntroScene.Signal:
                signal.Enabled = true;
                signal.SetBool("signalon", true);
                break;
            case IntroScene.RedCross:
                Data_M5[RulesSlots.RedCrossHint].SetActive(true);
                Sounds_m5[RulesSlots.Horn].Play();
                break;
        }
        if (lesson.SceneSeconds > 0) yield return Wait.Seconds(lesson.SceneSeconds);
        if (lesson.Scene == IntroScene.RedCross) Data_M5[RulesSlots.RedCrossHint].SetActive(false);
        if (lesson.PauseSeconds > 0) yield return Wait.Seconds(lesson.PauseSeconds);
        // A stage of zero seconds is skipped whole. Lesson 4 has only its 7 s card, so its banner
        // is never switched on and play follows at once.
        if (lesson.BannerSeconds > 0)
        {
            Data_M5[RulesSlots.WellDone].SetActive(true);
            yield return Wait.Seconds(lesson.BannerSeconds);
            Data_M5[RulesSlots.WellDone].SetActive(false);
        }
        if (lesson.Scene == IntroScene.Signal)
        {
            signal.SetBool("signalon", false);
            Data_M5[RulesSlots.SignalHint].SetActive(false);
        }
        if (lesson.LastSeconds > 0) yield return Wait.Seconds(lesson.LastSeconds);
        All_Data_ON();
        if (lesson.Scene != IntroScene.Signal) yield break;
        // Play has already begun here; the animator runs 3 s more so that it can act on the
        // lowered "signalon" before it is stopped.
        yield return Wait.Seconds(3f);
        signal.Enabled = false;
    }

    /// <summary>
    /// The step from introduction to play. Putting the in-play object up also changes what
    /// LessonCue writes on the banner, from handing over to praise.
    /// </summary>
    public void All_Data_ON()
    {
        Rcc_Cam.Enabled = true;
        Level_Start_Anim[Level].SetActive(false);
        Chek_Arrow_Levels[Level].SetActive(true);
        Vehicle.SetActive(true);
        Data_M5[RulesSlots.InPlay].SetActive(true);
        Panels[RulesSlots.InPlayPanel].SetActive(true);
        IntroControls?.SetActive(false);
    }

    public void Complet_M5()
    {
        var flow = new PanelFlow
        {
            Cover = Before_Loading, BeforeInterstitial = 1.5f, AfterInterstitial = 1f, Panel = Panels[RulesSlots.CompletePanel],
            OnShown = () => Report?.Show(),
        };
        // Everything below happens only when Flow accepts the completion, so a refused call pays
        // no reward and writes no record.
        if (!Flow.Complete()) return;
        StartSequence(Delay_Complete(flow));
        // Unlock, cash and record are written here and not in Delay_Complete, so they do not hang
        // on the waits around the interstitial.
        StoreKeys.RulesUnlock[Level].Write(Prefs, 1);
        Cash.LevelReward(Prefs);
        // Counts the report's broken entries: broken, followed, broken gives 2. The report drops a
        // judgement equal to the one before it, so one long offence adds 1. Without a report the
        // count is 0.
        var broken = 0;
        if (Report is not null) foreach (var j in Report.Judgements) if (!j.Followed) broken++;
        Records.Finish(StoreKeys.LessonRecords, Level, broken, "Rules broken");
    }

    private IEnumerator Delay_Complete(PanelFlow flow)
    {
        yield return flow.Run(Ads);
        yield return Wait.Seconds(2f);
        // Finds its objects by child order: inside the panel's first child, child 0 replaces child
        // 1 two seconds after the flow ends.
        var content = Panels[RulesSlots.CompletePanel].GetChild(0);
        content.GetChild(0).SetActive(true);
        content.GetChild(1).SetActive(false);
    }

    /// <summary>The lesson's clock runs on under the panel (an introduction goes on), the vehicle held where it is.</summary>
    public void Pause()
    {
        Flow.Pause(Controller, new PanelFlow { Panel = Panels[RulesSlots.PausePanel], OnShown = PausedNote }, stopClock: false);
        Body(Vehicle).Drag = 12f;
    }

    private void PausedNote()
    {
        Data_M5[RulesSlots.PausedNote].SetActive(true);
        Data_M5[RulesSlots.ArrowHint].SetActive(false);
    }

    /// <summary>Back to driving; the paused note goes with the panel and the arrow hint comes back.</summary>
    public void Resume()
    {
        // Pause left the clock running, so there is none to start again here.
        Flow.Resume(Controller, Panels[RulesSlots.PausePanel], runClock: false);
        Data_M5[RulesSlots.PausedNote].SetActive(false);
        Data_M5[RulesSlots.ArrowHint].SetActive(true);
        Body(Vehicle).Drag = 0.01f;
        Ads?.HideBottomLeftBanner();
    }

    /// <summary>
    /// The number of entries in Levels_M5 serves as the number of lessons.
    /// </summary>
    public void Next_M5() => Flow.Next(PlayMode.Rules, Levels_M5.Count);

    public void Restart() => Flow.Restart();

    public void Home() => Flow.Home(runClock: true);

    public void Steering() => ControlChoice.Choose(Prefs, MobileInputKind.SteeringWheel);

    public void Touch() => ControlChoice.Choose(Prefs, MobileInputKind.TouchButtons);
}
