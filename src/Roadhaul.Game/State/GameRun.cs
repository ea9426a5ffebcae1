using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>
/// The game's values for one run of the application: each starts at 0 with the engine and survives every scene load.
/// Callers use the static members named beside each value; those read and write the current engine's run.
/// </summary>
public sealed class GameRun
{
    /// <summary>
    /// The level chosen in each kind of play. <c>LevelSelection.LevelNo</c> (career mode 1), <c>LevelSelection1</c> (mode 2),
    /// <c>LevelSelection2</c> (mode 3, which starts from its save point), <c>LevelSelection_M5</c> (rules),
    /// <c>LevelSelection_M6</c> (parking) and <c>LevelSelection_</c> (transport) read and choose through it.
    /// </summary>
    public readonly LevelChoice Choice = new();
    /// <summary><c>Garage._index</c>: the vehicle the garage shows.</summary>
    public int GarageShown;
    /// <summary><c>splasssh1.camfar</c>: the quality tier, 0 to 2.</summary>
    public int QualityTier;
    /// <summary>The player pressed on from the start-up screen: the consent splash right after it does not wait either.</summary>
    public bool StartupSkipped;

    public static GameRun Current => RunState.Current.Of<GameRun>();
}
