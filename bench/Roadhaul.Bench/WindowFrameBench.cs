using System.Diagnostics;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>
/// Frame time of the real window under the current display or Xvfb: the test ground, the menu, and the career city
/// driven at each quality tier (the accelerator held from the end of the level's introduction).
/// </summary>
internal static class WindowFrameBench
{
    private const int Seconds = 15;
    private const int CitySeconds = 25;
    // The first mode-1 level's introduction is over by then and the road ahead runs straight for a long way.
    private const int DriveFrom = 7;

    public static void Run()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("window frame time: skipped (no display and no Xvfb)");
            return;
        }
        foreach (var scene in new[] { "GamePlay", "MianMenu" })
            Report($"window {scene} 1280x720 ({display.Describe})", Window(display, Seconds, null, null, "--scene", scene));
        var xdotool = FindOnPath("xdotool");
        if (xdotool is null)
        {
            Console.WriteLine("window career city: skipped (no xdotool to hold the accelerator)");
            return;
        }
        for (var tier = 0; tier <= 2; tier++)
            Report($"window career city driven, tier {tier}, 1280x720 ({display.Describe})",
                Window(display, CitySeconds, data => Prefs.Open(data).SetInt("ModeIndex", 0), xdotool, "--scene", "SampleScene", "--quality", tier.ToString()));
    }

    private static void Report(string what, string? line) => Console.WriteLine($"{what}: {line ?? "no figure"}");

    /// <summary>
    /// Runs the game for that long on a data folder <paramref name="fill"/> prepares and returns its frame-time line;
    /// with <paramref name="xdotool"/>, the accelerator is held from <see cref="DriveFrom"/> seconds on.
    /// </summary>
    internal static string? Window(VirtualDisplay display, int seconds, Action<string>? fill, string? xdotool, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll");
        var data = Directory.CreateTempSubdirectory("roadhaul-bench-window-").FullName;
        try
        {
            fill?.Invoke(data);
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = display.Name;
            foreach (var a in new[] { program, "--no-ads", "--data-dir", data, "--quit-after", seconds.ToString(), "--frame-stats" }) start.ArgumentList.Add(a);
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            _ = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (xdotool is not null && !process.WaitForExit(TimeSpan.FromSeconds(DriveFrom))) Key(xdotool, display.Name, "keydown");
            process.WaitForExit();
            // The display outlives the run: a key left down would drive the next one from its first frame.
            if (xdotool is not null) Key(xdotool, display.Name, "keyup");
            return output.Result.Split('\n').LastOrDefault(l => l.StartsWith("frame time:", StringComparison.Ordinal))
                ?? $"(exit {process.ExitCode})";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Presses or releases the Up arrow on the display, for whatever window has the keyboard.</summary>
    private static void Key(string xdotool, string display, string action)
    {
        var start = new ProcessStartInfo(xdotool, [action, "Up"]);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        p.WaitForExit();
    }

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
