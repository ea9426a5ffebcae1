/*
 * Gives the school's tests one way to start a lesson and short routes to its parts. Start must
 * come first; UntilPlay then runs the host to the handover, and the other helpers look things up
 * in the running scene.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.RulesMode;

/// <summary>The driving school in the real career scene, headless.</summary>
internal static class School
{
    public static (HeadlessHost Host, GamePlay_M5 Gm) Start(int lesson, Prefs? prefs = null, bool noAds = false, int vehicle = 0)
    {
        prefs ??= Prefs.InMemory();
        // The mode and the vehicle have to be in the prefs before the host starts, since the scene
        // reads them as it loads.
        prefs.SetInt("ModeIndex", 3);
        prefs.SetInt("Garage_Index", vehicle);
        // The lesson number is static and outlives a host, so it is chosen anew at each start.
        var host = GameHost.Start(SceneNames.Career, prefs, noAds: noAds, frameTime: 0.02f, choose: () => LevelSelection_M5.LevelNo = lesson);
        host.Step();
        return (host, host.Scene.All<GamePlay_M5>().Single());
    }

    public static VehicleController Vehicle(this GamePlay_M5 gm) => gm.Vehicle.GetComponent<VehicleController>()!;

    public static Player_M5 Rules(this GamePlay_M5 gm) => gm.Vehicle.GetComponent<Player_M5>()!;

    /// <summary>Skips the introduction: runs until the lesson hands the vehicle over.</summary>
    public static void UntilPlay(this HeadlessHost host, GamePlay_M5 gm) =>
        Assert.True(host.RunUntil(() => gm.Panels[4].ActiveSelf, 25f), "the lesson never began");

    /// <summary>
    /// Counts from 0 among the lesson's box colliders with that tag, and throws when there are too
    /// few.
    /// </summary>
    public static GameObject VolumeOf(this GamePlay_M5 gm, int lesson, string tag, int nth = 0) =>
        gm.Levels_M5[lesson].GetComponentsInChildren<BoxCollider>().Select(c => c.GameObject).Where(o => o.Tag == tag).ElementAt(nth);

    public static HouseAds AdsOf(HeadlessHost host) => (HouseAds)host.Engine.Ads!;
}
