/*
 * Runs scenes headlessly at a fixed frame time and reads the quality tier from splasssh1.camfar.
 * Drive starts free drive with a given memory size and quality choice and applies that choice; the
 * tests then hold the throttle and let time pass. Slow frames may lower the tier only under the
 * adaptive choice and only during a drive.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Settings;

public class AdaptiveQualityTests
{
    private static HeadlessHost Drive(float frameTime, int memory, QualityChoice choice = QualityChoice.Adaptive)
    {
        var settings = GameSettings.InMemory();
        settings.Quality = choice;
        var host = GameHost.Start(SceneNames.FreeDrive, memoryMegabytes: memory, frameTime: frameTime, settings: settings);
        QualityChoices.Apply(host.Engine);
        return host;
    }

    /// <summary>
    /// At 0.030 s a frame and 8192 MB the tier goes from 2 to 1; at 1024 MB it starts at 0 and has
    /// nothing lower to go to.
    /// </summary>
    [Theory]
    [InlineData(0.030f, 8192, 2, 1)]
    [InlineData(0.016f, 8192, 2, 2)]
    [InlineData(0.016f, 3000, 1, 1)]
    [InlineData(0.030f, 1024, 0, 0)]
    public void Ten_slow_seconds_of_driving_step_the_tier_down_once_and_a_fast_run_stays_at_the_memory_tier(float frameTime, int memory, int start, int after)
    {
        var host = Drive(frameTime, memory);
        Assert.Equal(start, splasssh1.camfar);
        host.Key(Key.Up, true);
        host.Advance(9f);
        Assert.Equal(start, splasssh1.camfar);
        // The checks at 9 and 11 seconds lie either side of the ten-second mark, and 15 more show
        // there is no second step.
        host.Advance(2f);
        Assert.Equal(after, splasssh1.camfar);
        Assert.Equal(after, host.Engine.Device.QualityLevel);
        host.Advance(15f);
        Assert.Equal(after, splasssh1.camfar);
    }

    [Fact]
    public void Slow_frames_outside_a_drive_change_nothing()
    {
        var settings = GameSettings.InMemory();
        settings.Quality = QualityChoice.Adaptive;
        var host = GameHost.Start(SceneNames.Menu, frameTime: 0.05f, settings: settings);
        QualityChoices.Apply(host.Engine);
        host.Advance(15f);
        Assert.Equal(2, splasssh1.camfar);
    }

    [Fact]
    public void A_fixed_choice_is_never_stepped_down()
    {
        var host = Drive(0.05f, 8192, QualityChoice.High);
        host.Key(Key.Up, true);
        host.Advance(12f);
        Assert.Equal(2, splasssh1.camfar);
    }
}
