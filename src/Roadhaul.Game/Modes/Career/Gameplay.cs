/*
 * Starts a drive in the mode that the stored index names and hands over control once any
 * introduction has played. Start switches the mode's objects on and calls mode1, mode2 or mode3,
 * which put the garage vehicle on a marker; mode 3 swaps the vehicle's rules component instead.
 * Career levels also take arrows, a camera and an introduction from CareerSlots. A timed
 * introduction is a chain of sequences, each starting the next, that ends with the chase camera,
 * driving panel and engine sound on. The level numbers and stored indexes are read during Start,
 * so they must be set before the scene begins.
 */
using System.Collections;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Paths;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// The career scene's controller: reads the mode, switches its content on, places the chosen vehicle, runs the
/// level's introduction and owns the control-scheme and handling buttons. The level flow is in the other half.
/// </summary>
public sealed partial class Gameplay : Behaviour
{
    public List<GameObject> player = new();
    public List<GameObject> fadeoutpanel = new();
    public List<GameObject> cam = new();
    public List<GameObject> man = new();
    public List<GameObject> parking = new();
    public List<GameObject> arrow = new();
    /// <summary>
    /// Runs parallel to level: mode1 uses one index for both, so a level added there needs its
    /// marker here.
    /// </summary>
    public List<GameObject> startposition = new();
    public List<GameObject> startposition1 = new();
    public List<GameObject> level = new();
    public List<GameObject> level1 = new();
    public List<GameObject> arrows = new();
    public List<GameObject> mode3Complete_Pos = new();
    public List<GameObject> park_UI = new();
    public GameObject Before_Loading = null!;
    /// <summary>
    /// The chase camera rig; its first child's first child must carry a Camera, where the courses
    /// set the far plane. PickUpShot reads this object being off, with the boarding marker on, as
    /// passengers boarding.
    /// </summary>
    public GameObject rcccam = null!;
    public GameObject city = null!;
    public GameObject complete = null!;
    public GameObject manL4 = null!;
    public GameObject manL5 = null!;
    public GameObject manL6 = null!;
    public GameObject manL7 = null!;
    public GameObject manL10 = null!;
    public GameObject resume = null!;
    public GameObject pause = null!;
    public GameObject fal = null!;
    public GameObject uipanel = null!;
    public GameObject enginesound = null!;
    public GameObject checkpoint_Sound = null!;
    public GameObject malecall = null!;
    public GameObject girlcall = null!;
    public GameObject freemode_Checkpoints = null!;
    public GameObject modecomppanel = null!;
    public GameObject gate0 = null!;
    public GameObject My_Loading_OverALL = null!;
    public GameObject BG_Music = null!;
    public List<GameObject> modes = new();
    public List<GameObject> sound = new();
    public List<GameObject> pick_Passengers = new();
    public List<GameObject> trigger = new();
    public List<GameObject> Arroowwws = new();
    public Material plane_mat = null!;
    public List<Picture> plane_text = new();
    public Camera myCamera = null!;
    public List<Image> parkUI_Img = new();

    /// <summary>The vehicle chosen in the garage.</summary>
    public GameObject Vehicle => StoreKeys.GarageIndex.Entry(Prefs, player);

    protected override void Start()
    {
        // Pausing sets the rate to 0, so a drive begins by putting it back to 1.
        Clock.Rate = 1f;
        switch (StoreKeys.ModeIndex.Read(Prefs))
        {
            // Cases 0 to 2 leave modes[3] as the scene has it; an index outside 0 to 3 switches no
            // mode on.
            case 0:
                city.SetActive(true);
                modes[0].SetActive(true);
                modes[1].SetActive(false);
                modes[2].SetActive(false);
                mode1();
                FarPlaneByTier();
                break;
            case 1:
                Vehicle.GetComponent<VehicleController>()!.MaxSpeed = 30f;
                park_UI[0].SetActive(true);
                modes[0].SetActive(false);
                modes[1].SetActive(true);
                modes[2].SetActive(false);
                mode2();
                rcccam.GetChild(0).GetChild(0).GetComponent<Camera>()!.FarPlane = 400f;
                break;
            case 2:
                city.SetActive(true);
                gate0.SetActive(false);
                modes[0].SetActive(false);
                modes[1].SetActive(false);
                modes[2].SetActive(true);
                mode3();
                FarPlaneByTier();
                break;
            case 3:
                RulesModeOn();
                city.SetActive(true);
                modes[0].SetActive(false);
                modes[1].SetActive(false);
                modes[2].SetActive(false);
                modes[3].SetActive(true);
                break;
        }
        Ads?.HideBottomLeftBanner();
    }

