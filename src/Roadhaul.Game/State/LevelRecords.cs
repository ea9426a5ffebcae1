using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>Where one kind of level keeps its results, by level: the best time in seconds and the most stars.</summary>
public readonly record struct LevelRecords(FloatKeyFamily BestTime, KeyFamily Stars)
{
    /// <summary>
    /// 1 to 3 stars: one for finishing, one for a time within half as long again as the level's route takes, one for
    /// no hits and no broken rules.
    /// </summary>
    public static int StarsFor(float seconds, float routeSeconds, int faults) =>
        1 + (seconds <= routeSeconds * 1.5f ? 1 : 0) + (faults == 0 ? 1 : 0);

    /// <summary>Keeps a finished run: a faster time replaces the best, more stars replace fewer.</summary>
    /// <returns>Whether an earlier best time fell.</returns>
    public bool Keep(Prefs prefs, int level, float seconds, int stars)
    {
        var best = BestTime[level].Read(prefs);
        if (best <= 0 || seconds < best) BestTime[level].Write(prefs, seconds);
        if (stars > Stars[level].Read(prefs)) Stars[level].Write(prefs, stars);
        return best > 0 && seconds < best;
    }

    /// <summary>A time as a driver reads it: minutes, seconds and tenths.</summary>
    public static string Clock(float seconds)
    {
        var tenths = (int)MathF.Round(MathF.Max(0, seconds) * 10);
        return $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}";
    }
}
