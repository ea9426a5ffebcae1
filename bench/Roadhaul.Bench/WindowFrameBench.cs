using System.Diagnostics;

namespace Roadhaul.Bench;

/// <summary>Frame time of the real window on the test ground and the menu, under the current display or Xvfb.</summary>
internal static class WindowFrameBench
{
    private const int Seconds = 15;

    public static void Run()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll");
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var xvfb = FindOnPath("xvfb-run");
        if (!display && xvfb is null)
        {
            Console.WriteLine("window frame time: skipped (no display and no xvfb-run)");
            return;
        }
        foreach (var scene in new[] { "GamePlay", "MianMenu" })
        {
            var data = Directory.CreateTempSubdirectory("roadhaul-bench-window-").FullName;
            try
            {
                var start = display ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(xvfb!);
                if (!display) foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
                foreach (var a in new[] { program, "--scene", scene, "--no-ads", "--data-dir", data, "--quit-after", Seconds.ToString(), "--frame-stats" })
                    start.ArgumentList.Add(a);
                start.RedirectStandardOutput = true;
                start.RedirectStandardError = true;
                using var process = Process.Start(start)!;
                _ = process.StandardError.ReadToEndAsync();
                var output = process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                var line = output.Split('\n').LastOrDefault(l => l.StartsWith("frame time:", StringComparison.Ordinal));
                Console.WriteLine($"window {scene} 1280x720 ({(display ? "current display" : "Xvfb")}): {line ?? $"no figure (exit {process.ExitCode})"}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
