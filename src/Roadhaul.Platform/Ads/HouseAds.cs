using System.Numerics;

namespace Roadhaul.Platform.Ads;

/// <summary>
/// The game's own advertising: banners that promote its other modes and an interstitial that closes by itself. As a
/// real service does, it caps the interstitials (<see cref="Policy"/>): a call it turns down is recorded and shows
/// nothing, and one asked for by a pause never shows. The window draws what is showing; the engine lets it take the pointer and keys first and holds the game
/// while an interstitial or the question before leaving a level is open. Every call is recorded for tests.
/// </summary>
public sealed class HouseAds : IAdService
{
    /// <summary>Seconds of showing a banner gives one promotion before it moves on to the next.</summary>
    public const float BannerSeconds = 10f;
    private static readonly Rect[] BannerAreas = { AdAreas.TopBanner, AdAreas.TopRightBanner, AdAreas.BottomLeftRectangle };
    private readonly GameClock clock;
    private readonly BannerSlot[] slots = { new(), new(), new() };
    private double playSeconds;
    private double? lastShownAt;
    private Scene? scene;
    private string? playing;

    /// <summary>A service whose interstitial cap counts play on that clock.</summary>
    public HouseAds(GameClock clock) => this.clock = clock;

    /// <summary>Every call the game made, in order, with the game time it came at.</summary>
    public List<AdCall> Calls { get; } = new();
    /// <summary>What the banners and interstitials promote, set by the game.</summary>
    public IReadOnlyList<HousePromo> Promos { get; set; } = Array.Empty<HousePromo>();
    /// <summary>How often an interstitial may show and how long it stays.</summary>
    public InterstitialPolicy Policy { get; set; } = InterstitialPolicy.Standard;
    /// <summary>Whether following a promotion now would take the player out of a level, so it asks first; set by the game.</summary>
    public Func<Scene, bool>? InsideLevel { get; set; }
    /// <summary>The scene of the mode being played, or chosen and loading, whose promotion is not shown; without it, the active scene.</summary>
    public Func<Scene, string>? Playing { get; set; }
    /// <summary>Raised when the player is taken to a promotion.</summary>
    public event Action<HousePromo>? Opened;

    /// <summary>Whether the top banner is showing.</summary>
    public bool TopBanner => slots[0].Showing;
    /// <summary>Whether the top right banner is showing.</summary>
    public bool TopRightBanner => slots[1].Showing;
    /// <summary>Whether the bottom left rectangle is showing.</summary>
    public bool BottomLeftRectangle => slots[2].Showing;
    /// <summary>What the top banner promotes now; null while it is hidden.</summary>
    public HousePromo? TopBannerPromo => Shown(0);
    /// <summary>What the top right banner promotes now; null while it is hidden.</summary>
    public HousePromo? TopRightPromo => Shown(1);
    /// <summary>What the bottom left rectangle promotes now; null while it is hidden.</summary>
    public HousePromo? RectanglePromo => Shown(2);

    /// <summary>Whether the interstitial is open; the game holds while it is.</summary>
    public bool InterstitialOpen { get; private set; }
    /// <summary>What the open interstitial promotes; the last one shown once it has closed.</summary>
    public HousePromo? InterstitialPromo { get; private set; }
    /// <summary>Seconds until the open interstitial closes by itself.</summary>
    public float InterstitialLeft { get; private set; }
    /// <summary>How many interstitials have shown in this run; calls the cap turned down are not counted.</summary>
    public int InterstitialsShown { get; private set; }
    /// <summary>Seconds of play the cap counts: frames that ran while nothing held the game.</summary>
    public double PlaySeconds => playSeconds;
    /// <summary>The promotion the player chose inside a level, waiting for their yes or no.</summary>
    public HousePromo? Asking { get; private set; }
    /// <summary>While true the game holds: no clock, no sequences, no sound.</summary>
    public bool Holds => InterstitialOpen || Asking is not null;

    /// <summary>Shows the top banner; back within its 10 s it goes on with the same promotion.</summary>
    public void ShowAdaptiveTopBanner() { Record(nameof(ShowAdaptiveTopBanner)); Show(0); }
    /// <summary>Hides the top banner.</summary>
    public void HideTopBanner() { Record(nameof(HideTopBanner)); slots[0].Showing = false; }
    /// <summary>Shows the top right banner, as the top one.</summary>
    public void ShowTopRightBanner() { Record(nameof(ShowTopRightBanner)); Show(1); }
    /// <summary>Hides the top right banner.</summary>
    public void HideTopRightBanner() { Record(nameof(HideTopRightBanner)); slots[1].Showing = false; }
    /// <summary>Shows the bottom left rectangle, as the top banner.</summary>
    public void ShowBottomLeftRectangle() { Record(nameof(ShowBottomLeftRectangle)); Show(2); }
    /// <summary>Hides the bottom left rectangle.</summary>
    public void HideBottomLeftBanner() { Record(nameof(HideBottomLeftBanner)); slots[2].Showing = false; }

    /// <summary>
    /// Opens an interstitial unless the cap holds it back: too early in play, too soon after the last, or while the
    /// game is held.
    /// </summary>
    public void ShowInterstitial()
    {
        Record(nameof(ShowInterstitial));
        if (playSeconds < Policy.FirstAfter || (lastShownAt is { } last && playSeconds - last < Policy.Gap)) return;
        Open();
    }

