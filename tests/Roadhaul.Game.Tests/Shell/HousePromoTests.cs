/*
 * Checks where the game's own promotions lead and which of them the banners offer during a load.
 * One test opens a promotion from an interstitial and looks for the promoted screen in the
 * resulting scene. The other presses its way to a loading screen and collects the banners' titles
 * until the next scene arrives. Both are driven by tables, start a new host for each case and step
 * a frame after a press so that the game can act on it.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class HousePromoTests
{
    // promotion, the scene it lands in, the behaviour of the screen that must then be showing
    public static TheoryData<string, string, Type> Promotions => new()
    {
        { "CAREER", "MianMenu", typeof(Moeds) },
        { "PARKING", "MianMenu", typeof(LevelSelection_M6) },
        { "CARGO TRANSPORT", "ModeSelectionBus", typeof(LevelSelection_) },
        { "FREE DRIVE", "GamePlay", typeof(FreeDrive) },
    };

    [Theory]
    [MemberData(nameof(Promotions))]
    public void A_promotion_button_takes_the_player_to_what_it_promotes(string title, string scene, Type screen)
    {
        // The promotions land in different scenes, so starting from both menus covers a target in
        // the scene already loaded (CAREER from MianMenu) as well as one that needs another scene
        // (CAREER from ModeSelectionBus).
        foreach (var from in new[] { "MianMenu", "ModeSelectionBus" })
        {
            var host = GameHost.Start(from);
            host.Step();
            // Away from the start of the scene: the promotion takes the player there from any screen.
            host.Press(from == "MianMenu" ? "Garge" : "Open PARKING");
            host.Step();
            var ads = host.Engine.HouseAds!;
            ads.ShowInterstitial();
            ads.Open(ads.Promos.Single(p => p.Title == title));
            host.Step(3);

            Assert.Equal(scene, host.Scene.Name);
            Assert.False(ads.InterstitialOpen);
            // The type must match exactly and its object must be active up to the root; a screen
            // that is present but hidden does not count.
            Assert.Contains(host.Scene.All<Behaviour>(), b => b.GetType() == screen && b.GameObject.ActiveInHierarchy);
            Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Contains("promotion", StringComparison.Ordinal));
        }
    }

    // the screen's scene, the buttons that choose what is loaded, the promotion that must not show meanwhile, the scene loaded
    public static TheoryData<string, string[], string, string> Loadings => new()
    {
        { "MianMenu", new[] { "Play", "Mode1_Slect", "selectlevel(0)" }, "CAREER", "SampleScene" },
        { "MianMenu", new[] { "Play", "Mode3_Slect", "selectlevel(0)" }, "CAREER", "SampleScene" },
        { "ModeSelectionBus", new[] { "Open TRAFFIC RULES", "LevelSelect(0)" }, "CAREER", "SampleScene" },
        { "MianMenu", new[] { "Play", "Mode6", "LevelSelect(0)" }, "PARKING", "Parking_ModeNew" },
        { "ModeSelectionBus", new[] { "Open CARGO TRANSPORT", "LevelSelect(0)" }, "CARGO TRANSPORT", "Transport_MP" },
        { "ModeSelectionBus", new[] { "Open TEST GROUND" }, "FREE DRIVE", "GamePlay" },
    };

    [Theory]
    [MemberData(nameof(Loadings))]
    public void No_banner_promotes_the_mode_that_is_loading(string from, string[] presses, string promotion, string loads)
    {
        var host = GameHost.Start(from, frameTime: 0.05f);
        host.Step();
        var ads = host.Engine.HouseAds!;
        // Every banner up, so each has a promotion to choose.
        ads.ShowTopRightBanner();
        ads.ShowBottomLeftRectangle();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        var shown = new HashSet<string>();
        // The condition doubles as a sampler: each time it is evaluated it adds the titles now on
        // the three banners, so a promotion shown only briefly is caught too. A banner with no
        // promotion gives null and adds nothing.
        Assert.True(host.RunUntil(() =>
        {
            foreach (var promo in new[] { ads.TopBannerPromo, ads.TopRightPromo, ads.RectanglePromo })
                if (promo is not null) shown.Add(promo.Title);
            return host.Scene.Name == loads;
        }, 15f), $"{loads} did not load");
        // An empty set would satisfy the next assertion without any banner having shown a
        // promotion.
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(promotion, shown);
    }
}

