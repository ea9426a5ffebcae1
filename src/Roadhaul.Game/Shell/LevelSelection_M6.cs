/*
 * Records the chosen parking level, hides the level panel and hands over to the inherited
 * Delay_Load with the parking scene, while Unlocks names the keys for this mode's levels.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;

namespace Roadhaul.Game.Shell;

/// <summary>The parking level screen.</summary>
public sealed class LevelSelection_M6 : LockedLevelScreen
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Parking);
        set => GameRun.Current.Choice.Choose(PlayMode.Parking, value);
    }

    protected override KeyFamily Unlocks => StoreKeys.ParkingUnlock;

    public void LevelSelect(int No)
    {
        LevelNo = No;
        LevelPanel.SetActive(false);
        StartSequence(Delay_Load(SceneNames.Parking));
    }
}
