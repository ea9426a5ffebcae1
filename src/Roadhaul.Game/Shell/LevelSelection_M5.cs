using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The traffic-rules level screen; the rules course is driven in the career scene.</summary>
public sealed class LevelSelection_M5 : Behaviour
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
        LevelLocks.Open(Prefs, "UnlockLevel_M5", UnLockbtn, Lockbtn);
    }

    public void LevelSelect(int No)
    {
        Prefs.SetInt("ModeIndex", 3);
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
        Scenes.Load("SampleScene");
    }
}
