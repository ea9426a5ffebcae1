using System.Diagnostics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>How fast the route driver laps the test ground headless, in simulated seconds per wall second.</summary>
internal static class RouteDriverBench
{
    public static void Run()
    {
        // Laps until two in a row agree: the early laps run code the JIT has not finished optimising.
        var rate = Measure.Settle(Lap, maxRounds: 8);
        Console.WriteLine($"route driver, test-ground lap with the light truck: {rate.Median:0} simulated s per wall s, "
            + $"{rate.Cpu:0} per CPU s ({rate.Warmup.Replace("rounds", "laps")})");
    }

    private static Round Lap()
    {
        var host = GameHost.Start(SceneNames.FreeDrive, noAds: true, frameTime: 0.02f);
        host.Step();
        var drive = host.Scene.All<FreeDrive>().Single();
        var bay = host.Scene.Objects().Single(o => o.Tag == "Parking");
        var watch = Stopwatch.StartNew();
        var cpu = ThreadCpu.Nanoseconds();
        var result = new RouteDriver(host, drive.Vehicle).Drive(TestGroundRoute.Build(bay), timeLimit: 300f);
        var cpuSeconds = (ThreadCpu.Nanoseconds() - cpu) / 1e9;
        var wall = watch.Elapsed.TotalSeconds;
        if (!result.Completed) Console.WriteLine("  lap not completed: " + result);
        return new Round(result.Seconds / wall, result.Seconds / wall, result.Seconds / cpuSeconds);
    }
}
