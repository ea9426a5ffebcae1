using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Career mode 2's level screen: one button per course.</summary>
public sealed class LevelSelection1 : Behaviour
{
    public static int LevelNo;

    public GameObject loading1 = null!;
    public List<Button> LevelButton = new();
    public GameObject Before_Loaidng = null!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, "Level1", LevelButton);
    }

    public void selectlevel(int Level)
    {
        LevelNo = Level;
        Before_Loaidng.SetActive(true);
        StartSequence(Delay_Load());
        Ads?.HideTopBanner();
        Ads?.HideBottomLeftBanner();
    }

    public void OpenLink(string link) => Device.OpenUrl(link);

    private IEnumerator Delay_Load()
    {
        yield return Wait.Seconds(1.5f);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.5f);
        Before_Loaidng.SetActive(false);
        loading1.SetActive(true);
        Ads?.ShowAdaptiveTopBanner();
        Ads?.ShowBottomLeftRectangle();
        yield return Wait.Seconds(5f);
        Scenes.Load("SampleScene");
    }
}
