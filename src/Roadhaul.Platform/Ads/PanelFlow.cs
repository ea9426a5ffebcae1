using System.Collections;

namespace Roadhaul.Platform.Ads;

/// <summary>The banners a panel brings up when it shows, in the order they are asked for.</summary>
public enum Banner
{
    /// <summary>The banner across the top.</summary>
    AdaptiveTop,
    /// <summary>The rectangle low on the left.</summary>
    BottomLeftRectangle,
    /// <summary>The small banner in the top right corner.</summary>
    TopRight,
}

/// <summary>
/// The way every pause, failure and completion panel is reached: the waiting cover goes up (and a banner down), a
/// wait, an interstitial, a second wait, the cover comes down, the panel shows with its banners. A pause makes the
/// same calls at once (<see cref="Now"/>), its interstitial one that never shows. A press ends the waits
/// (<see cref="Wait.Skippable"/>). Without an advertising service every call is skipped and the waits and panels stay the same.
/// </summary>
public sealed class PanelFlow
{
    /// <summary>The waiting cover shown while the interstitial is asked for; none to skip it.</summary>
    public GameObject? Cover;
    /// <summary>Shows the cover and hides <see cref="Hides"/> as the first step, at once; leave false where the caller did.</summary>
    public bool RaiseCover = true;
    /// <summary>The banner that goes down as the cover comes up.</summary>
    public Banner Hides = Banner.AdaptiveTop;
    /// <summary>Seconds of game time between the cover going up and the interstitial, 1.5 by default.</summary>
    public float BeforeInterstitial = 1.5f;
    /// <summary>Seconds of game time between the interstitial and the panel, 0.5 by default.</summary>
    public float AfterInterstitial = 0.5f;
    /// <summary>The player asked for the interstitial (a reward), so a capped service shows it all the same.</summary>
    public bool Requested;
    /// <summary>The panel the flow ends on.</summary>
    public GameObject? Panel;
    /// <summary>Runs once the cover is down and the panel is up, before the banners: the writes that go with the panel.</summary>
    public Action? OnShown;
    /// <summary>The banners the panel brings up, in order.</summary>
    public Banner[] Banners = { Banner.AdaptiveTop, Banner.BottomLeftRectangle };
    /// <summary>Whether the flow asks for an interstitial at all; a screen that shows no promotion leaves it false.</summary>
    public bool Interstitial = true;

    /// <summary>The flow as a routine: start it, or yield it from a longer sequence.</summary>
    public IEnumerator Run(IAdService? ads)
    {
        Raise(ads);
        // The player only waits here, so a press goes on at once.
        yield return Wait.Skippable(BeforeInterstitial);
        if (Interstitial)
        {
            if (Requested) ads?.ShowRequestedInterstitial();
            else ads?.ShowInterstitial();
        }
        yield return Wait.Skippable(AfterInterstitial);
        Show(ads);
    }

    /// <summary>The pause's flow: every call in the same order with no wait, the interstitial one a pause asks for.</summary>
    public void Now(IAdService? ads)
    {
        Raise(ads);
        if (Interstitial) ads?.ShowInterstitialOnPause();
        Show(ads);
    }

    private void Raise(IAdService? ads)
    {
        if (!RaiseCover) return;
        Cover?.SetActive(true);
        if (ads is not null) Hide(ads, Hides);
    }

    private void Show(IAdService? ads)
    {
        Cover?.SetActive(false);
        Panel?.SetActive(true);
        OnShown?.Invoke();
        if (ads is null) return;
        foreach (var banner in Banners) Show(ads, banner);
    }

    private static void Show(IAdService ads, Banner banner)
    {
        switch (banner)
        {
            case Banner.AdaptiveTop: ads.ShowAdaptiveTopBanner(); break;
            case Banner.BottomLeftRectangle: ads.ShowBottomLeftRectangle(); break;
            case Banner.TopRight: ads.ShowTopRightBanner(); break;
        }
    }

    private static void Hide(IAdService ads, Banner banner)
    {
        switch (banner)
        {
            case Banner.AdaptiveTop: ads.HideTopBanner(); break;
            case Banner.BottomLeftRectangle: ads.HideBottomLeftBanner(); break;
            case Banner.TopRight: ads.HideTopRightBanner(); break;
        }
    }
}
