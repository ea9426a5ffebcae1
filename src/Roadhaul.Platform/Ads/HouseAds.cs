namespace Roadhaul.Platform;

/// <summary>
/// The game's own advertising: banners and an interstitial that promote its other modes.
/// The window draws them from this state; every call is recorded for tests.
/// </summary>
public sealed class HouseAds : IAdService
{
    private readonly GameClock clock;

    internal HouseAds(GameClock clock) => this.clock = clock;

    public List<AdCall> Calls { get; } = new();
    public bool TopBanner { get; private set; }
    public bool TopRightBanner { get; private set; }
    public bool BottomLeftRectangle { get; private set; }
    /// <summary>An interstitial stays open until the player closes it; the game's flow does not wait for it.</summary>
    public bool InterstitialOpen { get; private set; }
    public int InterstitialsShown { get; private set; }

    public void ShowAdaptiveTopBanner() { Record(nameof(ShowAdaptiveTopBanner)); TopBanner = true; }
    public void HideTopBanner() { Record(nameof(HideTopBanner)); TopBanner = false; }
    public void ShowTopRightBanner() { Record(nameof(ShowTopRightBanner)); TopRightBanner = true; }
    public void HideTopRightBanner() { Record(nameof(HideTopRightBanner)); TopRightBanner = false; }
    public void ShowBottomLeftRectangle() { Record(nameof(ShowBottomLeftRectangle)); BottomLeftRectangle = true; }
    public void HideBottomLeftBanner() { Record(nameof(HideBottomLeftBanner)); BottomLeftRectangle = false; }

    public void ShowInterstitial()
    {
        Record(nameof(ShowInterstitial));
        InterstitialOpen = true;
        InterstitialsShown++;
    }

    public void CloseInterstitial() => InterstitialOpen = false;

    private void Record(string name) => Calls.Add(new AdCall(name, clock.Time));
}
