/*
 * Lets a test treat the level screens alike: Of matches on the type of a live screen, LevelNo on a
 * class name, and both throw ArgumentException for a screen they don't list.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>The unlockable buttons and their locks of any of the six level screens.</summary>
internal static class ScreenLists
{
    /// <summary>
    /// For the first three kinds the lock is taken to be the first child of each button, so lock i
    /// belongs to button i and that child order must be kept.
    /// </summary>
    public static (List<Button> Buttons, List<GameObject> Locks) Of(Behaviour screen) => screen switch
    {
        LevelSelection s => (s.LevelButton, s.LevelButton.Select(b => b.GameObject.GetChild(0)).ToList()),
        LevelSelection1 s => (s.LevelButton, s.LevelButton.Select(b => b.GameObject.GetChild(0)).ToList()),
        LevelSelection2 s => (s.LevelButton, s.LevelButton.Select(b => b.GameObject.GetChild(0)).ToList()),
        LevelSelection_M5 s => (s.UnLockbtn, s.Lockbtn),
        LevelSelection_M6 s => (s.UnLockbtn, s.Lockbtn),
        LevelSelection_ s => (s.UnLockbtn, s.Lockbtn),
        _ => throw new ArgumentException(screen.GetType().Name),
    };

    /// <summary>
    /// The number is read from the class itself, so no live screen is needed.
    /// </summary>
    public static int LevelNo(string screen) => screen switch
    {
        nameof(LevelSelection) => LevelSelection.LevelNo,
        nameof(LevelSelection1) => LevelSelection1.LevelNo,
        nameof(LevelSelection2) => LevelSelection2.LevelNo,
        nameof(LevelSelection_M5) => LevelSelection_M5.LevelNo,
        nameof(LevelSelection_M6) => LevelSelection_M6.LevelNo,
        nameof(LevelSelection_) => LevelSelection_.LevelNo,
        _ => throw new ArgumentException(screen),
    };
}
