namespace Roadhaul.Game.Results;

/// <summary>How one run of a level went and where it stands against the best before it; the first finish has none to beat.</summary>
public readonly record struct LevelResult(float Seconds, int Hits, int Stars, float Best, bool NewRecord, bool FirstFinish);
