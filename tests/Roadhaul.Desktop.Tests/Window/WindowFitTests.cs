namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// A window manager fitting the window as it opens is not the player choosing a size; a resize of their own later is.
/// It runs on a display of its own, so the window it resizes is the game's.
/// </summary>
public sealed class WindowFitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-fit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_fit_as_the_window_opens_is_not_saved_and_a_later_resize_is()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "late.png");
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", data, "--no-ads", "--scene", "MianMenu",
            "--screenshot", shot, "--at", "4", "--quit-after", "5.5"));
        using (var x = new XTest(screen))
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!x.Resize("Roadhaul", 1278, 695))
            {
                Assert.True(DateTime.UtcNow < deadline && !running.IsCompleted, "the game's window opens");
                Thread.Sleep(20);
            }
            GameRun.WaitForShot(shot, running);
            var settings = Path.Combine(data, "settings.json");
            Assert.True(!File.Exists(settings) || !File.ReadAllText(settings).Contains("1278"), "the fit at opening was saved");
            Assert.True(x.Resize("Roadhaul", 1100, 620));
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var saved = File.ReadAllText(Path.Combine(data, "settings.json"));
        Assert.Contains("\"WindowWidth\": 1100", saved);
        Assert.Contains("\"WindowHeight\": 620", saved);
    }
}
