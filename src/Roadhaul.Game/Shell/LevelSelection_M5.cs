using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;

namespace Roadhaul.Game.Shell;

/// <summary>The traffic-rules level screen; the rules course is driven in the career scene.</summary>
public sealed class LevelSelection_M5 : LockedLevelScreen
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Rules);
        set => GameRun.Current.Choice.Choose(PlayMode.Rules, value);
    }

    protected override KeyFamily Unlocks => StoreKeys.RulesUnlock;

    public void LevelSelect(int No)
    {
        StoreKeys.ModeIndex.Write(Prefs, 3);
        LevelNo = No;
        LevelPanel.SetActive(false);
        StartSequence(Delay_Load(SceneNames.Career));
    }
}
