/*
 * Presses the menu's reward button and follows the money, the cover panel and the promotion over
 * the seconds after it. The cash is stored within the press, the promotion opens about 1.5 s later
 * and the cover goes at about 2.5 s, with the same timing when ads are off. Until the cover is
 * gone, further presses must add nothing.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class RewardFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reward_credits_at_once_shows_its_promotion_within_the_cap_and_closes_the_overlay_after(bool noAds)
    {
        var m = new MenuFixture(noAds: noAds);
        var ads = m.AdsFromNow();
        var clock = m.Host.Engine.Clock;
        var pressedAt = clock.Time;
        m.Host.Press("Intersetial");
        Assert.True(m.Panels[MenuSlots.RewardCover].ActiveSelf);
        Assert.Equal((50, 100, 90), (m.Prefs.GetInt("TotalCash"), m.Prefs.GetInt("TotalCash2"), m.Prefs.GetInt("TotalCash3")));

        m.Host.Step();
        Assert.Equal(new[] { "50", "100", "90" }, new[] { m.Menu.totalCoins.Text, m.Menu.totalCoins2.Text, m.Menu.totalCoins3.Text });
        // Just past the 1.5 s at which the promotion opens, and well short of the 2.5 s at which
        // the cover goes.
        m.Host.Advance(1.52f);
        // Seconds into the run, where the cap holds back every promotion of a natural break: this one was asked for.
        Assert.Equal(!noAds, m.Host.Engine.HouseAds?.InterstitialOpen ?? false);
        Assert.True(m.Host.RunUntil(() => !m.Panels[MenuSlots.RewardCover].ActiveSelf, 8f));
        Assert.InRange(clock.Time - pressedAt, 2.5, 2.55);

        if (noAds) return;
        Assert.Equal(new[] { "HideTopBanner", "ShowInterstitial", "ShowAdaptiveTopBanner" }, ads());
        // AdCalls also holds what was called before the press, so only the last three are timed.
        var calls = m.AdCalls.TakeLast(3).Select(c => c.Time - pressedAt).ToArray();
        Assert.Equal(0, calls[0], 3);
        Assert.InRange(calls[1], 1.5, 1.52);
        Assert.InRange(calls[2], 2.5, 2.52);
    }

    [Fact]
    public void A_press_while_the_reward_is_on_its_way_or_showing_does_nothing()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 1700);
        var m = new MenuFixture(prefs);
        var reward = m.Host.Scene.All<Button>().Single(b => b.Operation == "Intersetial");
        m.Press("Intersetial");
        m.Host.Advance(1f);
        // Clicks the button itself and not through the pointer, so that its own handling has to
        // refuse the press: here before the promotion opens, below while it is open.
        reward.Click();
        m.Host.Advance(1f);
        Assert.True(m.Host.Engine.HouseAds!.InterstitialOpen);
        reward.Click();
        Assert.True(m.Host.RunUntil(() => !m.Panels[MenuSlots.RewardCover].ActiveSelf, 8f));
        // Only TotalCash was set, yet all three end as 1700 plus their own reward of 50, 100 and
        // 90, each added once in spite of three clicks.
        Assert.Equal((1750, 1800, 1790), (prefs.GetInt("TotalCash"), prefs.GetInt("TotalCash2"), prefs.GetInt("TotalCash3")));
        Assert.Single(m.Host.Engine.HouseAds.Calls, c => c.Name == "ShowInterstitial");

        m.Press("Intersetial");
        Assert.Equal(1800, prefs.GetInt("TotalCash"));
    }
}
