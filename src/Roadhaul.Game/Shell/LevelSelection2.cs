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
    /// <summary>The tour button's words: nothing saved yet is a start, not a continuation.</summary>
    public Label? Caption;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, StoreKeys.Mode3Unlock, LevelButton);
        if (Caption is not null) Caption.Text = StoreKeys.Mode3Complete.Read(Prefs) == 0 ? "Start" : "Continue";
    }

    public void selectlevel(int Level)
    {
        LevelNo = Level;
        loading1.SetActive(true);
        Ads?.ShowInterstitial();
        Ads?.ShowBottomLeftRectangle();
    }
}
