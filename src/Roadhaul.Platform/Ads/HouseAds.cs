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
    /// <summary>What the banners and interstitials promote, set by the game.</summary>
    public IReadOnlyList<HousePromo> Promos { get; set; } = Array.Empty<HousePromo>();
    /// <summary>Raised when the player presses a promotion's button.</summary>
    public event Action<HousePromo>? Opened;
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

    /// <summary>Banners change what they promote every few seconds, each slot showing a different one.</summary>
    public HousePromo? PromoAt(double seconds, int slot) => Promos.Count == 0 ? null : Promos[(int)(seconds / 8 + slot) % Promos.Count];

    /// <summary>The interstitial promotes the modes in turn.</summary>
    public HousePromo? InterstitialPromo => Promos.Count == 0 ? null : Promos[(InterstitialsShown - 1 + Promos.Count) % Promos.Count];

    /// <summary>The player pressed a promotion's button: an open interstitial closes and the game takes them there.</summary>
    public void Open(HousePromo promo)
    {
        InterstitialOpen = false;
        Opened?.Invoke(promo);
    }

    private void Record(string name) => Calls.Add(new AdCall(name, clock.Time));
}
