using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>The career scene started headless in a chosen mode and level, at 50 frames a second.</summary>
internal sealed class Career
{
    public Career(HeadlessHost host)
    {
        Host = host;
        Game = host.Scene.All<Gameplay>().Single();
    }

    public HeadlessHost Host { get; }
    public Gameplay Game { get; }
    public Prefs Prefs => Host.Engine.Prefs;
    public HouseAds? Ads => Host.Engine.HouseAds;
    public GameObject Vehicle => Game.Vehicle;
    public VehicleController Controller => Vehicle.GetComponent<VehicleController>()!;
    public Player Rules => Vehicle.GetComponent<Player>()!;
    public RigidBody Body => Vehicle.GetComponent<RigidBody>()!;
    public CareerRoutes Routes => Host.Scene.All<CareerRoutes>().Single();

    /// <summary>Starts the scene with "ModeIndex" stored (null: never written) and the level numbers chosen; runs its first frame.</summary>
    public static Career Start(int? mode, int level = 0, int garage = 0, bool noAds = false, Prefs? prefs = null, int course = 0, int tier = 2, float frameTime = 0.02f)
    {
        prefs ??= Prefs.InMemory();
        if (mode is int m) prefs.SetInt("ModeIndex", m);
        prefs.SetInt("Garage_Index", garage);
        var host = GameHost.Start("SampleScene", prefs, noAds: noAds, frameTime: frameTime, choose: () =>
        {
            LevelSelection.LevelNo = level;
            LevelSelection1.LevelNo = course;
            splasssh1.camfar = tier;
        });
        host.Step();
        return new Career(host);
    }


    /// <summary>Stands the vehicle inside a volume (or clear of everything, far off) and lets physics notice.</summary>
    public void PlaceInto(GameObject volume)
    {
        Host.PlaceInto(Controller, volume);
        Host.Step();
    }

    public void PlaceClear()
    {
        Controller.PlaceAt(new Vector3(5000, 0.3f, 5000), Quaternion.Identity);
        Host.Step(2);
    }

    public GameObject VolumeTagged(string tag) => Host.Scene.Objects().First(o => o.Tag == tag && o.ActiveInHierarchy && o.GetComponent<BoxCollider>() is { IsTrigger: true });

    public bool On(GameObject o) => o.ActiveInHierarchy;
}
