/*
 * Runs one transport level from the pre-play card to its outcome. Start stands the chosen level's
 * vehicle at its marker behind the pre-play camera, and Play swaps that view for the chase camera
 * and the driving screen. The screen's buttons call the public methods here, while Player_MP's
 * trigger and collision sequences report through ReachFinish, Complete and Fail. Flow holds the
 * outcome and shows the panels, each described by a PanelFlow built here. The object lists are
 * read by level number, by TransportSlots or by fixed index, so the order of their entries must
 * not change.
 */
using System.Numerics;
using Roadhaul.Game.Results;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// The transport scene's controller: sets up the chosen level with its own vehicle and the pre-play view, hands over
/// to the driving view on play, runs the crane, push and lifter controls, and the pause, failure and completion flow.
/// </summary>
public sealed class GameMP : Behaviour
{
    /// <summary>
    /// Degrees per second for the crane jib; at the normal clock rate, holding a turn button for 2
    /// seconds swings it 100 degrees.
    /// </summary>
    public const float TurnRate = 50f;
    /// <summary>
    /// Paid by Complete and printed on the completion canvas; the pre-play card spells out its own
    /// "Pays 500", so a new amount has to be changed there too.
    /// </summary>
    public const int Reward = 500;

    /// <summary>
    /// Indexed by each job's Vehicle, and by the fixed numbers 2 to 5 in the coupling, car bay and
    /// passenger sequences.
    /// </summary>
    public List<GameObject> Player_MP = new();
    public List<GameObject> Levels_MP = new();
    public List<GameObject> Panels_ = new();
    public List<GameObject> Pos_Start_MP = new();
    public List<GameObject> Pos_MainCemra = new();
    public List<GameObject> Data_0 = new();
    public List<GameObject> PNG_ = new();
    public List<AudioSource> Sounds_ = new();
    public GameObject Canv_Main = null!;
    public GameObject CANV_FX = null!;
    public LevelRecorder Records = null!;
    public LevelFlow Flow = null!;
    public GameObject Cam_Rcc = null!;
    public GameObject Cam_Main = null!;
    public GameObject Ui_Game = null!;
    public GameObject UI_Main = null!;
    public GameObject Before_Loading = null!;
    public AudioSource Music_main = null!;
    public AudioSource Music_game = null!;
    public List<Transform> Pos_Dummy = new();
    public List<Animator> Truck_Lifter = new();
    /// <summary>
    /// Set while a turn button is held and read by Update; with both set the two turns cancel and
    /// the jib stands still.
    /// </summary>
    public bool bool_Left;
    public bool bool_right;

    /// <summary>Each level's vehicle, start and chase view, by level number.</summary>
    public List<TransportJob> Jobs = new();

    public static int Level => LevelSelection_.LevelNo;

    /// <summary>The first outcome of the run: once the finish is entered nothing fails it, once it failed nothing pays.</summary>
    public RunOutcome Outcome => Flow.Outcome;

    public ChaseCamera ChaseCamera => Data_0[TransportSlots.ChaseRig].GetComponent<ChaseCamera>()!;

    /// <summary>What the level's job asks before its finish pays.</summary>
    public JobTask Job => Levels_MP[Level].GetComponent<JobTask>()!;

    protected override void Start()
    {
        // The fail panel leaves the clock at 0, so the scene sets it running itself.
        Clock.Rate = 1f;
        UI_Main.SetActive(true);
        Ui_Game.SetActive(false);
        Levels_MP[Level].SetActive(true);
        var view = Pos_MainCemra[Level].Transform;
        Data_0[TransportSlots.PrePlayView].Transform.Position = view.Position;
        Data_0[TransportSlots.PrePlayView].Transform.Rotation = view.Rotation;
        // Only the Camera component goes off; the object stays active for Play to enable its
        // Camera and Animator.
        Cam_Rcc.GetComponent<Camera>()!.Enabled = false;
        if (JobOf(Level) is { } job) ApplyRow(job);
        Ads?.HideBottomLeftBanner();
    }

