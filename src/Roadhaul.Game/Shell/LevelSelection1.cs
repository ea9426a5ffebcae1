/*
 * Lets the player pick a course, following the Mode2Unlock keys; it loads the same career scene as
 * career mode 1, but records the level under PlayMode.Courses.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Career mode 2's level screen: one button per course.</summary>
public sealed class LevelSelection1 : Behaviour
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Courses);
        set => GameRun.Current.Choice.Choose(PlayMode.Courses, value);
    }

    public GameObject loading1 = null!;
    public List<Button> LevelButton = new();
    public GameObject Before_Loaidng = null!;

    protected override void Start()
    {
        Clock.Rate = 1f;
        LevelLocks.Open(Prefs, StoreKeys.Mode2Unlock, LevelButton);
    }

    public void selectlevel(int Level)
    {
        LevelNo = Level;
        var flow = new PanelFlow { Cover = Before_Loaidng, Panel = loading1 };
        StartSequence(LoadingCountdown.Run(flow, Ads, Scenes, SceneNames.Career));
        // Runs once the countdown has been started, not after it has finished: the sequence still
        // has its skippable wait and scene load to go.
        Ads?.HideBottomLeftBanner();
    }

    public void OpenLink(string link) => Device.OpenUrl(link);
}
