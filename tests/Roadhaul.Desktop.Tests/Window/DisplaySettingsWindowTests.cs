/*
 * Runs the program twice on one data folder and judges the window by its screenshots. The first
 * run must take its size and interface scale from a settings.json written beforehand; the second
 * gets --width and --height, which must win for that run without changing the file. The order
 * matters, since the last check reads the settings after the second run.
 */
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The window opens as the saved settings say, and a size given for one run leaves them as they were.</summary>
public sealed class DisplaySettingsWindowTests : IDisposable
{
    private static readonly RlColor PlayGreen = new(61, 190, 92, 255);
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_saved_size_and_interface_scale_apply_and_a_size_for_one_run_is_not_saved()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, "{\"int\": {\"WindowWidth\": 1024, \"WindowHeight\": 576, \"InterfaceScale\": 75}}");
        var saved = Path.Combine(folder, "saved.png");
        var run = GameRun.Start("--data-dir", data, "--no-ads", "--scene", "MianMenu", "--screenshot", saved, "--at", "2", "--quit-after", "2.2");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = new Png(saved);
        Assert.Equal((1024, 576), (shot.Width, shot.Height));
        // At 75 % the 1280x720 canvas is 768x432, centred: PLAY's middle (640, 625) lands at (512, 447).
        Assert.True(shot.IsNear(512, 447, PlayGreen, 40), $"PLAY at three quarters size: {shot.At(512, 447)}");
        // At full scale the canvas would fill the window at 0.8, putting PLAY's middle at (640 ×
        // 0.8, 625 × 0.8) = (512, 500), so green there would mean the 75 % was ignored.
        Assert.False(shot.IsNear(512, 500, PlayGreen, 40), "PLAY is not where a full-size canvas would put it");

        var once = Path.Combine(folder, "once.png");
        run = GameRun.Start("--data-dir", data, "--no-ads", "--scene", "MianMenu", "--width", "800", "--height", "450", "--screenshot", once, "--at", "2", "--quit-after", "2.2");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal((800, 450), (new Png(once).Width, new Png(once).Height));
        // Had the one-run size been saved, the width here would read 800.
        Assert.Contains("\"WindowWidth\": 1024", File.ReadAllText(settings));
    }
}
