/*
 * Measures how many managed bytes a headless frame allocates while a vehicle sits inside a trigger
 * volume. Run builds a one-scene engine, steps it through a HeadlessHost and prints the average.
 * PerFrame does the warm-up and the counting for any host it is given; FollowerBench uses it too,
 * so a change there moves both figures.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Bench;

/// <summary>Bytes allocated per headless frame in steady states the frame loop must keep free of garbage.</summary>
internal static class AllocationBench
{
    private const int Frames = 2000;

    private sealed class StayCounter : Behaviour
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    public static void Run()
    {
        VehicleController? vehicle = null;
        StayCounter? counter = null;
        var engine = new Engine(new SceneCatalog().Add("Volume", s =>
        {
            var ground = s.Create("Ground");
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200) });
            var volume = s.Create("Finish");
            volume.Tag = "finish";
            volume.Transform.LocalPosition = new Vector3(0, 2, 0);
            volume.AddComponent(new BoxCollider { Size = new Vector3(12, 4, 14), IsTrigger = true });
            counter = volume.AddComponent<StayCounter>();
            vehicle = VehicleModels.Spawn(s, null, 1, new Vector3(0, 0.2f, 0), Quaternion.Identity);
        }), Prefs.InMemory(), new EngineOptions { NoAds = true });
        var host = new HeadlessHost(engine, GameClock.FixedStep);
        engine.Start("Volume");
        var bytes = PerFrame(host);
        // The stay count shows that the trigger callbacks ran. Nothing resets it, so it covers the
        // warm-up frames as well as the measured ones.
        Console.WriteLine($"allocation, vehicle parked in a trigger volume: {bytes:0.0} bytes/frame (heard {counter!.Stays} stays)");
    }

    /// <summary>Warms up until the JIT has settled (tiered compilation re-jits hot methods in the background), then counts.</summary>
    public static double PerFrame(HeadlessHost host)
    {
        // The first batch makes the code hot, the pause gives background compilation time to
        // finish, and the second batch runs the recompiled code before counting starts.
        host.Step(Frames);
        Thread.Sleep(200);
        host.Step(Frames);
        // This counter covers the calling thread only, so the frames must be stepped on this
        // thread. 1,000 bytes over 2,000 frames gives 0.5.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
