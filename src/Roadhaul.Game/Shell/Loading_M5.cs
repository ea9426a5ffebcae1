using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>A timed loading screen in front of the career scene, with an interstitial on the way.</summary>
public sealed class Loading_M5 : Behaviour
{
    public GameObject Before_loading = null!;

    protected override void Start()
    {
        var flow = new PanelFlow
        {
            Cover = Before_loading,
            OnShown = () => InvokeSkippable(nameof(del), 3f),
            Banners = new[] { Banner.BottomLeftRectangle, Banner.AdaptiveTop },
        };
        StartSequence(flow.Run(Ads));
    }

    public void del() => Scenes.Load(SceneNames.Career);
}
