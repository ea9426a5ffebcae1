using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The cargo-transport level screen; its loading panel loads the transport scene in the background.</summary>
public sealed class LevelSelection_ : Behaviour
{
    public static int LevelNo;

    public List<GameObject> Lockbtn = new();
    public List<Button> UnLockbtn = new();
    public GameObject LevelPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject Before_Loading = null!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, "UnlockLevel_MP", UnLockbtn, Lockbtn);
    }

    public void LevelSelect(int No)
    {
        Before_Loading.SetActive(true);
        LevelNo = No;
        StartSequence(DelayAd());
        Ads?.HideTopBanner();
    }

    public void Back() => Scenes.Load("ModeSelectionBus");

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
