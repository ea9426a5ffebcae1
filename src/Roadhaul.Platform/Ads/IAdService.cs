namespace Roadhaul.Platform.Ads;

/// <summary>The advertising service: banners in three places and a full-screen interstitial.</summary>
public interface IAdService
{
    void ShowAdaptiveTopBanner();
    void HideTopBanner();
    void ShowTopRightBanner();
    void HideTopRightBanner();
    void ShowBottomLeftRectangle();
    void HideBottomLeftBanner();
    void ShowInterstitial();

    /// <summary>
    /// The interstitial asked for as a level pauses: made and recorded like any other, but a service that can hold
    /// one back always does, so the pause panel comes at once and promotions wait for a natural break.
    /// </summary>
    void ShowInterstitialOnPause() => ShowInterstitial();
}