    /// <summary>The rules mode drives the same vehicle under its own rules; the career rules stand aside.</summary>
    private void RulesModeOn()
    {
        // The lookups are used unchecked, so the chosen vehicle needs both components; without
        // one, Start would stop here before the city and modes[3] come on.
        Vehicle.GetComponent<RulesMode.Player_M5>()!.Enabled = true;
        Vehicle.GetComponent<Player>()!.Enabled = false;
    }

    /// <summary>
    /// Tier 1, for example, gives 180; a tier outside 0 to 2 keeps the camera's present distance.
    /// </summary>
    private void FarPlaneByTier()
    {
        switch (splasssh1.camfar)
        {
            case 0: myCamera.FarPlane = 120f; break;
            case 1: myCamera.FarPlane = 180f; break;
            case 2: myCamera.FarPlane = 280f; break;
        }
    }

    private void PlaceVehicle(GameObject marker)
    {
        var vehicle = Vehicle;
        vehicle.SetActive(true);
        vehicle.GetComponent<VehicleController>()!.PlaceAt(marker.Transform.Position, marker.Transform.Rotation);
    }

    /// <summary>
    /// The end of an introduction: None calls it at once, Wait5 and Wait6 after their wait, and the
    /// other sequences make the same three switches themselves.
    /// </summary>
    private void GiveControl()
    {
        rcccam.SetActive(true);
        uipanel.SetActive(true);
        enginesound.SetActive(true);
    }

    /// <summary>A level's guide arrows and its introduction camera, from the slot table.</summary>
    private void LevelSlotsOn(int l)
    {
        // A slot is a run of consecutive arrows: (4, 3) would switch on arrows 4, 5 and 6, and a
        // count of 0 none. The index is used unchecked, so the caller tests it against LevelCount
        // first.
        var (first, count) = CareerSlots.Arrows[l];
        for (var i = first; i < first + count; i++) arrows[i].SetActive(true);
        if (CareerSlots.IntroCamera[l] >= 0) cam[CareerSlots.IntroCamera[l]].SetActive(true);
    }

    public void mode1()
    {
        var l = LevelSelection.LevelNo;
        level[l].SetActive(true);
        // A level beyond the slot table still gets its content and its vehicle, but no arrows,
        // camera or introduction.
        if (l >= 0 && l < CareerSlots.LevelCount)
        {
            LevelSlotsOn(l);
            Introduce(CareerSlots.Intro[l]);
        }
        PlaceVehicle(startposition[l]);
    }

    /// <summary>
    /// The timed introductions name their figures and cameras by fixed field or index, not by the
    /// current level. Giving a kind to another level in CareerSlots.Intro therefore means changing
    /// its sequence too.
    /// </summary>
    private void Introduce(CareerIntro intro)
    {
        switch (intro)
        {
            case CareerIntro.None: GiveControl(); break;
            case CareerIntro.OpeningScene: StartSequence(wait()); break;
            case CareerIntro.Walk: StartSequence(Delay2()); break;
            case CareerIntro.FadeOut: StartSequence(Delay4()); break;
            case CareerIntro.Wait5: StartSequence(L6delay()); break;
            case CareerIntro.Wait6: StartSequence(L7delay()); break;
            case CareerIntro.Finale: rcccam.SetActive(true); StartSequence(LXdelay()); break;
        }
    }

    public void mode2()
    {
        level1[LevelSelection1.LevelNo].SetActive(true);
        uipanel.SetActive(true);
        plane_mat.MainTexture = plane_text[Engine.Random.Range(0, 6)];
        PlaceVehicle(startposition1[0]);
    }

    /// <summary>The tour's leg being driven: the save point it started from.</summary>
    public int TourLeg { get; private set; }

