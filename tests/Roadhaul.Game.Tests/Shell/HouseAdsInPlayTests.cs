/*
 * Runs the house ads inside the real game and checks how interstitials stop the game clock, when
 * following a promotion first asks about leaving, and which promotions a scene may show.
 * LevelChosen brings the menu to the point where a level is chosen and an interstitial is open
 * over its countdown. From there the tests wait or click the fixed areas in AdAreas, then look at
 * the clock, the pending question in Asking and the scene the player ends in.
 * HousePromos.InsideLevel tells whether leaving has to be asked about.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.Tests.Career;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>The house service in the real game: what its interstitials hold, and where a promotion asks before it leaves.</summary>
public class HouseAdsInPlayTests
{
    /// <summary>
    /// The last number is how many seconds an interstitial stays open, which the countdown test
    /// below relies on.
    /// </summary>
    private static readonly InterstitialPolicy AtOnce = new(0, 0, 5);

    /// <summary>
    /// The policy must be set before the level is pressed, since the interstitial opens within the
    /// next 1.52 s. On return, that much of the level's countdown has been used.
    /// </summary>
    private static (MenuFixture Menu, HouseAds Ads) LevelChosen()
    {
        var m = new MenuFixture();
        var ads = m.Host.Engine.HouseAds!;
        ads.Policy = AtOnce;
        m.Press("Play", "Mode1_Slect");
        m.Host.Press("selectlevel(0)");
        m.Host.Advance(1.52f);
        Assert.True(ads.InterstitialOpen);
        return (m, ads);
    }

    [Fact]
    public void An_interstitial_after_choosing_a_level_holds_the_countdown_and_closes_by_itself()
    {
        var (m, ads) = LevelChosen();
        var clock = m.Host.Engine.Clock;
        var time = clock.Time;
        m.Host.Advance(4.8f);
        Assert.True(ads.InterstitialOpen);
        Assert.InRange(ads.InterstitialLeft, 0.1f, 0.3f);
        // The game clock must stand exactly still while the interstitial is open, though 4.8 s
        // have been stepped.
        Assert.Equal(time, clock.Time);
        m.Host.Advance(0.3f);
        Assert.False(ads.InterstitialOpen);
        // The level still loads 7 s of game time after the press: the five seconds under the interstitial came on top.
        Assert.True(m.Host.RunUntil(() => m.Host.Scene.Name == "SampleScene", 5.6f));
        // Of the 7 s countdown 1.52 s had passed before the interstitial opened, so about 5.48 s
        // of game time remain, and the clock must show just that.
        Assert.InRange(clock.Time - time, 5.4, 5.6);
    }

    // answer to "Leave this level?", the scene the player ends in
    [Theory]
    [InlineData(false, "SampleScene")]
    [InlineData(true, "MianMenu")]
    public void Take_me_there_right_after_choosing_a_level_asks_first(bool leave, string endsIn)
    {
        var (m, ads) = LevelChosen();
        m.Host.Click(AdAreas.InterstitialButton.Center);
        Assert.False(ads.InterstitialOpen);
        Assert.NotNull(ads.Asking);
        // This is longer than the 5.48 s left of the countdown, so the level would have loaded if
        // the question did not hold the game.
        m.Host.Advance(10);
        Assert.Equal("MianMenu", m.Host.Scene.Name);
        Assert.True(m.Host.Engine.Holding);

        // Once answered, 6 s is enough for the rest of the countdown, so a "no" ends in the level.
        m.Host.Click((leave ? AdAreas.LeaveYes : AdAreas.LeaveNo).Center);
        m.Host.Advance(6);
        Assert.Equal(endsIn, m.Host.Scene.Name);
        // Leaving must end on an open Moeds screen, not just anywhere in the menu scene.
        if (leave) Assert.Contains(m.Host.Scene.All<Moeds>(), s => s.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_banner_on_a_level_pause_panel_asks_before_it_leaves()
    {
        var c = Career.Career.Start(0, 1);
        c.Host.Tap(Key.Escape);
        c.Host.Advance(2.1f);
        Assert.True(c.On(c.Game.pause));
        // The order matters: the first answer stays, so the pause panel is still there for the
        // second banner, and the second answer leaves the scene.
        foreach (var (area, leave) in new[] { (AdAreas.BottomLeftRectangle, false), (AdAreas.TopBanner, true) })
        {
            c.Host.Click(area.Center);
            Assert.NotNull(c.Ads!.Asking);
            c.Host.Step(10);
            Assert.Equal("SampleScene", c.Host.Scene.Name);
            c.Host.Click((leave ? AdAreas.LeaveYes : AdAreas.LeaveNo).Center);
            c.Host.Step(3);
            Assert.Null(c.Ads.Asking);
            Assert.Equal(leave ? "MianMenu" : "SampleScene", c.Host.Scene.Name);
            if (!leave) Assert.True(c.On(c.Game.pause));
        }
    }

    // presses in the depot, whether a promotion asks before it leaves once they are made
    [Theory]
    [InlineData(new[] { "Open TEST GROUND" }, false)]
    [InlineData(new[] { "Open PARKING", "LevelSelect(0)" }, true)]
    [InlineData(new[] { "Open CARGO TRANSPORT", "LevelSelect(0)" }, true)]
    public void A_level_chosen_and_on_its_way_asks_and_the_test_ground_does_not(string[] presses, bool asks)
    {
        var host = GameHost.Start("ModeSelectionBus");
        host.Step();
        foreach (var press in presses)
        {
            // Checked before each press, so opening a level list does not yet count as being
            // inside a level; only the press that picks one does.
            Assert.False(HousePromos.InsideLevel(host.Scene));
            host.Press(press);
            host.Advance(0.3f);
        }
        Assert.Equal(asks, HousePromos.InsideLevel(host.Scene));
    }

    // scene, whether a promotion asks there before it leaves
    [Theory]
    [InlineData("SampleScene", true)]
    [InlineData("Parking_ModeNew", true)]
    [InlineData("Transport_MP", true)]
    [InlineData("GamePlay", false)]
    [InlineData("MianMenu", false)]
    [InlineData("ModeSelectionBus", false)]
    public void No_promotion_shows_the_mode_being_played_and_levels_ask_before_leaving(string scene, bool asks)
    {
        var host = GameHost.Start(scene, frameTime: 0.1f);
        var ads = host.Engine.HouseAds!;
        ads.Policy = new InterstitialPolicy(0, 0, 1);
        host.Step();
        var seen = new HashSet<HousePromo>();
        // Twelve rounds of half a banner's time cover six full turns, and asking again each round
        // puts back any ad that has closed.
        for (var i = 0; i < 12; i++)
        {
            ads.ShowAdaptiveTopBanner();
            ads.ShowTopRightBanner();
            ads.ShowBottomLeftRectangle();
            ads.ShowInterstitial();
            foreach (var promo in new[] { ads.TopBannerPromo, ads.TopRightPromo, ads.RectanglePromo, ads.InterstitialPromo })
                if (promo is not null) seen.Add(promo);
            host.Advance(HouseAds.BannerSeconds / 2);
        }
        Assert.Equal(scene, host.Scene.Name);
        Assert.DoesNotContain(seen, p => p.PlayedIn == scene);
        // With the check above, this means each promotion for another scene came up at least once
        // and none was left out.
        Assert.Equal(HousePromos.All.Count(p => p.PlayedIn != scene), seen.Count);
        Assert.Equal(asks, HousePromos.InsideLevel(host.Scene));
    }
}
