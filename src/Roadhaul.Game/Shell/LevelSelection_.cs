using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The cargo-transport level screen; its loading panel loads the transport scene in the background.</summary>
public sealed class LevelSelection_ : LockedLevelScreen
{
    public static int LevelNo;

    protected override string UnlockPrefix => "UnlockLevel_MP";

    public void LevelSelect(int No)
    {
        Before_Loading.SetActive(true);
        LevelNo = No;
        StartSequence(DelayAd());
        Ads?.HideTopBanner();
    }

    private IEnumerator DelayAd()
    {
        yield return Wait.Seconds(1.5f);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.5f);
        Before_Loading.SetActive(false);
        LevelPanel.SetActive(false);
        LoadingPanel.SetActive(true);
        Ads?.ShowAdaptiveTopBanner();
        Ads?.ShowBottomLeftRectangle();
    }
}
