/*
 * Runs one attempt at a parking level, from placing the car to handing the outcome to LevelFlow.
 * ParkingScene fills the lists before Start, and ParkSlots gives the indexes into the panels and
 * sounds. Panel buttons call the pause, restart, next and home methods, while Player_Park on the
 * car calls Fail_PK or Complete_PK once its banner has been shown. Both classes set the body's
 * drag to hold or release the car.
 */
using Roadhaul.Game.Results;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// The parking course: starts the chosen level, owns the panels, sounds and health label, and runs pause, resume,
/// restart, next, home, failure and completion with their rewards and advertising.
/// </summary>
public sealed class Game_Park : Behaviour
{
    public List<VehicleController> Player_Park = new();
    /// <summary>
    /// Indexed by level number together with Pos_start, so both lists must keep the same order.
    /// </summary>
    public List<GameObject> Levels_park = new();
    public List<GameObject> Panels_PK = new();
    public List<GameObject> Others_PK = new();
    public Label txt_Health = null!;
    public LevelRecorder Records = null!;
    public LevelFlow Flow = null!;
    public List<AudioSource> Sound_pk = new();
    public List<Transform> Pos_start = new();
    /// <summary>
    /// Entry 0 here and in Anim_Other is the lift's spot and animator, which Player_Park uses on
    /// the level whose carrier is Lift.
    /// </summary>
    public List<Transform> Pos_Other = new();
    public List<Animator> Anim_Other = new();

    private static int Level => LevelSelection_M6.LevelNo;

    private VehicleController Vehicle => Player_Park[0];

    private ChaseCamera Camera => Others_PK[0].GetComponent<ChaseCamera>()!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        // Default offsets, replaced below where the level has its own framing: level 9 ends with
        // -0.16 and 1.48. Elsewhere distance and height stay as the camera already had them.
        Camera.XOffset = 0.21f;
        Camera.YOffset = -0.67f;
        Levels_park[Level].SetActive(true);
        Vehicle.GameObject.SetActive(true);
        Vehicle.PlaceAt(Pos_start[Level].Position, Pos_start[Level].Rotation);
        if (ParkingLevel.Of(Level).Framing is { } framing)
        {
            Camera.XOffset = framing.XOffset;
            Camera.YOffset = framing.YOffset;
            Camera.Distance = framing.Distance;
            Camera.Height = framing.Height;
        }
        Vehicle.Body.Drag = ParkTags.Free;
        Ads?.ShowTopRightBanner();
        Ads?.HideBottomLeftBanner();
        Ads?.HideTopBanner();
    }

    public void Home_Park() => Flow.Home(runClock: false);

    public void Pause()
    {
        // The clock is not stopped here, so the high drag is what holds the car behind the panel.
        Vehicle.Body.Drag = ParkTags.Hold;
        Flow.Pause(Vehicle, new PanelFlow { Hides = Banner.TopRight, Panel = Panels_PK[ParkSlots.PausePanel] }, stopClock: false);
    }

    public void Resume()
    {
        Vehicle.Body.Drag = ParkTags.Free;
        Flow.Resume(Vehicle, Panels_PK[ParkSlots.PausePanel], runClock: true);
        Ads?.HideTopBanner();
        Ads?.ShowTopRightBanner();
        Ads?.HideBottomLeftBanner();
    }

    public void Next_M6()
    {
        // The banners change only when Flow.Next returns false.
        if (Flow.Next(PlayMode.Parking, Levels_park.Count)) return;
        Ads?.HideTopRightBanner();
        Ads?.ShowAdaptiveTopBanner();
    }

    public void Restart() => Flow.Restart();

    public void Steering() => Control(MobileInputKind.SteeringWheel);

    public void Touch() => Control(MobileInputKind.TouchButtons);

    public void Tilt() => Control(MobileInputKind.Tilt);

    private void Control(MobileInputKind kind)
    {
        ControlChoice.Choose(Prefs, kind);
    }

    public void Fail_PK() => Flow.Fail(Delay_Fail1());

    public void Complete_PK()
    {
        // Must precede the reward, the unlock and the record, so that a failed run earns none of
        // them.
        if (Flow.Outcome == RunOutcome.Failed) return;
        Cash.LevelReward(Prefs);
        StoreKeys.ParkingUnlock[Level].Write(Prefs, 1);
        // Bumps are the 10 starting chances less those left: 7 left records 3. The 10 must match
        // the initial chance in Player_Park.
        Records.Finish(StoreKeys.ParkingRecords, Level, Math.Max(0, 10 - (Vehicle.GetComponent<Player_Park>()?.chance ?? 10)), "Bumps");
        Flow.Complete(Delay_Comp_PK());
    }

    private PanelFlow Delay_Fail1() => Panel(Panels_PK[ParkSlots.FailPanel]);

    private PanelFlow Delay_Comp_PK() => Panel(Panels_PK[ParkSlots.CompletePanel]);

    /// <summary>The cover up and the top-right banner down, a wait, the interstitial, a wait, then the panel with its banners.</summary>
    private PanelFlow Panel(GameObject panel) => new()
    {
        Cover = Panels_PK[ParkSlots.Cover],
        Hides = Banner.TopRight,
        BeforeInterstitial = 1.5f,
        AfterInterstitial = 1f,
        Panel = panel,
    };
}
