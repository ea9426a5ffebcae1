using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>Cost of the persistent store per read and per unchanged write (the profile screen does both every frame).</summary>
internal static class StoreBench
{
    private static void Report(string what, Action body, int count, string unit)
    {
        // A disk write waits on the disk, not the CPU: its figure is wall time, and a few rounds are enough.
        var disk = unit == "µs";
        var figure = Measure.NanosPerCall(body, count, maxRounds: disk ? 5 : 40);
        var value = disk ? figure.Median / 1000 : figure.Cpu;
        Console.WriteLine($"{what} {value:0} {unit}{(disk ? " wall" : " CPU")} ({figure.Warmup})");
    }

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaul-bench-").FullName;
        try
        {
            var prefs = Prefs.Open(folder);
            for (var i = 0; i < 200; i++) prefs.SetInt("Level" + i, i % 2);
            prefs.SetString("Name_Farst", "Driver");
            prefs.SetFloat("music_Vol", 0.5f);
            var sink = 0;
            Report("store: read int", () => sink += prefs.GetInt("Level42"), 2_000_000, "ns");
            Report("store: read text", () => sink += prefs.GetString("Name_Farst").Length, 2_000_000, "ns");
            Report("store: unchanged write int", () => prefs.SetInt("Level42", 0), 2_000_000, "ns");
            Report("store: unchanged write text", () => prefs.SetString("Name_Farst", "Driver"), 2_000_000, "ns");
            Report("store: unchanged write float", () => prefs.SetFloat("music_Vol", 0.5f), 2_000_000, "ns");
            var value = 0;
            Report("store: changed write (atomic save to disk)", () => prefs.SetInt("Counter", ++value), 300, "µs");
            GC.KeepAlive(sink);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
