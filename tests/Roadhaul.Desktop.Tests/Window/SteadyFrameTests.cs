using System.Globalization;
using System.Text.RegularExpressions;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// Once a scene has settled, the window's frame loop makes no garbage, so the collector never stalls a frame: on the
/// menu at rest and in every driving scene with the accelerator held, where the vehicle moves and the dashboard,
/// distances and gauges change every frame. A drive holds a real key, on a display of its own. Each scene is a class
/// of its own below, so the runs go side by side.
/// </summary>
public abstract partial class SteadyFrameTests : IDisposable
{
    protected const int NoMode = -1;
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    [GeneratedRegex(@"; (\d+) bytes allocated per frame in the second half, (\d+) bytes over its quietest")]
    private static partial Regex Allocated();

    [GeneratedRegex(@"the window has ([\d.]+) M.*world ([\d.]+) M rasterised, ([\d.]+) M drawn")]
    private static partial Regex WorldPixels();

    protected void AssertSettled(string scene, int mode, bool drive, int seconds)
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var data = Path.Combine(folder, "data");
        // The career scene plays the mode the mode panel chose: 0 to 2 the careers, 3 the driving school.
        if (mode != NoMode) Prefs.Open(data).SetInt("ModeIndex", mode);
        string[] args = ["--data-dir", data, "--no-ads", "--scene", scene, "--quit-after", seconds.ToString(CultureInfo.InvariantCulture), "--frame-stats"];
        GameRun run;
        if (drive)
        {
            using var screen = new PrivateDisplay();
            var running = Task.Run(() => GameRun.StartOn(screen, args));
            using var keys = new XTest(screen);
            keys.Move(640, 200);
            // A key already down when the window opens would not reach it.
            Thread.Sleep(4000);
            keys.Accelerator(true);
            running.Wait();
            keys.Accelerator(false);
            run = running.Result;
        }
        else run = GameRun.Start(args);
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

public sealed class MenuSteadyFrameTests : SteadyFrameTests
{
    // Long enough that start-up's one-off work (shaders, the sound device) stays in the first half on a busy machine too.
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("MianMenu", NoMode, drive: false, seconds: 10);
}

public sealed class FreeDriveSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("GamePlay", NoMode, drive: true, seconds: 18);
}

public sealed class CareerOneSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("SampleScene", 0, drive: true, seconds: 18);
}

public sealed class CareerTwoSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("SampleScene", 1, drive: true, seconds: 18);
}

public sealed class CareerThreeSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("SampleScene", 2, drive: true, seconds: 18);
}

public sealed class DrivingSchoolSteadyFrameTests : SteadyFrameTests
{
    // The driving school talks the lesson through first; its dashboard shows after about 12 s.
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("SampleScene", 3, drive: true, seconds: 28);
}

public sealed class ParkingSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("Parking_ModeNew", NoMode, drive: true, seconds: 18);
}

public sealed class TransportSteadyFrameTests : SteadyFrameTests
{
    [SkippableFact]
    public void A_settled_scene_allocates_nothing_per_frame() => AssertSettled("Transport_MP", NoMode, drive: true, seconds: 18);
}
