using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Career mode 1's level screen.</summary>
public sealed class LevelSelection : Behaviour
{
    public static int LevelNo;

    public GameObject loading1 = null!;
    public List<Button> LevelButton = new();
    public GameObject Before_Loading = null!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, "Level", LevelButton);
    }

    public void selectlevel(int Level)
    {
        Before_Loading.SetActive(true);
        LevelNo = Level;
        StartSequence(Delay_Ad());
        Ads?.HideTopBanner();
    }

    public void OpenLink(string link) => Device.OpenUrl(link);

    private IEnumerator Delay_Ad()
    {
        yield return Wait.Seconds(1.5f);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.5f);
        Before_Loading.SetActive(false);
        loading1.SetActive(true);
        Ads?.ShowAdaptiveTopBanner();
        Ads?.ShowBottomLeftRectangle();
        yield return Wait.Seconds(5f);
        Scenes.Load("SampleScene");
    }
}
