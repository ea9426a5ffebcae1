/*
 * Checks that a press is matched to the promotion shown under it. The banners start hidden, so the
 * same point gives null first and a promotion once its banner is shown.
 */
using System.Numerics;
using Roadhaul.Desktop.Ui;
using Roadhaul.Game;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Ui;

public class PromoButtonTests
{
    // A press on a banner's button follows the promotion that banner shows at that moment, and only while it shows.
    [Fact]
    public void A_press_on_a_showing_banner_follows_what_it_shows()
    {
        var ads = RoadhaulGame.CreateEngine(Prefs.InMemory(), new EngineOptions()).HouseAds!;
        // The points are measured from the banner edges: 52 in from the right here, 33 up from the
        // bottom for the rectangle.
        var top = new Vector2(AdAreas.TopBanner.X + AdAreas.TopBanner.Width - 52, AdAreas.TopBanner.Center.Y);
        var rectangle = new Vector2(AdAreas.BottomLeftRectangle.Center.X, AdAreas.BottomLeftRectangle.Y + AdAreas.BottomLeftRectangle.Height - 33);
        Assert.Null(AdPainter.PromoUnder(ads, 0, top));

        ads.ShowAdaptiveTopBanner();
        ads.ShowBottomLeftRectangle();
        // Samples 0, 8, 16, 24 and 32 seconds, comparing the very same promotion objects each
        // time.
        for (var seconds = 0.0; seconds < 40; seconds += 8)
        {
            Assert.Same(ads.PromoAt(seconds, 0), AdPainter.PromoUnder(ads, seconds, top));
            Assert.Same(ads.PromoAt(seconds, 2), AdPainter.PromoUnder(ads, seconds, rectangle));
            Assert.NotSame(AdPainter.PromoUnder(ads, seconds, top), AdPainter.PromoUnder(ads, seconds, rectangle));
        }
        Assert.Null(AdPainter.PromoUnder(ads, 0, new Vector2(640, 400)));
    }
}
