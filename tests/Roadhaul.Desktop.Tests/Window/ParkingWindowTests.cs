namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The parking course in the real window: the chase view shows the car in its lane, the driving screen over it.</summary>
public class ParkingWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-parking-").FullName;

    [SkippableFact]
    public void The_chase_view_shows_the_car_ahead_of_the_camera()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var shot = Path.Combine(folder, "course.png");
        var run = GameRun.Start("--data-dir", Path.Combine(folder, "data"), "--scene", "Parking_ModeNew",
            "--screenshot", shot, "--at", "3", "--quit-after", "3.3");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("Parking_ModeNew", run.SceneAtScreenshot(shot));
        var png = new Png(shot);
        Assert.True(png.DistinctColors() > 200, $"the course looks blank ({png.DistinctColors()} colours)");
        // The green hatchback stands in the middle of the picture, under the horizon.
        var green = 0;
        for (var y = 170; y < 330; y += 4)
            for (var x = 560; x < 720; x += 4)
            {
                var c = png.At(x, y);
                if (c.G > c.R + 60 && c.G > c.B + 40) green++;
            }
        Assert.True(green > 40, $"no car in the middle of the chase view ({green} green samples)");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
