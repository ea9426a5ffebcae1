namespace Roadhaul.Platform.Core;

public sealed class EngineOptions
{
    /// <summary>The game registers no advertising service (<c>--no-ads</c>): every advertising call is skipped.</summary>
    public bool NoAds { get; init; }
    public Device? Device { get; init; }
    public Log? Log { get; init; }
    public int? RandomSeed { get; init; }
    /// <summary>The player's settings; in memory with their defaults when none are given.</summary>
    public GameSettings? Settings { get; init; }
    /// <summary>A behaviour that throws is switched off and the game goes on (the window); off, the exception reaches the caller.</summary>
    public bool IsolateFaults { get; init; }
}