    /// <summary>The job of a level number, or null outside the table (no row is applied).</summary>
    public TransportJob? JobOf(int level) => level >= 0 && level < Jobs.Count ? Jobs[level] : null;

    private void ApplyRow(TransportJob row)
    {
        var vehicle = Player_MP[row.Vehicle];
        // Activated before it is placed, because Place uses the vehicle's own PlaceAt only when
        // the controller is active and enabled.
        vehicle.SetActive(true);
        // A negative Start leaves the vehicle where the scene has it.
        if (row.Start >= 0) Place(vehicle, Pos_Start_MP[row.Start].Transform);
        // The chase view and the dashboard follow this vehicle rather than looking for the player's every frame.
        var controller = vehicle.GetComponent<VehicleController>();
        ChaseCamera.Target = controller;
        if (Ui_Game.GetComponent<Dashboard>() is { } dashboard) dashboard.Vehicle = controller;
        // A row without a camera keeps the chase camera's present distance and height.
        if (row.Camera is { } camera)
        {
            ChaseCamera.Distance = camera.Distance;
            ChaseCamera.Height = camera.Height;
        }
    }

    /// <summary>Stands a vehicle (or any object) at a marker's position and rotation, at rest.</summary>
    public static void Place(GameObject thing, Transform at)
    {
        // An active vehicle with a body is moved by its controller, another object with a rigid
        // body by teleport, and anything else by its transform alone.
        if (thing.GetComponent<VehicleController>() is { IsActiveAndEnabled: true } vehicle && vehicle.Body is not null)
            vehicle.PlaceAt(at.Position, at.Rotation);
        else if (thing.GetComponent<RigidBody>() is { } body) body.Teleport(at.Position, at.Rotation);
        else
        {
            thing.Transform.Position = at.Position;
            thing.Transform.Rotation = at.Rotation;
        }
    }

    public void Play()
    {
        Cam_Rcc.GetComponent<Camera>()!.Enabled = true;
        Cam_Rcc.GetComponent<Animator>()!.Enabled = true;
        Cam_Main.SetActive(false);
        Ui_Game.SetActive(true);
        UI_Main.SetActive(false);
        Music_game.Play();
        Music_main.Stop();
    }

