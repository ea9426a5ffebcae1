using System.Globalization;
using System.Text.RegularExpressions;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// Once a scene has settled, the window's frame loop makes no garbage, so the collector never stalls a frame: on the
/// menu at rest and in every driving scene with the accelerator held, where the vehicle moves and the dashboard,
/// distances and gauges change every frame. It holds a real key, so it runs with the other tests that send input.
/// </summary>
[Collection(nameof(MenuClickThroughTests))]
public partial class SteadyFrameTests : IDisposable
{
    private const int NoMode = -1;
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    [GeneratedRegex(@"; (\d+) bytes allocated per frame in the second half, (\d+) bytes over its quietest")]
    private static partial Regex Allocated();

    [GeneratedRegex(@"the window has ([\d.]+) M.*world ([\d.]+) M rasterised, ([\d.]+) M drawn")]
    private static partial Regex WorldPixels();

    [SkippableTheory]
    [InlineData("MianMenu", NoMode, false, 5)]
    [InlineData("GamePlay", NoMode, true, 18)]
    [InlineData("SampleScene", 0, true, 18)]
    [InlineData("SampleScene", 1, true, 18)]
    [InlineData("SampleScene", 2, true, 18)]
    // The driving school talks the lesson through first; its dashboard shows after about 12 s.
    [InlineData("SampleScene", 3, true, 28)]
    [InlineData("Parking_ModeNew", NoMode, true, 18)]
    [InlineData("Transport_MP", NoMode, true, 18)]
    public void A_settled_scene_allocates_nothing_per_frame(string scene, int mode, bool drive, int seconds)
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var data = Path.Combine(folder, "data");
        // The career scene plays the mode the mode panel chose: 0 to 2 the careers, 3 the driving school.
        if (mode != NoMode) Prefs.Open(data).SetInt("ModeIndex", mode);
        var running = Task.Run(() => GameRun.Start("--data-dir", data, "--no-ads", "--scene", scene, "--quit-after", seconds.ToString(CultureInfo.InvariantCulture), "--frame-stats"));
        if (drive)
        {
            using var keys = new XTest();
            keys.Move(640, 200);
            // A key already down when the window opens would not reach it.
            Thread.Sleep(4000);
            keys.Accelerator(true);
            running.Wait();
            keys.Accelerator(false);
        }
        var run = running.Result;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var summary = Array.Find(run.Output, l => l.StartsWith("frame time:", StringComparison.Ordinal));
        Assert.NotNull(summary);
        var match = Allocated().Match(summary);
        Assert.True(match.Success, summary);
        // At rest nothing happens at all; a drive has its moments (a checkpoint, a bump), between which no frame allocates.
        Assert.Equal(0, int.Parse(match.Groups[drive ? 2 : 1].Value, CultureInfo.InvariantCulture));
        if (drive) AssertWorldPixelsCounted(run.Output);
    }

    /// <summary>A driving view fills the window with scenery and sky, and rasterises at least what it draws.</summary>
    private static void AssertWorldPixelsCounted(string[] output)
    {
        var line = Array.Find(output, l => l.StartsWith("pixels per frame", StringComparison.Ordinal));
        Assert.NotNull(line);
        var m = WorldPixels().Match(line);
        Assert.True(m.Success, line);
        double M(int i) => double.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        Assert.True(M(3) >= 0.5 * M(1) && M(2) >= M(3), line);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
