namespace Roadhaul.Platform;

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
}