    /// <summary>Recorded as an interstitial call; the player asked for it, so the cap does not hold it back.</summary>
    public void ShowRequestedInterstitial()
    {
        Record(nameof(ShowInterstitial));
        Open();
    }

    // The gap counts from this one too, so a promotion at the next break waits its turn.
    private void Open()
    {
        if (Holds || Next(InterstitialPromo, avoidBanners: false) is not { } promo) return;
        InterstitialPromo = promo;
        InterstitialOpen = true;
        InterstitialLeft = Policy.ShowsFor;
        InterstitialsShown++;
        lastShownAt = playSeconds;
    }

    /// <summary>Recorded as an interstitial call; the cap holds back every one a pause asks for.</summary>
    public void ShowInterstitialOnPause() => Record(nameof(ShowInterstitial));

    /// <summary>Closes the interstitial: its close button, or its time ran out.</summary>
    public void CloseInterstitial() => InterstitialOpen = false;

    /// <summary>The player pressed a promotion: an open interstitial closes; inside a level they are asked first, else taken there.</summary>
    public void Open(HousePromo promo)
    {
        InterstitialOpen = false;
        if (scene is not null && InsideLevel?.Invoke(scene) == true) Asking = promo;
        else Opened?.Invoke(promo);
    }

    /// <summary>The player's answer to "Leave this level?": yes takes them to the promotion, no back to the level.</summary>
    public void Answer(bool leave)
    {
        var promo = Asking;
        Asking = null;
        if (leave && promo is not null) Opened?.Invoke(promo);
    }

    /// <summary>The promotion whose banner lies under a canvas point; a banner is one big button.</summary>
    public HousePromo? PromoUnder(Vector2 point)
    {
        for (var i = 0; i < slots.Length; i++)
            if (slots[i].Showing && BannerAreas[i].Contains(point)) return slots[i].Promo;
        return null;
    }

    /// <summary>
    /// Once a frame, before the game's, with the real seconds since the last one (0 or more) and the active scene:
    /// the interstitial counts down, banners move on, play time adds up.
    /// </summary>
    internal void Tick(float realDelta, Scene active)
    {
        scene = active;
        playing = Playing?.Invoke(active) ?? active.Name;
        if (InterstitialOpen)
        {
            InterstitialLeft -= realDelta;
            if (InterstitialLeft <= 0) InterstitialOpen = false;
        }
        else if (Asking is null) playSeconds += realDelta;
        // The banners due to move on let go of theirs first, so that banners due together swap among themselves.
        foreach (var slot in slots)
        {
            slot.Due = false;
            if (!slot.Showing) continue;
            slot.Since += realDelta;
            if (slot.Promo is { } promo && Fits(promo) && slot.Since < BannerSeconds) continue;
            (slot.Due, slot.Previous, slot.Promo) = (true, slot.Promo, null);
        }
        foreach (var slot in slots)
        {
            if (!slot.Due) continue;
            slot.Promo = Next(slot.Previous, avoidBanners: true);
            slot.Since = 0;
        }
    }

    private void Show(int slot)
    {
        var s = slots[slot];
        if (s.Showing) return;
        s.Showing = true;
        // Shown again soon after, a banner goes on with what it showed unless another banner shows it now; either way
        // what it shows stays a full ten seconds from here.
        var kept = s.Promo is { } promo && Fits(promo) && s.Since < BannerSeconds && !OnAnotherBanner(promo, s);
        if (!kept) s.Promo = Next(s.Promo, avoidBanners: true);
        s.Since = 0;
    }

    private HousePromo? Shown(int slot) => slots[slot].Showing ? slots[slot].Promo : null;

    /// <summary>The promotion after this one that is not of the mode being played and, where there are enough, not on another banner.</summary>
    private HousePromo? Next(HousePromo? after, bool avoidBanners)
    {
        var start = after is null ? 0 : IndexOf(after) + 1;
        HousePromo? fallback = null;
        for (var n = 0; n < Promos.Count; n++)
        {
            var promo = Promos[(start + n) % Promos.Count];
            if (!Fits(promo)) continue;
            if (!avoidBanners || !OnABanner(promo)) return promo;
            fallback ??= promo;
        }
        return fallback;
    }

    private int IndexOf(HousePromo promo)
    {
        for (var i = 0; i < Promos.Count; i++)
            if (ReferenceEquals(Promos[i], promo)) return i;
        return -1;
    }

    private bool OnABanner(HousePromo promo) => OnAnotherBanner(promo, null);

    private bool OnAnotherBanner(HousePromo promo, BannerSlot? except)
    {
        foreach (var slot in slots)
            if (slot != except && slot.Showing && ReferenceEquals(slot.Promo, promo)) return true;
        return false;
    }

    private bool Fits(HousePromo promo) => promo.PlayedIn is null || promo.PlayedIn != (playing ?? scene?.Name);

    private void Record(string name) => Calls.Add(new AdCall(name, clock.Time));

    private sealed class BannerSlot
    {
        public bool Showing;
        public HousePromo? Promo;
        public double Since;
        public bool Due;
        public HousePromo? Previous;
    }
}