    protected override void Update()
    {
        // Left counts positive and right negative, in degrees: a 0.02 second frame with left held
        // gives 50 * 0.02 = 1 degree.
        var turn = 0f;
        if (bool_Left) turn += TurnRate * Clock.DeltaTime;
        if (bool_right) turn -= TurnRate * Clock.DeltaTime;
        if (turn == 0) return;
        var part = Data_0[TransportSlots.CraneJib].Transform;
        // Multiplying on the right turns the jib about its own Z axis, whatever its present angle;
        // normalising keeps rounding from building up over many small turns.
        part.LocalRotation = Quaternion.Normalize(part.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f));
    }

    public void Left_ON() => bool_Left = true;
    public void Left_OFF() => bool_Left = false;
    public void Right_ON() => bool_right = true;
    public void Right_OFF() => bool_right = false;

    public void PUSH() => StartSequence(del2());

    /// <summary>
    /// Undoes what the car bay sequence in Player_MP set up: the ramp goes 7 seconds after the
    /// press, and at 15 seconds the body of vehicle 3 is handed back to physics and the driving
    /// screen replaces the crane panel.
    /// </summary>
    private System.Collections.IEnumerator del2()
    {
        yield return Wait.Seconds(7f);
        Data_0[TransportSlots.Ramp].SetActive(false);
        yield return Wait.Seconds(8f);
        Player_MP[3].GetComponent<RigidBody>()!.IsKinematic = false;
        Ui_Game.SetActive(true);
        Data_0[TransportSlots.CranePanel].SetActive(false);
    }

    /// <summary>
    /// Called when LIFT is pressed, with Inner_OFF on release. The two flags are kept opposite, so
    /// letting go asks for the way down rather than a stop halfway.
    /// </summary>
    public void inner_ON()
    {
        Truck_Lifter[0].SetBool(TransportTags.LifterUp, true);
        Truck_Lifter[0].SetBool(TransportTags.LifterDown, false);
    }

    public void Inner_OFF()
    {
        Truck_Lifter[0].SetBool(TransportTags.LifterDown, true);
        Truck_Lifter[0].SetBool(TransportTags.LifterUp, false);
    }

    public void Fail() => Flow.Fail(Delay_Fail());

    /// <summary>
    /// The clock stops only when the panel is shown, not when the failure is reported.
    /// </summary>
    private PanelFlow Delay_Fail() => new()
    {
        Cover = Before_Loading, AfterInterstitial = 1f, Panel = Panels_[0], OnShown = StopClock,
        Banners = new[] { Banner.BottomLeftRectangle, Banner.AdaptiveTop },
    };

    /// <summary>
    /// Stops the clock here, so Resume has to ask for it to run again.
    /// </summary>
    public void Pause() => Flow.Pause(Driven, Delay_Pause(), stopClock: true);

    /// <summary>The level's own vehicle, which the player drives.</summary>
    private VehicleController? Driven => JobOf(Level) is { } job ? Player_MP[job.Vehicle].GetComponent<VehicleController>() : null;

    private PanelFlow Delay_Pause() => new() { Panel = Panels_[1], Banners = new[] { Banner.AdaptiveTop, Banner.BottomLeftRectangle } };

    private void StopClock() => Clock.Rate = 0f;

    public void Resume()
    {
        Flow.Resume(Driven, Panels_[1], runClock: true);
        // Takes down the rectangle banner that the pause panel asked for; the top one may stay
        // while driving.
        Ads?.HideBottomLeftBanner();
    }

    /// <summary>The finish was entered: true unless the run has already failed.</summary>
    public bool ReachFinish() => Flow.Complete();

    /// <summary>
    /// Called by the finish sequence 4.3 seconds after ReachFinish has claimed the outcome; a
    /// failed run leaves before anything is unlocked, paid or recorded.
    /// </summary>
    public void Complete()
    {
        if (Outcome == RunOutcome.Failed) return;
        Log.Line(" Mode_____Comp4");
        Flow.Complete(Delay_Complete());
        // Stored under the finished level's own index: finishing level 2 writes 1 to entry 2.
        StoreKeys.TransportUnlock[Level].Write(Prefs, 1);
        Cash.Reward(Prefs, Reward, 50, 20);
        Records.Finish(StoreKeys.JobRecords, Level);
    }

    /// <summary>
    /// The main canvas is switched off only once the completion panel is up, and the clock is left
    /// running, unlike after a failure.
    /// </summary>
    private PanelFlow Delay_Complete() => new()
    {
        Cover = Before_Loading, AfterInterstitial = 0.5f, Panel = CANV_FX, OnShown = () => Canv_Main.SetActive(false),
        Banners = new[] { Banner.AdaptiveTop, Banner.BottomLeftRectangle },
    };

    public void Next()
    {
        // Next is also on the fail panel, where StopClock has set the rate to 0.
        Clock.Rate = 1f;
        Flow.Next(PlayMode.Transport, Levels_MP.Count);
    }

    public void Restart() => Flow.Restart();

    public void Home() => Flow.Home(runClock: false);

    public void Steering() => ChooseControl(MobileInputKind.SteeringWheel);
    public void Touch() => ChooseControl(MobileInputKind.TouchButtons);
    public void Tilt() => ChooseControl(MobileInputKind.Tilt);

    private void ChooseControl(MobileInputKind kind)
    {
        ControlChoice.Choose(Prefs, kind);
    }
}
