using System.Collections;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// The rules, parking and transport level screens: level buttons with a lock list of their own,
/// an overlay while the interstitial is prepared, a loading panel, and a way back to the depot.
/// </summary>
public abstract class LockedLevelScreen : Behaviour
{
    public List<GameObject> Lockbtn = new();
    public List<Button> UnLockbtn = new();
    public GameObject LevelPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject Before_Loading = null!;

    /// <summary>The unlock key family: completing level n writes prefix + n.</summary>
    protected abstract KeyFamily Unlocks { get; }

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, Unlocks, UnLockbtn, Lockbtn);
    }

    public void Back() => Scenes.Load(SceneNames.BusHub);

    /// <summary>The rules and parking countdown: overlay, interstitial, loading panel, then the mode's scene.</summary>
    protected IEnumerator Delay_Load(string scene)
    {
        var flow = new PanelFlow
        {
            Cover = Before_Loading,
            Panel = LoadingPanel,
            Banners = new[] { Banner.BottomLeftRectangle, Banner.AdaptiveTop },
        };
        return LoadingCountdown.Run(flow, Ads, Scenes, scene);
    }
}
