using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// The control scheme of the on-screen controls, chosen from the menu's settings or a pause panel: stored, and used by
/// every vehicle until the game is closed.
/// </summary>
public static class ControlScheme
{
    public const string Key = "MyControl";

    public static void Choose(Prefs prefs, MobileInputKind kind)
    {
        prefs.SetInt(Key, (int)kind);
        MobileInput.Select(kind);
    }

    /// <summary>Which of the schemes offered, in their order, is in force now; -1 when none of them is.</summary>
    public static int ChosenAmong(params MobileInputKind[] offered) => Array.IndexOf(offered, MobileInput.Current);
}
