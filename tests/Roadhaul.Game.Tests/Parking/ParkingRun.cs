using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Parking.Content;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>The parking scene started headless at a chosen level, 50 frames a second.</summary>
internal sealed class ParkingRun
{
    private ParkingRun(HeadlessHost host)
    {
        Host = host;
        Park = host.Scene.All<Game_Park>().Single();
        Car = Park.Player_Park[0];
        Rules = Car.GetComponent<Player_Park>()!;
    }

    public HeadlessHost Host { get; }
    public Game_Park Park { get; }
    public VehicleController Car { get; }
    public Player_Park Rules { get; }
    public ParkingCourse Course => Park.Levels_park[LevelSelection_M6.LevelNo].GetComponent<ParkingCourse>()!;
    public Prefs Prefs => Host.Engine.Prefs;
    public GameObject Controls => Park.Panels_PK[ParkSlots.DrivingControls];

    public static ParkingRun Start(int level, Prefs? prefs = null, bool noAds = false)
    {
        var host = GameHost.Start(SceneNames.Parking, prefs, noAds: noAds, frameTime: 0.02f, choose: () => LevelSelection_M6.LevelNo = level);
        host.Step();
        return new ParkingRun(host);
    }

    public void PlaceInto(GameObject volume) => Host.PlaceInto(Car, volume);

    /// <summary>Moves the car well clear of everything for long enough that what it touched may count again.</summary>
    public void StandClear()
    {
        Car.PlaceAt(new Vector3(-40, 0.3f, 40), Car.Transform.Rotation);
        Host.Advance(ContactMemory.ClearFor + 0.1f);
    }

    /// <summary>
    /// Stands the car at rest in the middle of the bay, facing along it, and steps until it counts as parked and the
    /// finish volume has seen it: the frame the finish begins.
    /// </summary>
    public void ParkInBay()
    {
        var bay = Course.Bay.Transform;
        Car.PlaceAt(bay.Position + Vector3.UnitY * 0.3f, bay.Rotation);
        for (var i = 0; i < 100 && !Course.Bay.Inside; i++) Host.Step();
        Assert.True(Course.Bay.Inside, "the car placed in the bay does not count as parked");
        Host.Step();
    }
}
