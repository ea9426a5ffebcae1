namespace Roadhaul.Platform;

public sealed class EngineOptions
{
    public bool NoAds { get; init; }
    public Device? Device { get; init; }
    public Log? Log { get; init; }
    public int? RandomSeed { get; init; }
}
