namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// The window shows the game at once: its first frame is the start-up screen's sky alone, drawn before the fonts and
/// the text atlas are made, and the title is on the next.
/// </summary>
public sealed class FirstFrameWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-first-frame-").FullName;

    [SkippableFact]
    public void The_first_frame_is_the_sky_and_the_second_has_the_title()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var first = Path.Combine(folder, "first.png");
        var second = Path.Combine(folder, "second.png");
        // The first frame counts as a sixtieth of a second, the second as however long the first took.
        var run = GameRun.Start("--data-dir", Path.Combine(folder, "data"), "--no-ads",
            "--screenshot", first, "--at", "0.01", "--screenshot", second, "--at", "0.03", "--quit-after", "0.5");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(-1, FirstRowNotSky(new Png(first)));
        Assert.True(FirstRowNotSky(new Png(second)) >= 0, "the second frame shows only the sky");
    }

    /// <summary>The sky is a gradient from top to bottom, one colour across each row; -1 when every row is.</summary>
    private static int FirstRowNotSky(Png shot)
    {
        for (var y = 0; y < shot.Height; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
                if (!shot.At(x, y).Equals(shot.At(0, y))) return y;
        return -1;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
