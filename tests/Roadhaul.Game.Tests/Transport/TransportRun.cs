using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Transport.Content;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>A transport level started headless: the controller, the level's vehicle and its route.</summary>
internal sealed class TransportRun
{
    private TransportRun(HeadlessHost host)
    {
        Host = host;
        Gp = host.Scene.All<GameMP>().Single();
        Routes = host.Scene.All<TransportRoutes>().Single();
    }

    public HeadlessHost Host { get; }
    public GameMP Gp { get; }
    public TransportRoutes Routes { get; }
    public HouseAds Ads => Host.Engine.HouseAds!;
    public Prefs Prefs => Host.Engine.Prefs;
    public double Time => Host.Engine.Clock.Time;

    public static TransportRun Start(int level, Prefs? prefs = null, bool noAds = false, bool play = true, float frameTime = 1f / 60f)
    {
        // A new run clears the chosen level, as the level screen would find it; it then chooses and loads the scene.
        var host = GameHost.Start("Startup", prefs, noAds: noAds, frameTime: frameTime);
        LevelSelection_.LevelNo = level;
        host.Engine.Scenes.Load("Transport_MP");
        host.Step();
        host.Step();
        var run = new TransportRun(host);
        if (play)
        {
            host.Press("Play");
            host.Step();
        }
        return run;
    }

    public GameObject Vehicle => Gp.Player_MP[Gp.Jobs[GameMP.Level].Vehicle];
    public RigidBody Body => Vehicle.GetComponent<RigidBody>()!;

    public GameObject Volume(string tag) => Gp.Levels_MP[GameMP.Level].GetComponentsInChildren<BoxCollider>()
        .First(c => c.GameObject.Tag == tag && c.Enabled).GameObject;

    public VehicleController Controller => Vehicle.GetComponent<VehicleController>()!;

    public void PlaceInto(GameObject volume) => Host.PlaceInto(Controller, volume);

    /// <summary>Stands the vehicle away from every volume, on the road it starts on.</summary>
    public void PlaceClear()
    {
        Vehicle.GetComponent<VehicleController>()!.PlaceAt(new Vector3(0, 0.3f, -60), Quaternion.Identity);
        Host.Step();
    }

    /// <summary>Does the job's task by standing in each of its volumes in turn until its work is done.</summary>
    public void DoTheJob()
    {
        foreach (var step in Gp.Job.Steps)
        {
            PlaceInto(step.Volume);
            Until(() => step.Done && Gp.Ui_Game.ActiveSelf, 12f, $"{step.Goal}: done");
        }
        PlaceClear();
    }

    /// <summary>Runs frames until the condition holds; fails the test if it does not within that many seconds.</summary>
    public void Until(Func<bool> condition, float seconds, string what) => Assert.True(Host.RunUntil(condition, seconds), what);

    public void RunFor(float seconds) => Host.Advance(seconds);

    public List<double> CallTimes(string name) => Ads.Calls.Where(c => c.Name == name).Select(c => c.Time).ToList();
}
