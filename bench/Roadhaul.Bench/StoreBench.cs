using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>Cost of the persistent store per read and per unchanged write (the profile screen does both every frame).</summary>
internal static class StoreBench
{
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
            Console.WriteLine($"store: read int {Measure.NanosPerCall(() => sink += prefs.GetInt("Level42"), 2_000_000):0} ns");
            Console.WriteLine($"store: read text {Measure.NanosPerCall(() => sink += prefs.GetString("Name_Farst").Length, 2_000_000):0} ns");
            Console.WriteLine($"store: unchanged write int {Measure.NanosPerCall(() => prefs.SetInt("Level42", 0), 2_000_000):0} ns");
            Console.WriteLine($"store: unchanged write text {Measure.NanosPerCall(() => prefs.SetString("Name_Farst", "Driver"), 2_000_000):0} ns");
            Console.WriteLine($"store: unchanged write float {Measure.NanosPerCall(() => prefs.SetFloat("music_Vol", 0.5f), 2_000_000):0} ns");
            var value = 0;
            Console.WriteLine($"store: changed write (atomic save to disk) {Measure.NanosPerCall(() => prefs.SetInt("Counter", ++value), 300) / 1000:0} µs");
            GC.KeepAlive(sink);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
