using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class RewardFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reward_credits_at_once_and_closes_the_overlay_two_and_a_half_seconds_later(bool noAds)
    {
        var m = new MenuFixture(noAds: noAds);
        var ads = m.AdsFromNow();
        var pressedAt = m.Host.Engine.Clock.Time;
        m.Host.Press("Intersetial");
        Assert.True(m.Panels[MenuSlots.RewardCover].ActiveSelf);
        Assert.Equal((50, 100, 90), (m.Prefs.GetInt("TotalCash"), m.Prefs.GetInt("TotalCash2"), m.Prefs.GetInt("TotalCash3")));

        m.Host.Step();
        Assert.Equal(new[] { "50", "100", "90" }, new[] { m.Menu.totalCoins.Text, m.Menu.totalCoins2.Text, m.Menu.totalCoins3.Text });
        m.Host.Advance(2.4f);
        Assert.True(m.Panels[MenuSlots.RewardCover].ActiveSelf);
        m.Host.Advance(0.15f);
        Assert.False(m.Panels[MenuSlots.RewardCover].ActiveSelf);

        if (noAds) return;
        Assert.Equal(new[] { "HideTopBanner", "ShowInterstitial", "ShowAdaptiveTopBanner" }, ads());
        var calls = m.AdCalls.TakeLast(3).Select(c => c.Time - pressedAt).ToArray();
        Assert.Equal(0, calls[0], 3);
        Assert.InRange(calls[1], 1.5, 1.52);
        Assert.InRange(calls[2], 2.5, 2.52);
    }

    [Fact]
    public void Pressed_twice_credits_twice_and_each_press_closes_the_overlay_after_its_own_wait()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1700);
        var m = new MenuFixture(prefs);
        m.Press("Intersetial");
        m.Host.Advance(1f);
        m.Press("Intersetial");
        Assert.Equal((1800, 1850, 1840), (prefs.GetInt("TotalCash"), prefs.GetInt("TotalCash2"), prefs.GetInt("TotalCash3")));

        // The first sequence closes the overlay at 2.5 s; the second opens nothing again, it only hides it at its own end.
        m.Host.Advance(1.6f);
        Assert.False(m.Panels[MenuSlots.RewardCover].ActiveSelf);
        Assert.Equal(2, m.Host.Engine.HouseAds!.Calls.Count(c => c.Name == "ShowInterstitial"));
    }
}
