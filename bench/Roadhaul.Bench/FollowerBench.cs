/*
 * Isolates the cost of waypoint followers by timing the same scene with them running and then
 * stopped, and taking the difference. Run does this first for a grid of followers it adds itself,
 * then on a fresh host for the scene's own traffic, whose allocation it also counts through
 * AllocationBench.PerFrame. Frame supplies the timings through Measure, and each running
 * measurement must come before the line that switches its followers off.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Bench;

/// <summary>
/// What waypoint followers cost: 500 of them with the look-ahead on, on the test ground's grass with nothing ahead
/// (frames with them running against the same frames with them switched off), and the test ground's own traffic.
/// </summary>
internal static class FollowerBench
{
    private const int Count = 500;

    public static void Run()
    {
        var host = GameHost.Start(SceneNames.FreeDrive, noAds: true, frameTime: 0.02f);
        var followers = new List<WaypointMover1>();
        for (var i = 0; i < Count; i++)
        {
            // Fifty followers to a row, 7 apart, with rows 55 apart. Follower 123 is in column 23
            // of row 2, at x = 130 + 161 = 291 and z = -300 + 110 = -190. Routes are 20 long,
            // which leaves 35 before the next row, well beyond the look-ahead of 9.
            var at = new Vector3(130 + i % 50 * 7f, 1, -300 + i / 50 * 55f);
            var route = WaypointContainer.Create(host.Scene, "Bench route " + i, new[] { at, at + new Vector3(0, 0, 20) });
            var o = host.Scene.Create("Bench follower " + i);
            o.Transform.Position = at;
            followers.Add(o.AddComponent(new WaypointMover1
            {
                waypointsHolder = route,
                followingType = FollowType.SmoothFacing,
                loopingType = LoopType.PingPong,
                preventCollisionDistance = 9f,
                smoothCollisionPreventing = true,
            }));
        }
        host.Step();
        var on = Frame(host);
        // Only the components are disabled; their objects stay in the scene, so the difference
        // holds the followers' work and not the cost of having the objects.
        foreach (var f in followers) f.Enabled = false;
        var off = Frame(host);
        // With 900 µs on and 400 µs off, the share is 500 / 500 = 1.00 µs per follower.
        Console.WriteLine($"waypoint follower, look-ahead on, no hits: {(on.Cpu - off.Cpu) / Count:0.00} µs CPU per follower per frame "
            + $"({Count} followers: frame {on.Cpu:0.0} µs CPU against {off.Cpu:0.0} µs with them switched off; {on.Warmup})");

        // A new host, so the followers added above do not count in these figures.
        var ground = GameHost.Start(SceneNames.FreeDrive, noAds: true, frameTime: 0.02f);
        ground.Step();
        var traffic = ground.Scene.Objects().Single(o => o.Name == "Ambient traffic");
        Console.WriteLine($"allocation, test ground with its traffic running: {AllocationBench.PerFrame(ground):0.0} bytes/frame");
        var moving = Frame(ground);
        traffic.SetActive(false);
        var still = Frame(ground);
        Console.WriteLine($"test ground headless frame: {moving.Cpu:0.0} µs CPU with its {traffic.GetComponentsInChildren<WaypointMover1>().Count()} followers, "
            + $"{still.Cpu:0.0} µs without them ({still.Warmup})");
    }

    private static Figure Frame(HeadlessHost host) => Measure.Samples(() => host.Step(), 1000);
}
