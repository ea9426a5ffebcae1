using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The parking level screen.</summary>
public sealed class LevelSelection_M6 : Behaviour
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
        LevelLocks.Open(Prefs, "UnlockLevel_M6", UnLockbtn, Lockbtn);
    }

    public void LevelSelect(int No)
    {
        LevelNo = No;
        LevelPanel.SetActive(false);
        Before_Loading.SetActive(true);
        Ads?.HideTopBanner();
        StartSequence(Delay_Load());
    }

    public void Back() => Scenes.Load("ModeSelectionBus");

    private IEnumerator Delay_Load()
    {
        yield return Wait.Seconds(1.5f);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.5f);
        Before_Loading.SetActive(false);
        LoadingPanel.SetActive(true);
        Ads?.ShowBottomLeftRectangle();
        Ads?.ShowAdaptiveTopBanner();
        yield return Wait.Seconds(5f);
        Scenes.Load("Parking_ModeNew");
    }
}
