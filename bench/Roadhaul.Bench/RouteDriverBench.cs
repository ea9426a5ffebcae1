using System.Diagnostics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.TestGround;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>How fast the route driver laps the test ground headless, in simulated seconds per wall second.</summary>
internal static class RouteDriverBench
{
    public static void Run()
    {
        // The first lap warms the JIT up to its optimised code; the next laps are measured.
        Lap();
        var rates = new double[3];
        for (var i = 0; i < rates.Length; i++) rates[i] = Lap();
        Array.Sort(rates);
        Console.WriteLine($"route driver, test-ground lap with the light truck: {rates[1]:0} simulated s per wall s (median of 3 laps after one warm-up lap)");
    }

    private static double Lap()
    {
        var host = GameHost.Start(SceneNames.FreeDrive, noAds: true, frameTime: 0.02f);
        host.Step();
        var drive = host.Scene.All<FreeDrive>().Single();
        var bay = host.Scene.Objects().Single(o => o.Tag == "Parking");
        var watch = Stopwatch.StartNew();
        var result = new RouteDriver(host, drive.Vehicle).Drive(TestGroundRoute.Build(bay), timeLimit: 300f);
        var wall = watch.Elapsed.TotalSeconds;
        if (!result.Completed) Console.WriteLine("  lap not completed: " + result);
        return result.Seconds / wall;
    }
}
