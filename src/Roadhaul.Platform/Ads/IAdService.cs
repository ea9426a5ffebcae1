namespace Roadhaul.Platform.Ads;

/// <summary>The advertising service: banners in three places and a full-screen interstitial.</summary>
public interface IAdService
{
    /// <summary>Shows the banner across the top of the screen.</summary>
    void ShowAdaptiveTopBanner();
    /// <summary>Hides the top banner.</summary>
    void HideTopBanner();
    /// <summary>Shows the small banner in the top right corner.</summary>
    void ShowTopRightBanner();
    /// <summary>Hides the top right banner.</summary>
    void HideTopRightBanner();
    /// <summary>Shows the rectangle low on the left.</summary>
    void ShowBottomLeftRectangle();
    /// <summary>Hides the bottom left rectangle.</summary>
    void HideBottomLeftBanner();
    /// <summary>Asks for a full-screen interstitial; the service may hold it back.</summary>
    void ShowInterstitial();

    /// <summary>
    /// The interstitial asked for as a level pauses: made and recorded like any other, but a service that can hold
    /// one back always does, so the pause panel comes at once and promotions wait for a natural break.
    /// </summary>
    void ShowInterstitialOnPause() => ShowInterstitial();

    /// <summary>The interstitial the player asked for (cash for watching one): a service that caps its interstitials shows this one all the same.</summary>
    void ShowRequestedInterstitial() => ShowInterstitial();
}
