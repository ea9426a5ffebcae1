using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround;

/// <summary>The test ground's controller: one vehicle of each kind, cycled by N or a button, the garage's choice first.</summary>
public sealed class FreeDrive : Behaviour
{
    public List<VehicleController> Vehicles = new();
    public ChaseCamera? Camera;
    public Dashboard? Dashboard;
    public Label? VehicleName;
    public GameObject? PausePanel;
    public LevelFlow Flow = null!;

    public int Current { get; private set; }
    public VehicleController Vehicle => Vehicles[Current];

    /// <summary>Runs before the first physics step, so only the chosen vehicle ever touches the ground.</summary>
    protected override void Awake()
    {
        Clock.Rate = 1f;
        // The steering controls and the view buttons sit where these two banners would; the top banner may stay.
        Ads?.HideBottomLeftBanner();
        Ads?.HideTopRightBanner();
        var chosen = StoreKeys.GarageIndex.Index(Prefs, Vehicles.Count);
        for (var i = 0; i < Vehicles.Count; i++) Vehicles[i].GameObject.SetActive(i == chosen);
        Show(chosen);
    }

    protected override void Update()
    {
        if (Clock.Rate > 0 && Input.ActionPressed(DrivingAction.NextVehicle)) NextVehicle();
    }

    /// <summary>Swaps to the next vehicle where the last one stood, or where it fits nearest to that on the road when traffic or a wall is in the way.</summary>
    public void NextVehicle()
    {
        var from = Vehicle;
        var next = (Current + 1) % Vehicles.Count;
        var to = Vehicles[next];
        from.GameObject.SetActive(false);
        var heading = from.Transform.Forward with { Y = 0 };
        var size = to.GetComponent<BoxCollider>()?.Size ?? System.Numerics.Vector3.One;
        var (position, rotation) = RoadPath.NearestClear(Scene, from.Transform.Position, heading, size, to.GameObject)
            ?? (from.Transform.Position, RoadPath.Facing(heading));
        to.GameObject.SetActive(true);
        to.PlaceAt(position + System.Numerics.Vector3.UnitY * 0.3f, rotation);
        Show(next);
    }

    /// <summary>Holds the whole ground, traffic and all, under the pause panel.</summary>
    public void Pause() => Flow.Pause(Vehicle, new PanelFlow { RaiseCover = false, Panel = PausePanel, Banners = Array.Empty<Banner>(), Interstitial = false }, stopClock: true);

    public void Resume()
    {
        if (PausePanel is not null) Flow.Resume(Vehicle, PausePanel, runClock: true);
    }

    /// <summary>The ground afresh, with the garage's vehicle at the start.</summary>
    public void Restart() => Flow.Restart();

    public void BackToMenu() => Flow.Home(runClock: true);

    public void Steering() => ControlChoice.Choose(Prefs, MobileInputKind.SteeringWheel);

    public void Touch() => ControlChoice.Choose(Prefs, MobileInputKind.TouchButtons);

    public void Tilt() => ControlChoice.Choose(Prefs, MobileInputKind.Tilt);

    private void Show(int index)
    {
        Current = index;
        Camera?.Frame(Vehicle);
        if (Dashboard is not null)
        {
            Dashboard.Vehicle = Vehicle;
            Dashboard.DialTop = Vehicle.Tuning.TopSpeed > 130 ? 200 : 120;
        }
        if (VehicleName is not null) VehicleName.Text = Vehicle.GameObject.Name;
    }
}
