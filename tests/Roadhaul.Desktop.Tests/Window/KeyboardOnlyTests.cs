using System.Diagnostics;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// From the main menu to a level with the keyboard alone: real key presses through xdotool, the focus ring read off
/// the screenshots, on a display of its own, where no other window could take the keys.
/// </summary>
public sealed class KeyboardOnlyTests : IDisposable
{
    private static readonly Raylib_cs.Color Ring = new(255, 214, 64, 255);
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    [SkippableFact]
    public void Main_menu_to_a_career_level_with_keys_only()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        Skip.If(!ReleaseScript.OnPath("xdotool"), "xdotool is not installed");
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "data"), "--no-ads", "--scene", "MianMenu",
            "--screenshot", Shot("menu"), "--at", "2", "--screenshot", Shot("play"), "--at", "3",
            "--screenshot", Shot("modes"), "--at", "4.5", "--screenshot", Shot("levels"), "--at", "6",
            "--screenshot", Shot("level"), "--at", "16", "--quit-after", "16.3"));
        // Keys go to the window under the pointer; it rests in a corner with nothing to press.
        Xdotool(screen, "mousemove", "1275", "715");
        GameRun.WaitForShot(Shot("menu"), running);
        // Up from no focus lands on the last button in reading order: Play.
        Xdotool(screen, "key", "Up");
        GameRun.WaitForShot(Shot("play"), running);
        Xdotool(screen, "key", "Return");
        GameRun.WaitForShot(Shot("modes"), running);
        Xdotool(screen, "key", "Tab", "space");
        GameRun.WaitForShot(Shot("levels"), running);
        Xdotool(screen, "key", "Tab", "Return");
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var play = new Png(Shot("play"));
        Assert.True(Enumerable.Range(466, 16).Any(x => play.IsNear(x, 625, Ring, 40)), "the focus ring round Play's left edge");
        Assert.False(Enumerable.Range(466, 16).Any(x => new Png(Shot("menu")).IsNear(x, 625, Ring, 40)), "no ring before a key is pressed");
        Assert.Equal("MianMenu", run.SceneAtScreenshot(Shot("levels")));
        Assert.Equal("SampleScene", run.SceneAtScreenshot(Shot("level")));
    }

    private static void Xdotool(PrivateDisplay screen, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        start.Environment["DISPLAY"] = screen.Name;
        foreach (var a in args) start.ArgumentList.Add(a);
        if (args[0] == "key") { start.ArgumentList.Insert(1, "--delay"); start.ArgumentList.Insert(2, "120"); }
        using var p = Process.Start(start)!;
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(10)), "xdotool finishes");
        Assert.Equal(0, p.ExitCode);
    }
}
