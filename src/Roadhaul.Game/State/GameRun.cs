using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>
/// The game's values for one run of the application: each starts at 0 with the engine and survives every scene load.
/// Callers use the static members named beside each value; those read and write the current engine's run.
/// </summary>
public sealed class GameRun
{
    /// <summary><c>LevelSelection.LevelNo</c>: the chosen career mode-1 level.</summary>
    public int CareerLevel;
    /// <summary><c>LevelSelection1.LevelNo</c>: the chosen career mode-2 level.</summary>
    public int CoursesLevel;
    /// <summary><c>LevelSelection2.LevelNo</c>: the level picked on the mode-3 screen (mode 3 starts from its save point).</summary>
    public int TourLevel;
    /// <summary><c>LevelSelection_M5.LevelNo</c>: the chosen traffic-rules lesson.</summary>
    public int RulesLevel;
    /// <summary><c>LevelSelection_M6.LevelNo</c>: the chosen parking level.</summary>
    public int ParkingLevel;
    /// <summary><c>LevelSelection_.LevelNo</c>: the chosen transport level.</summary>
    public int TransportLevel;
    /// <summary><c>Garage._index</c>: the vehicle the garage shows.</summary>
    public int GarageShown;
    /// <summary><c>splasssh1.camfar</c>: the quality tier, 0 to 2.</summary>
    public int QualityTier;
    /// <summary>The player pressed on from the start-up screen: the consent splash after it does not wait either.</summary>
    public bool StartupSkipped;

    public static GameRun Current => RunState.Current.Of<GameRun>();
}
