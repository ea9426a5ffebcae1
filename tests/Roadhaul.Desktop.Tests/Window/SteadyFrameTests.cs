using System.Globalization;
using System.Text.RegularExpressions;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>Once a scene has settled, the window's frame loop makes no garbage, so the collector never stalls a frame.</summary>
public partial class SteadyFrameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;

    [GeneratedRegex(@"; (\d+) bytes allocated per frame")]
    private static partial Regex Allocated();

    [SkippableTheory]
    [InlineData("GamePlay")]
    [InlineData("MianMenu")]
    public void A_settled_scene_allocates_nothing_per_frame(string scene)
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var run = GameRun.Start("--data-dir", Path.Combine(folder, "data"), "--no-ads", "--scene", scene, "--quit-after", "5", "--frame-stats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var summary = Array.Find(run.Output, l => l.StartsWith("frame time:", StringComparison.Ordinal));
        Assert.NotNull(summary);
        var match = Allocated().Match(summary);
        Assert.True(match.Success, summary);
        Assert.Equal(0, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
