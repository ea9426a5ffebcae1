using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>A timed loading screen in front of the career scene, with an interstitial on the way.</summary>
public sealed class Loading_M5 : Behaviour
{
    public GameObject Before_loading = null!;

    protected override void Start()
    {
        Before_loading.SetActive(true);
        StartSequence(Delay_Load());
        Ads?.HideTopBanner();
    }

    public void del() => Scenes.Load("SampleScene");

    private IEnumerator Delay_Load()
    {
        yield return Wait.Seconds(1.5f);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.5f);
        Before_loading.SetActive(false);
        Invoke(nameof(del), 3f);
        Ads?.ShowBottomLeftRectangle();
        Ads?.ShowAdaptiveTopBanner();
    }
}
