using System.Diagnostics;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The real built program run as a child process, the way a player starts it.</summary>
internal sealed record GameRun(int ExitCode, string[] Output, string Errors)
{
    public const string NoDisplay = "no DISPLAY: window tests need an X server (run them under xvfb-run)";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Where the runs keep their logs, away from the player's own.</summary>
    public static readonly string StateHome = Directory.CreateTempSubdirectory("roadhaul-state-").FullName;

    /// <summary>A run that prints its log too, so a test can follow the scenes and screenshots.</summary>
    public static GameRun Start(params string[] args) => Run(["--verbose", .. args], SharedDisplay, StateHome);

    /// <summary>The same, on a display of the test's own.</summary>
    public static GameRun StartOn(PrivateDisplay screen, params string[] args) => Run(["--verbose", .. args], screen.Name, StateHome);

    /// <summary>A run as a player starts it, keeping its log under that state folder.</summary>
    public static GameRun Quiet(string stateHome, params string[] args) => Run(args, SharedDisplay, stateHome);

    public static GameRun WithoutDisplay(params string[] args) => Run(args, display: null, StateHome);

    private static string? SharedDisplay => Environment.GetEnvironmentVariable("DISPLAY");

    private static GameRun Run(string[] args, string? display, string stateHome)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll");
        Assert.True(File.Exists(program), $"the built program is missing: {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_STATE_HOME"] = stateHome;
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within two minutes: {string.Join(' ', args)}");
        }
        return new GameRun(process.ExitCode, output.Result.Split('\n', StringSplitOptions.TrimEntries), errors.Result);
    }

    /// <summary>Waits until a running game has saved that screenshot, so the next input lands on the screen it shows.</summary>
    public static void WaitForShot(string path, Task running)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            Assert.False(running.IsCompleted, $"the game ended before {Path.GetFileName(path)}");
            Assert.True(DateTime.UtcNow < deadline, $"no screenshot {Path.GetFileName(path)}");
            Thread.Sleep(50);
        }
        Thread.Sleep(150);
    }

    /// <summary>The last scene that became active before the screenshot at that path was saved.</summary>
    public string SceneAtScreenshot(string path)
    {
        var shot = Array.FindIndex(Output, l => l == $"screenshot: {Path.GetFullPath(path)}");
        Assert.True(shot >= 0, $"no screenshot line for {path} in:\n{string.Join('\n', Output)}");
        var scene = Array.FindLastIndex(Output, shot, l => l.StartsWith("scene: ", StringComparison.Ordinal));
        Assert.True(scene >= 0, "no scene became active before the screenshot");
        return Output[scene]["scene: ".Length..];
    }
}
