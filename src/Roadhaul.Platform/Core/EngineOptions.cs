namespace Roadhaul.Platform.Core;

/// <summary>What an engine is made with besides its build list and store.</summary>
public sealed class EngineOptions
{
    /// <summary>The game registers no advertising service (<c>--no-ads</c>): every advertising call is skipped.</summary>
    public bool NoAds { get; init; }
    /// <summary>The machine to report; a plain one when none is given.</summary>
    public Device? Device { get; init; }
    /// <summary>Where the run logs; a log of its own when none is given.</summary>
    public Log? Log { get; init; }
    /// <summary>The seed of the run's random numbers; a new one each run when none is given.</summary>
    public int? RandomSeed { get; init; }
    /// <summary>The player's settings; in memory with their defaults when none are given.</summary>
    public GameSettings? Settings { get; init; }
    /// <summary>A behaviour that throws is switched off and the game goes on (the window); off, the exception reaches the caller.</summary>
    public bool IsolateFaults { get; init; }
}
