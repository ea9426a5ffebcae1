using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// The parking course: ten courses in one yard, the car that drives them all, the chase camera with its view from
/// above, the driving screen with the hits left and the sensors, and the panels.
/// </summary>
public static class ParkingScene
{
    /// <summary>The small hatchback: every course is laid out for its size.</summary>
    public const int CarKind = 3;

    public static void Build(Scene scene)
    {
        ParkingYard.Build(scene);
        var vehicle = VehicleModels.Spawn(scene, null, CarKind, new Vector3(0, 0.3f, 0), Quaternion.Identity, player: true, ruleMarkers: VehicleMarks.Names);
        VehicleMarks.Decorate(vehicle);
        // Every obstacle hit is a bump the course counts and sounds itself.
        vehicle.GetComponent<ImpactSounds>()!.QuietTags.Add(ParkTags.Obstacle);
        GameObject hud = null!;
        var levels = ParkingLevels.Build(scene, vehicle, () => hud);

        var cameraObject = scene.Create("Main Camera");
        cameraObject.AddComponent(new Camera { FarPlane = 260f, FieldOfView = 62f });
        var chase = cameraObject.AddComponent(new ChaseCamera());
        chase.Frame(vehicle);
        // The course keeps its own offsets: the view looks at the car, close enough to manoeuvre by.
        chase.LookAhead = 0;
        chase.RoadAhead = 0;
        cameraObject.AddComponent(new TopDownView { Chase = chase, Free = ParkingHud.OpenView });

        var park = scene.Create("Game_Park").AddComponent<Game_Park>();
        park.Flow = park.GameObject.AddComponent<LevelFlow>();
        var (dashboard, _, canvas) = DrivingHud.Build(scene, chase, topRow: 76, rearCamera: ParkingHud.RearCamera);
        // The full map is of the yard, where every course lies, not of the town round it.
        var map = canvas.GetComponent<RouteMap>()!;
        map.AreaCentre = Vector3.Zero;
        map.AreaSpan = ParkingYard.Half * 2 + 10;
        // Parking is done slowly and often backwards: the rear camera shows whenever the car is slow.
        canvas.GetComponent<RearViews>()!.RearWhenSlow = true;
        hud = canvas;
        dashboard.Vehicle = vehicle;
        dashboard.DialTop = 80;
        vehicle.DrivingControls = hud;
        DrivingHud.PauseButton(scene, dashboard.PauseSlot!, "Pause", park.Pause);
        var status = ParkingHud.Build(scene, UiKit.Group(scene, null, "Parking HUD"));
        foreach (var root in levels.Roots) status.Pointer.Levels.Add(root.GetComponent<GuideRoute>()!);
        var panels = ParkingPanels.Build(scene, UiKit.Group(scene, null, "Parking panels"), park);

        var sounds = scene.Create("Sounds");
        var music = sounds.AddComponent(new AudioSource
        {
            Clip = Sounds.DrivingMusic, Loop = true, PlayOnAwake = true, Volume = SoundLevels.Volume(Sounds.DrivingMusic, SoundRole.DrivingMusic),
        });
        var parked = sounds.AddComponent(new AudioSource { Clip = Sounds.Complete, Volume = SoundLevels.Volume(Sounds.Complete, SoundRole.Event) });
        var bump = sounds.AddComponent(new AudioSource { Clip = Sounds.Hit, Volume = SoundLevels.Volume(Sounds.Hit, SoundRole.Event) });
        var beep = sounds.AddComponent(new AudioSource { Clip = Sounds.Beep, Volume = SoundLevels.Volume(Sounds.Beep, SoundRole.Warning) });

        park.Player_Park.Add(vehicle);
        park.Levels_park = levels.Roots;
        park.Records = ResultsKit.Build(scene, park.GameObject, panels.Complete.GetChild(0), 0, 214, 600);
        park.Records.Pars[StoreKeys.ParkingRecords] = ResultsKit.Pars(levels.Roots.Select(r => r.GetComponent<ParkingCourse>()!.Route));
        park.Panels_PK = SlotList.Of(ParkSlots.PanelCount, ParkSlots.UnusedPanels,
            (ParkSlots.CompletePanel, panels.Complete), (ParkSlots.PausePanel, panels.Pause), (ParkSlots.FailPanel, panels.Fail),
            (ParkSlots.FinishBanner, panels.Finish), (ParkSlots.DrivingControls, hud), (ParkSlots.Cover, panels.Cover), (ParkSlots.CrashBanner, panels.Crash));
        park.Others_PK.Add(cameraObject);
        park.txt_Health = status.Health;
        park.Sound_pk = SlotList.Of(ParkSlots.SoundCount, Array.Empty<int>(),
            (ParkSlots.Music, music), (ParkSlots.ParkedSound, parked), (ParkSlots.BumpSound, bump));
        park.Pos_start = levels.Starts;
        park.Pos_Other.Add(levels.LiftSpot);
        park.Anim_Other.Add(levels.Lift);

        vehicle.GameObject.AddComponent(new Player_Park { GM_Park = park });
        vehicle.GameObject.AddComponent(new ParkingSensors { Vehicle = vehicle, Beep = beep, FrontBars = status.FrontBars, RearBars = status.RearBars });
        vehicle.GameObject.SetActive(false);
    }
}
