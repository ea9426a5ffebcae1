using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Opens the level buttons whose unlock key reads 1; the others keep their authored state.</summary>
public static class LevelLocks
{
    /// <summary>Career screens: a button carries its lock marker as child 0.</summary>
    public static void Open(Prefs prefs, KeyFamily unlocks, List<Button> buttons) =>
        Open(prefs, unlocks, buttons, n => buttons[n].GameObject.GetChild(0));

    /// <summary>Rules, parking and transport screens: the locks are a list of their own, entry for entry.</summary>
    public static void Open(Prefs prefs, KeyFamily unlocks, List<Button> buttons, List<GameObject> locks) =>
        Open(prefs, unlocks, buttons, n => locks[n]);

    private static void Open(Prefs prefs, KeyFamily unlocks, List<Button> buttons, Func<int, GameObject> lockOf)
    {
        for (var n = 0; n < buttons.Count; n++)
        {
            if (!unlocks[n].IsSet(prefs)) continue;
            buttons[n].Interactable = true;
            lockOf(n).SetActive(false);
        }
    }
}
