/*
 * Runs one parking attempt for the level number kept in LevelSelection_M6. Start switches on that
 * level's objects and puts the vehicle at the matching start pose; Player_Park then judges the
 * driving and calls Complete_PK or Fail_PK. Those two and Pause raise the cover panel at once and
 * leave the rest to a PanelFlow sequence, each with its own panel. Panels, sounds and poses are
 * found by fixed list index, here and in Player_Park.
 */
using System.Collections;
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
    public List<GameObject> Levels_park = new();
    /// <summary>
    /// Order matters: 0 is completion, 1 pause, 2 failure and 5 the cover; Player_Park shows 3 at
    /// the finish, toggles 4 as the driving controls and shows 7 before a failure.
    /// </summary>
    public List<GameObject> Panels_PK = new();
    public List<GameObject> Others_PK = new();
    public Label txt_Health = null!;
    public LevelRecorder Records = null!;
    public List<AudioSource> Sound_pk = new();
    /// <summary>
    /// Runs parallel to Levels_park: the same level number picks the objects and the start pose.
    /// </summary>
    public List<Transform> Pos_start = new();
    public List<Transform> Pos_Other = new();
    public List<Animator> Anim_Other = new();

    private static int Level => LevelSelection_M6.LevelNo;

    private VehicleController Vehicle => Player_Park[0];

    private ChaseCamera Camera => Others_PK[0].GetComponent<ChaseCamera>()!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        Camera.XOffset = 0.21f;
        Camera.YOffset = -0.67f;
        Levels_park[Level].SetActive(true);
        Vehicle.GameObject.SetActive(true);
        Vehicle.PlaceAt(Pos_start[Level].Position, Pos_start[Level].Rotation);
        // Must follow the general offsets above, because it replaces both of them for this level.
        if (Level == 9)
        {
            Camera.XOffset = -0.16f;
            Camera.YOffset = 1.48f;
            Camera.Distance = 7.5f;
            Camera.Height = 3.57f;
        }
        Vehicle.Body.Drag = ParkTags.Free;
        Ads?.ShowTopRightBanner();
        Ads?.HideBottomLeftBanner();
        Ads?.HideTopBanner();
    }

    public void Home_Park() => Scenes.Load("MianMenu");

    public void Pause()
    {
        // Resume reverses both the drag and Held, so any further hold added here needs its
        // counterpart there.
        Vehicle.Body.Drag = ParkTags.Hold;
        Vehicle.Held = true;
        Panels_PK[5].SetActive(true);
        StartSequence(Delay_Pause1());
        Ads?.HideTopRightBanner();
    }

    public void Resume()
    {
        Vehicle.Body.Drag = ParkTags.Free;
        Vehicle.Held = false;
        Clock.Rate = 1f;
        Panels_PK[1].SetActive(false);
        Ads?.HideTopBanner();
        Ads?.ShowTopRightBanner();
        Ads?.HideBottomLeftBanner();
    }

    public void Next_M6()
    {
        // On a true result the banner calls below are skipped; the callback stores the new number
        // in LevelSelection_M6, where Level reads it.
        if (NextLevel.OrMenu(Scenes, Level, Levels_park.Count, n => LevelSelection_M6.LevelNo = n)) return;
        Ads?.HideTopRightBanner();
        Ads?.ShowAdaptiveTopBanner();
    }

    public void Restart()
    {
        Clock.Rate = 1f;
        Scenes.Reload();
    }

    public void Steering() => Control(MobileInputKind.SteeringWheel);

    public void Touch() => Control(MobileInputKind.TouchButtons);

    public void Tilt() => Control(MobileInputKind.Tilt);

    private void Control(MobileInputKind kind)
    {
        ControlChoice.Choose(Prefs, kind);
    }

    public void Fail_PK()
    {
        Panels_PK[5].SetActive(true);
        StartSequence(Delay_Fail1());
        Ads?.HideTopRightBanner();
    }

    public void Complete_PK()
    {
        Cash.LevelReward(Prefs);
        StoreKeys.ParkingUnlock[Level].Write(Prefs, 1);
        // Bumps are the chances used up: 7 left of 10 records 3. Without a Player_Park component
        // the fallback of 10 records 0.
        Records.Finish(StoreKeys.ParkingRecords, Level, Math.Max(0, 10 - (Vehicle.GetComponent<Player_Park>()?.chance ?? 10)), "Bumps");
        Panels_PK[5].SetActive(true);
        StartSequence(Delay_Comp_PK());
        Ads?.HideTopRightBanner();
    }

    private IEnumerator Delay_Pause1() => Flow(Panels_PK[1]);

    private IEnumerator Delay_Fail1() => Flow(Panels_PK[2]);

    private IEnumerator Delay_Comp_PK() => Flow(Panels_PK[0]);

    /// <summary>The cover is already up: wait, interstitial, wait, then the panel with its banners.</summary>
    private IEnumerator Flow(GameObject panel) => new PanelFlow
    {
        Cover = Panels_PK[5],
        RaiseCover = false,
        BeforeInterstitial = 1.5f,
        AfterInterstitial = 1f,
        Panel = panel,
    }.Run(Ads);
}
