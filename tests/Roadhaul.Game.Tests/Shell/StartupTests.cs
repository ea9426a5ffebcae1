/*
 * Checks the opening scenes on a simulated clock: how memory size picks a quality tier, when each
 * scene hands over to the next, and how the stored PP_OK decides whether the notice is shown.
 * Delays are bracketed by two advances, one ending just short of the moment and one just past it.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class StartupTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 2050 is still tier 0 and 2051 is tier 1, 5000 is
    /// still tier 1 and 5001 is tier 2.
    /// </summary>
    [Theory]
    [InlineData(1024, 0)]
    [InlineData(2049, 0)]
    [InlineData(2050, 0)]
    [InlineData(2051, 1)]
    [InlineData(3072, 1)]
    [InlineData(4999, 1)]
    [InlineData(5000, 1)]
    [InlineData(5001, 2)]
    [InlineData(6000, 2)]
    public void Memory_picks_tier_and_quality_level_of_the_same_number(int megabytes, int tier)
    {
        var host = GameHost.Start("Startup", memoryMegabytes: megabytes);
        host.Step();
        // The tier is kept in a static, which outlives a host, so it must be read after this row's
        // own Step.
        Assert.Equal(tier, splasssh1.camfar);
        Assert.Equal(tier, host.Engine.Device.QualityLevel);
        Assert.True(host.Engine.Device.QualityAppliedAtOnce);
    }

    [Fact]
    public void Startup_moves_to_build_position_1_after_seven_seconds()
    {
        var host = GameHost.Start("Startup");
        host.Advance(6.9f);
        Assert.Equal("Startup", host.Scene.Name);
        host.Advance(0.15f);
        Assert.Equal(1, host.Scene.BuildIndex);
    }

    [Fact]
    public void First_launch_waits_for_accept_then_loads_menu_five_seconds_later()
    {
        var prefs = Prefs.InMemory();
        var host = GameHost.Start("ConsentSplash", prefs);
        // Thirty seconds is far beyond the five-second delay, which shows that the countdown
        // starts with the press and not with the scene.
        host.Advance(30f);
        Assert.Equal("ConsentSplash", host.Scene.Name);
        Assert.True(host.Scene.Find("PP_panel")!.ActiveSelf);

        host.Press("PP_OK");
        Assert.Equal(3, prefs.GetInt("PP_OK"));
        host.Advance(4.9f);
        Assert.Equal("ConsentSplash", host.Scene.Name);
        Assert.True(host.Scene.Find("PP_panel")!.ActiveSelf);
        host.Advance(0.15f);
        Assert.Equal("MianMenu", host.Scene.Name);
    }

    [Fact]
    public void Later_launch_hides_notice_and_loads_menu_five_seconds_after_the_splash_starts()
    {
        var prefs = Prefs.InMemory();
        // 3 is the value that pressing PP_OK stores, as the test above checks.
        prefs.SetInt("PP_OK", 3);
        var host = GameHost.Start("ConsentSplash", prefs);
        host.Step();
        Assert.False(host.Scene.Find("PP_panel")!.ActiveSelf);
        host.Advance(4.85f);
        Assert.Equal("ConsentSplash", host.Scene.Name);
        host.Advance(0.2f);
        Assert.Equal("MianMenu", host.Scene.Name);
    }

    [Fact]
    public void Privacy_link_opens_the_policy_address()
    {
        var host = GameHost.Start("ConsentSplash");
        // Matching on the prefix leaves the address free to change, while Single insists on
        // exactly one link button.
        var link = host.Scene.All<Button>().Single(b => b.Operation.StartsWith("OpenLink(", StringComparison.Ordinal));
        link.Click();
        Assert.Single(host.Engine.Device.OpenedLinks);
        Assert.StartsWith("https://", host.Engine.Device.OpenedLinks[0]);
    }
}
