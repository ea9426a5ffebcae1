using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>What every mode's next button does: the following level in the same scene, or the menu after the last.</summary>
public static class NextLevel
{
    /// <summary>Chooses the mode's level + 1 and reloads the scene while there is one; otherwise loads the menu and leaves the level as it is.</summary>
    /// <returns>Whether a next level is loading (false: the menu is).</returns>
    public static bool OrMenu(SceneManager scenes, PlayMode mode, int count)
    {
        var choice = GameRun.Current.Choice;
        var level = choice.Of(mode);
        if (level < count - 1)
        {
            choice.Choose(mode, level + 1);
            scenes.Reload();
            return true;
        }
        scenes.Load(SceneNames.Menu);
        return false;
    }
}
