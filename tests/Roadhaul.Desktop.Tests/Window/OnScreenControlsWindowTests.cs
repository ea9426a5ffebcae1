using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// The touch pedals on the real driving screen: not drawn while the keyboard drives, back after a click. It sends real
/// keys and clicks, on a display of its own.
/// </summary>
public sealed class OnScreenControlsWindowTests : IDisposable
{
    private static readonly RlColor Go = new(61, 190, 92, 255);
    private static readonly RlColor Stop = new(214, 69, 65, 255);
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-controls-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    [SkippableFact]
    public void Keys_driving_hide_the_pedals_and_a_click_brings_them_back()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        using var screen = new PrivateDisplay();
        var running = Task.Run(() => GameRun.StartOn(screen, "--data-dir", Path.Combine(folder, "data"), "--no-ads", "--scene", "GamePlay",
            "--screenshot", Shot("keys"), "--at", "7", "--screenshot", Shot("clicked"), "--at", "9", "--quit-after", "9.3"));
        using (var x = new XTest(screen))
        {
            // A mouse moved over the window is not a click: the pedals stay away.
            x.Move(640, 200);
            // A key already down when the window opens would not reach it.
            Thread.Sleep(4000);
            x.Accelerator(true);
            GameRun.WaitForShot(Shot("keys"), running);
            x.Click(640, 300);
            GameRun.WaitForShot(Shot("clicked"), running);
            x.Accelerator(false);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var keys = new Png(Shot("keys"));
        var clicked = new Png(Shot("clicked"));
        Assert.True(Share(keys, 1140, 470, 100, 200, Go) < 0.2 && Share(keys, 1000, 570, 100, 100, Stop) < 0.2, "no pedals while the keys drive");
        Assert.True(Share(clicked, 1140, 470, 100, 200, Go) > 0.5 && Share(clicked, 1000, 570, 100, 100, Stop) > 0.5, "both pedals after the click");
    }

    /// <summary>The part of a rectangle's pixels, on a grid, within a few steps of that colour.</summary>
    private static double Share(Png png, int left, int top, int width, int height, RlColor color)
    {
        int near = 0, all = 0;
        for (var y = top; y < top + height; y += 4)
            for (var x = left; x < left + width; x += 4, all++)
                if (png.IsNear(x, y, color, 30)) near++;
        return near / (double)all;
    }
}
