using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Career mode 3's level screen; the loading panel it shows brings the scene change about.</summary>
public sealed class LevelSelection2 : Behaviour
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Tour);
        set => GameRun.Current.Choice.Choose(PlayMode.Tour, value);
    }

    public GameObject loading1 = null!;
    public List<Button> LevelButton = new();

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, StoreKeys.Mode3Unlock, LevelButton);
    }

    public void selectlevel(int Level)
    {
        LevelNo = Level;
        loading1.SetActive(true);
        Ads?.ShowInterstitial();
        Ads?.ShowBottomLeftRectangle();
    }
}
