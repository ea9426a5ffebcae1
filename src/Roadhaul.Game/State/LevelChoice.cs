namespace Roadhaul.Game.State;

/// <summary>The kinds of play a level screen chooses a level of.</summary>
public enum PlayMode { Career, Courses, Tour, Rules, Parking, Transport }

/// <summary>
/// Which level the player chose, for one run: the level of each kind of play, each kept until chosen again. Level
/// screens, next-level steps and tests all choose through <see cref="Choose"/>.
/// </summary>
public sealed class LevelChoice
{
    private readonly int[] levels = new int[Enum.GetValues<PlayMode>().Length];

    /// <summary>The level (from 0) last chosen in that kind of play; 0 until one is.</summary>
    public int Of(PlayMode mode) => levels[(int)mode];

    public void Choose(PlayMode mode, int level) => levels[(int)mode] = level;
}