    public void mode3()
    {
        uipanel.SetActive(true);
        var vehicle = Vehicle;
        vehicle.SetActive(true);
        var k = StoreKeys.Mode3Complete.Read(Prefs);
        // Set once per run, while k is the raw stored value and goes to the log alone. Mode2Reward
        // files the record under this leg, even if the stored save point has moved on during the
        // drive.
        TourLeg = StoreKeys.Mode3Complete.Index(Prefs, mode3Complete_Pos.Count);
        var marker = mode3Complete_Pos[TourLeg].Transform;
        vehicle.GetComponent<VehicleController>()!.PlaceAt(marker.Position, marker.Rotation);
        Log.Line(k.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes 6 seconds in all: 5 before the fade panel comes up, then 1 behind it in wait1.
    /// </summary>
    private IEnumerator wait()
    {
        yield return Wait.Seconds(5f);
        fadeoutpanel[0].SetActive(true);
        StartSequence(wait1());
    }

    private IEnumerator wait1()
    {
        yield return Wait.Seconds(1f);
        man[0].SetActive(false);
        cam[CareerSlots.Level0Intro].SetActive(false);
        rcccam.SetActive(true);
        fadeoutpanel[0].SetActive(false);
        // mode1 has already placed the vehicle; this puts it on the first marker again at the cut
        // to the chase camera.
        PlaceVehicle(startposition[0]);
        uipanel.SetActive(true);
        enginesound.SetActive(true);
    }

    /// <summary>
    /// Animation and path speed are set in one step, so the figure's stride and its movement begin
    /// together; Deelay3 then allows 4 seconds, 5.5 in all.
    /// </summary>
    private IEnumerator Delay2()
    {
        yield return Wait.Seconds(1.5f);
        man[1].GetComponent<Animator>()!.SetBool("WALK", true);
        man[1].GetComponent<PathMover>()!.MovementSpeed = 2f;
        StartSequence(Deelay3());
    }

    private IEnumerator Deelay3()
    {
        yield return Wait.Seconds(4f);
        cam[CareerSlots.Level3Intro].SetActive(false);
        rcccam.SetActive(true);
        manL4.SetActive(false);
        uipanel.SetActive(true);
        enginesound.SetActive(true);
    }

    private IEnumerator Delay4()
    {
        yield return Wait.Seconds(8f);
        fadeoutpanel[0].SetActive(true);
        StartSequence(Delay5());
    }

    private IEnumerator Delay5()
    {
        yield return Wait.Seconds(1f);
        manL5.SetActive(false);
        fadeoutpanel[0].SetActive(false);
        rcccam.SetActive(true);
        cam[CareerSlots.Level4Intro].SetActive(false);
        uipanel.SetActive(true);
        enginesound.SetActive(true);
    }

    private IEnumerator L6delay()
    {
        yield return Wait.Seconds(5f);
        manL6.SetActive(false);
        GiveControl();
    }

    private IEnumerator L7delay()
    {
        yield return Wait.Seconds(6f);
        manL7.SetActive(false);
        cam[CareerSlots.Level6Intro].SetActive(false);
        GiveControl();
    }

    /// <summary>
    /// Introduce has turned the chase camera on, and this cuts away from it after 1.5 seconds. It
    /// stays off for 4 seconds, 3 + 0.5 + 0.5 over the next three sequences, until LX3delay brings
    /// it back with the driving panel.
    /// </summary>
    private IEnumerator LXdelay()
    {
        yield return Wait.Seconds(1.5f);
        rcccam.SetActive(false);
        manL10.SetActive(true);
        StartSequence(LX1delay());
    }

    private IEnumerator LX1delay()
    {
        yield return Wait.Seconds(3f);
        fadeoutpanel[0].SetActive(true);
        StartSequence(LX2delay());
    }

    /// <summary>
    /// The figure goes half a second after the fade panel appears and half a second before it
    /// leaves, so its removal falls within the fade.
    /// </summary>
    private IEnumerator LX2delay()
    {
        yield return Wait.Seconds(0.5f);
        manL10.SetActive(false);
        StartSequence(LX3delay());
    }

    private IEnumerator LX3delay()
    {
        yield return Wait.Seconds(0.5f);
        rcccam.SetActive(true);
        fadeoutpanel[0].SetActive(false);
        uipanel.SetActive(true);
        enginesound.SetActive(true);
    }

    public void Steering()
    {
        ControlChoice.Choose(Prefs, MobileInputKind.SteeringWheel);
    }

    public void Touch()
    {
        ControlChoice.Choose(Prefs, MobileInputKind.TouchButtons);
    }

    /// <summary>
    /// The method names run one behind the preset numbers: Racing_Control1 applies 2 and
    /// Racing_Control2 applies 3.
    /// </summary>
    public void Racing_Control() => UsePreset(1);

    public void Racing_Control1() => UsePreset(2);

    public void Racing_Control2() => UsePreset(3);

    private void UsePreset(int number) => Controller.UsePreset(number);

    /// <summary>The handling in force on the chosen vehicle: 1 comfort, 2 sport, 3 drift.</summary>
    public int Handling => Controller.Preset.Number;

    /// <summary>
    /// Looked up on each use, so presets, pausing and resuming act on the vehicle that the garage
    /// index names at that moment.
    /// </summary>
    private VehicleController Controller => Vehicle.GetComponent<VehicleController>()!;
}
