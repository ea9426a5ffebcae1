/*
 * Times real program launches by starting each process and waiting for a given line on its
 * standard output. Run finds the repository and a display, builds both variants of the game into
 * place, then launches them in turn with a minimal window as the yardstick. Launch.Until does the
 * timing and stops each process, Median reduces the samples, and Succeeds runs the build tools. If
 * a prerequisite is missing or a build fails, Run prints why and returns without figures.
 */
using System.Diagnostics;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>
/// Launch to first frame of the release build and of the build `dotnet run` makes, each against a minimal Raylib-cs
/// window measured in the same rounds, and launch to the main menu on a second launch. Launches take turns, so a
/// busy machine weighs on all of them alike.
/// </summary>
internal static class LaunchBench
{
    /// <summary>
    /// An odd count makes the median a real middle sample: index 4 of nine.
    /// </summary>
    private const int Rounds = 9;
    /// <summary>
    /// Compared with whole output lines, so all the programs, the minimal window included, must
    /// print exactly this text.
    /// </summary>
    private const string FirstFrame = "first frame";

    public static void Run()
    {
        var root = RepositoryRoot();
        if (root is null)
        {
            Console.WriteLine("launch: skipped (run the benchmark from the repository)");
            return;
        }
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("launch: skipped (no display and no Xvfb)");
            return;
        }
        var work = Directory.CreateTempSubdirectory("roadhaul-bench-launch-").FullName;
        try
        {
            var release = Path.Combine(work, "release");
            if (!Succeeds(Path.Combine(root, "tools", "release"), "--output", release)) return;
            if (!Succeeds("dotnet", "build", Path.Combine(root, "src", "Roadhaul.Desktop"), "-nologo", "-v", "quiet")) return;
            var data = Path.Combine(work, "data");
            // Both game builds share one data folder. Until kills a process once its line appears,
            // so the quit option matters only when that line is late or missing.
            string[] Game(params string[] extra) => ["--data-dir", data, "--no-ads", "--frame-stats", "--verbose", "--quit-after", "30", .. extra];

            var minimal = new Launch("minimal Raylib-cs window", "dotnet", [Path.Combine(AppContext.BaseDirectory, "Roadhaul.MinimalWindow.dll")]);
            // The path follows from the plain dotnet build above, which defaults to Debug. It also
            // names the target framework, so it must change when the project's framework does.
            var built = new Launch("the build dotnet run makes", "dotnet", [Path.Combine(root, "src", "Roadhaul.Desktop", "bin", "Debug", "net10.0", "Roadhaul.Desktop.dll"), .. Game()]);
            var shipped = new Launch("the release build", Path.Combine(release, "Roadhaul.Desktop"), Game());
            var times = new Dictionary<Launch, List<double>> { [minimal] = new(), [built] = new(), [shipped] = new() };
            // The launches alternate within a round instead of running in blocks, so a slow spell
            // on the machine is spread over all three.
            for (var round = 0; round < Rounds; round++)
                foreach (var launch in times.Keys)
                    times[launch].Add(launch.Until(display.Name, line => line == FirstFrame));

            var yardstick = Median(times[minimal]);
            Console.WriteLine($"launch to first frame, median of {Rounds} ({display.Describe}):");
            foreach (var (launch, ms) in times)
                Console.WriteLine($"  {launch.Name,-28} {Median(ms),6:F0} ms   {Median(ms) / yardstick,4:F2} x the minimal window");

            // Written only after the first-frame rounds, so those ran without it. The release has
            // already used this data folder by now, which makes the launches below repeat ones.
            Prefs.Open(data).SetInt("PP_OK", 3);
            var menu = new List<double>();
            for (var round = 0; round < 3; round++) menu.Add(shipped.Until(display.Name, line => line == "scene: MianMenu"));
            Console.WriteLine($"  launch to the main menu, second launch of the release: {Median(menu) / 1000:F2} s");
        }
        finally
        {
            // The release build lives in this folder too, so every launch must be over before it
            // is deleted.
            Directory.Delete(work, recursive: true);
        }
    }

    private sealed record Launch(string Name, string Program, string[] Args)
    {
        /// <summary>Milliseconds from starting the program to the line that <paramref name="marks"/> picks.</summary>
        public double Until(string display, Func<string, bool> marks)
        {
            var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in Args) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = display;
            // Started before the process, so the cost of creating it is part of the figure.
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // Standard error is drained in the background; otherwise a full pipe would block the
            // child and the awaited line might never come.
            _ = process.StandardError.ReadToEndAsync();
            double? at = null;
            // ReadLine returns null when the program closes its output, which ends the loop with
            // no time set and leads to the exception below.
            while (at is null && process.StandardOutput.ReadLine() is { } line)
                if (marks(line)) at = clock.Elapsed.TotalMilliseconds;
            // Kills child processes as well, then waits, so that nothing from this launch competes
            // with the next one.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return at ?? throw new InvalidOperationException($"{Name} ended before it showed what was waited for");
        }
    }

    /// <summary>
    /// Takes the upper middle value for an even count and needs at least one value, since an empty
    /// list has no index 0.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Runs a tool to its end and returns whether it exited with 0. On any other code it prints the
    /// skip message itself, so callers only have to return.
    /// </summary>
    private static bool Succeeds(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // One stream is read asynchronously while the other is read to its end. Reading them one
        // after the other could deadlock once the unread pipe filled up.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.WriteLine($"launch: skipped ({program} failed: {errors}{output.Result})");
        return false;
    }

    /// <summary>
    /// Walks up from the folder of the running binaries to the first one that holds the solution
    /// file; null means there is none up to the root.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Roadhaul.sln"))) return dir.FullName;
        return null;
    }
}
