/*
 * Runs the game in a real window and judges it by two screenshots from one run, at 2 and at 14
 * seconds. The two classes differ in the data folder they hand over: the first leaves it without a
 * stored acceptance and expects the consent splash to stay, the second stores one beforehand and
 * expects the menu. Each checks the exit code first, then the scene at each shot, then the pixels.
 */
using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>A first launch: the start-up screen, then the consent splash waiting on its privacy notice.</summary>
public class FirstLaunchWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    // The notice panel is the game's panel colour at 94 % over the dusk sky.
    internal static readonly RlColor NoticePanel = new(28, 40, 59, 255);
    /// <summary>
    /// Positions in a 1280x720 picture, which the test confirms for the first shot before it
    /// samples them.
    /// </summary>
    internal static readonly (int X, int Y)[] InsideNoticePanel = { (300, 640), (1000, 322), (260, 450) };

    [SkippableFact]
    public void Startup_screen_then_the_privacy_notice_waits()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var early = Path.Combine(folder, "at2.png");
        var late = Path.Combine(folder, "at14.png");
        // Both shots come from the same launch, and the quit time lies just after the second so
        // that it can still be taken.
        var run = GameRun.Start("--data-dir", Path.Combine(folder, "data"), "--no-ads",
            "--screenshot", early, "--at", "2", "--screenshot", late, "--at", "14", "--quit-after", "14.2");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("Startup", run.SceneAtScreenshot(early));
        Assert.Equal("ConsentSplash", run.SceneAtScreenshot(late));
        var first = new Png(early);
        var second = new Png(late);
        Assert.Equal((1280, 720), (first.Width, first.Height));
        Assert.True(first.DistinctColors() > 100, $"the start-up shot looks blank ({first.DistinctColors()} colours)");
        Assert.True(second.DistinctColors() > 100, $"the splash shot looks blank ({second.DistinctColors()} colours)");
        // IsNear allows 10 steps per channel by default, so red may be 18 to 38, green 30 to 50
        // and blue 49 to 69. That leaves room for the sky showing through the panel.
        foreach (var (x, y) in InsideNoticePanel)
            Assert.True(second.IsNear(x, y, NoticePanel), $"no notice panel at ({x},{y}): {second.At(x, y)}");
        // The same point must not match early on, which shows that the colour arrives with the
        // notice.
        Assert.False(first.IsNear(300, 640, NoticePanel), "the start-up screen should not show the notice");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

/// <summary>A later launch, once the notice was accepted: the splash moves on to the menu by itself.</summary>
public class AcceptedLaunchWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    [SkippableFact]
    public void Accepted_notice_leads_to_the_menu()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var data = Path.Combine(folder, "data");
        // Must be stored before the game starts and in the folder passed as --data-dir, or the
        // launch would be a first one and stop at the notice.
        Prefs.Open(data).SetInt("PP_OK", 3);
        var early = Path.Combine(folder, "at2.png");
        var late = Path.Combine(folder, "at14.png");
        var run = GameRun.Start("--data-dir", data, "--screenshot", early, "--at", "2", "--screenshot", late, "--at", "14", "--quit-after", "14.2");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("Startup", run.SceneAtScreenshot(early));
        Assert.Equal("MianMenu", run.SceneAtScreenshot(late));
        Assert.True(new Png(early).DistinctColors() > 100, "the start-up shot looks blank");
        Assert.True(new Png(late).DistinctColors() > 100, "the menu shot looks blank");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
