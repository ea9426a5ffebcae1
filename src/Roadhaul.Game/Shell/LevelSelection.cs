/*
 * Opens the unlocked career levels on start; picking one records it and runs the countdown that
 * shows the loading panel and then loads the career scene.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Career mode 1's level screen.</summary>
public sealed class LevelSelection : Behaviour
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Career);
        set => GameRun.Current.Choice.Choose(PlayMode.Career, value);
    }

    public GameObject loading1 = null!;
    public List<Button> LevelButton = new();
    public GameObject Before_Loading = null!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, StoreKeys.Mode1Unlock, LevelButton);
    }

    public void selectlevel(int Level)
    {
        // Recorded before the sequence starts, so the choice is in GameRun well before the
        // countdown's five-second wait ends and the scene loads.
        LevelNo = Level;
        var flow = new PanelFlow { Cover = Before_Loading, Panel = loading1 };
        StartSequence(LoadingCountdown.Run(flow, Ads, Scenes, SceneNames.Career));
    }

    public void OpenLink(string link) => Device.OpenUrl(link);
}
