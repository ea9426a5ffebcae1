using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// Clicks through the real window as a player would (main menu, play, a mode, a level) and reads the screenshots.
/// The clicks are real X pointer events, sent through the XTEST extension of a display each test has to itself, where
/// no other test's window could sit where its clicks land. Each walk is a class of its own below, so they run side by side.
/// </summary>
public abstract class MenuClickThroughTests : IDisposable
{
    protected static readonly RlColor PlayGreen = new(61, 190, 92, 255);
    protected static readonly RlColor CareerOne = new(232, 84, 47, 255);
    protected readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    protected string Shot(string name) => Path.Combine(folder, name + ".png");

    // The bright promotion-coloured arc round the close button, counted in the square about it.
    private protected static int RingPixels(Png shot)
    {
        var count = 0;
        for (var y = 100; y < 170; y++)
            for (var x = 1015; x < 1085; x++)
                if (shot.At(x, y) is { R: > 200, G: > 120, B: < 110 }) count++;
        return count;
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, deleted once the test
    /// ends.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    protected static float Brightness(RlColor c) => (c.R + c.G + c.B) / 3f;
}

public sealed class CareerClickThroughTests : MenuClickThroughTests
{
    [SkippableFact]
    public void Main_menu_to_a_level_of_career_mode_1()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "data"), "--scene", "MianMenu",
            "--screenshot", Shot("main"), "--at", "2", "--screenshot", Shot("modes"), "--at", "4",
            "--screenshot", Shot("levels"), "--at", "6", "--screenshot", Shot("chosen"), "--at", "7.5", "--screenshot", Shot("loading"), "--at", "10", "--quit-after", "10.3"));
        using (var pointer = new XTest(screen))
        {
            // Each click follows the screenshot before it, so it lands on the screen that was just taken.
            GameRun.WaitForShot(Shot("main"), running);
            pointer.Click(640, 625);
            GameRun.WaitForShot(Shot("modes"), running);
            pointer.Click(260, 285);
            GameRun.WaitForShot(Shot("levels"), running);
            pointer.Click(230, 325);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("MianMenu", run.SceneAtScreenshot(Shot("chosen")));

        Assert.True(new Png(Shot("main")).IsNear(560, 600, PlayGreen, 40), "the green play button on the main panel");
        Assert.True(new Png(Shot("modes")).IsNear(120, 220, CareerOne, 40), "the career 1 tile on the mode panel");
        var levels = new Png(Shot("levels"));
        Assert.True(levels.IsNear(160, 380, CareerOne, 40), $"the open first level: {levels.At(160, 380)}");
        Assert.False(levels.IsNear(380, 380, CareerOne, 40), "the second level is locked");
        var chosen = new Png(Shot("chosen"));
        Assert.True(Brightness(chosen.At(160, 380)) < Brightness(levels.At(160, 380)) * 0.8f, "the level screen is covered while the level is prepared");
        // Left of the interstitial, the loading panel's stripe in the mode's colour lies over the level screen's plain background.
        var stripe = new Png(Shot("loading")).At(100, 254);
        Assert.True(stripe.R > stripe.B + 25 && stripe.R > levels.At(100, 254).R + 20, $"the loading panel shows over the level screen: {stripe}");
    }
}

public sealed class DepotClickThroughTests : MenuClickThroughTests
{
    [SkippableFact]
    public void Depot_to_the_first_cargo_job_and_its_driving_screen()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var cargo = new RlColor(192, 86, 47, 255);
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "cargo"), "--no-ads", "--scene", "ModeSelectionBus",
            "--screenshot", Shot("depot"), "--at", "2", "--screenshot", Shot("jobs"), "--at", "4",
            "--screenshot", Shot("preplay"), "--at", "10", "--screenshot", Shot("driving"), "--at", "12", "--quit-after", "12.3"));
        using (var pointer = new XTest(screen))
        {
            GameRun.WaitForShot(Shot("depot"), running);
            pointer.Click(777, 510);
            GameRun.WaitForShot(Shot("jobs"), running);
            pointer.Click(230, 325);
            GameRun.WaitForShot(Shot("preplay"), running);
            pointer.Click(640, 645);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("Transport_MP", run.SceneAtScreenshot(Shot("preplay")));
        var preplay = new Png(Shot("preplay"));
        Assert.True(preplay.IsNear(640, 645, PlayGreen, 40), $"the play button on the job card: {preplay.At(640, 645)}");
        Assert.True(preplay.IsNear(640, 433, cargo, 40), $"the job card's cargo stripe: {preplay.At(640, 433)}");
        var driving = new Png(Shot("driving"));
        Assert.True(driving.IsNear(1190, 570, PlayGreen, 40), $"the accelerator of the driving screen: {driving.At(1190, 570)}");
        Assert.False(driving.IsNear(640, 645, PlayGreen, 40), "the job card is gone once driving");
    }
}

public sealed class InterstitialClickThroughTests : MenuClickThroughTests
{
    [SkippableFact]
    public void An_interstitial_counts_down_round_its_close_button_and_closes_by_itself()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "ads"), "--scene", "MianMenu", "--first-interstitial", "0",
            "--screenshot", Shot("menu"), "--at", "2", "--screenshot", Shot("open"), "--at", "3.2", "--screenshot", Shot("later"), "--at", "6",
            "--screenshot", Shot("closed"), "--at", "9", "--quit-after", "9.3"));
        using (var pointer = new XTest(screen))
        {
            GameRun.WaitForShot(Shot("menu"), running);
            // "Today's pick" asks for an interstitial.
            pointer.Click(1140, 548);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var (menu, open, later, closed) = (new Png(Shot("menu")), new Png(Shot("open")), new Png(Shot("later")), new Png(Shot("closed")));
        // The panel covers the menu's play button while it is open, and is gone once it has closed by itself.
        Assert.True(menu.IsNear(560, 600, PlayGreen, 40) && !open.IsNear(560, 600, PlayGreen, 60), $"the interstitial is open: {open.At(560, 600)}");
        Assert.False(later.IsNear(560, 600, PlayGreen, 60), "still open three seconds on");
        Assert.True(closed.IsNear(560, 600, PlayGreen, 40), $"closed by itself: {closed.At(560, 600)}");
        var (ringOpen, ringLater) = (RingPixels(open), RingPixels(later));
        Assert.True(ringOpen > 40 && ringLater < ringOpen * 0.6, $"the countdown ring empties: {ringOpen} then {ringLater} pixels");
    }
}

public sealed class QuickTapClickThroughTests : MenuClickThroughTests
{
    [SkippableFact]
    public void A_click_whose_press_and_release_fall_within_one_frame_still_clicks()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var freeCash = new RlColor(200, 128, 10, 255);
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "tap"), "--no-ads", "--scene", "MianMenu",
            "--screenshot", Shot("menu"), "--at", "2", "--screenshot", Shot("tapped"), "--at", "3.5", "--quit-after", "3.8"));
        using (var pointer = new XTest(screen))
        {
            GameRun.WaitForShot(Shot("menu"), running);
            // Settings, pressed and let go at once, as a touchpad tap does.
            pointer.Tap(170, 428);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(new Png(Shot("menu")).IsNear(1110, 238, freeCash, 60), $"the free cash button on the menu: {new Png(Shot("menu")).At(1110, 238)}");
        var tapped = new Png(Shot("tapped"));
        Assert.False(tapped.IsNear(1110, 238, freeCash, 60), $"the settings panel covers the free cash button: {tapped.At(1110, 238)}");
    }
}
