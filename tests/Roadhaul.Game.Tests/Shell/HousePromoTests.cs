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
            Assert.Contains(host.Scene.All<Behaviour>(), b => b.GetType() == screen && b.GameObject.ActiveInHierarchy);
            Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Contains("promotion", StringComparison.Ordinal));
        }
    }
}
