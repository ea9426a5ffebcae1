/*
 * Times a scripted drive through a career level and reports how much simulated time passes per
 * second of wall and CPU time. Run hands Drive to Measure.Settle, which repeats whole drives until
 * two agree; each drive gets its own host from Start, so no progress carries over.
 */
using System.Diagnostics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>How fast the route driver plays the career's first mode-1 level headless, in simulated seconds per wall second.</summary>
internal static class CareerDriveBench
{
    public static void Run()
    {
        // The Round fields hold rates here, not times. Settle compares neighbouring rounds by
        // relative difference, so it works for either.
        var rate = Measure.Settle(Drive, maxRounds: 6);
        Console.WriteLine($"route driver, career mode-1 level 0 with the first vehicle: {rate.Median:0} simulated s per wall s, "
            + $"{rate.Cpu:0} per CPU s ({rate.Warmup.Replace("rounds", "drives")})");
    }

    /// <summary>Starts the city as the level screen does and drives the level's route to its completion.</summary>
    public static HeadlessHost Start(int level)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", 0);
        var host = GameHost.Start("SampleScene", prefs, noAds: true, frameTime: 0.02f, choose: () =>
        {
            LevelSelection.LevelNo = level;
            splasssh1.camfar = 2;
        });
        host.Step();
        return host;
    }

    private static Round Drive()
    {
        var host = Start(0);
        var game = host.Scene.All<Gameplay>().Single();
        var route = host.Scene.All<CareerRoutes>().Single().Levels[0];
        var prefs = host.Engine.Prefs;
        // The clocks start after the scene has loaded and its objects are found, so only the drive
        // is timed.
        var watch = Stopwatch.StartNew();
        var cpu = ThreadCpu.Nanoseconds();
        // The drive ends when the level's own completion flag is stored. Prefs are new for each
        // drive, so a flag from an earlier one cannot end it at once.
        var result = new RouteDriver(host, game.Vehicle.GetComponent<VehicleController>()!)
            .Drive(route, until: () => prefs.GetInt("Level0") == 1, timeLimit: 260f);
        var cpuSeconds = (ThreadCpu.Nanoseconds() - cpu) / 1e9;
        var wall = watch.Elapsed.TotalSeconds;
        if (!result.Completed) Console.WriteLine("  level not completed: " + result);
        // A drive yields a single rate, so it fills both median and p99. 120 simulated seconds in
        // 0.5 wall seconds gives 240.
        return new Round(result.Seconds / wall, result.Seconds / wall, result.Seconds / cpuSeconds);
    }
}
