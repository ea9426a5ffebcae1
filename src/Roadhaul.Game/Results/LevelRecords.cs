using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Results;

/// <summary>Keeps a mode's best time and most stars per level in the store.</summary>
public static class LevelRecords
{
    /// <summary>Takes a finished run into the records: a faster time replaces the best, more stars the most.</summary>
    public static LevelResult Finish(Prefs prefs, RecordKeys keys, int level, float seconds, int hits, float par)
    {
        var stars = Stars.For(seconds, par, hits);
        var best = keys.BestTime[level].Read(prefs);
        var first = best <= 0;
        var record = first || seconds < best;
        if (record) keys.BestTime[level].Write(prefs, seconds);
        if (stars > keys.Stars[level].Read(prefs)) keys.Stars[level].Write(prefs, stars);
        return new LevelResult(seconds, hits, stars, record ? seconds : best, record, first);
    }

    /// <summary>What a level button says under its number: the stars won and the best time, or nothing yet.</summary>
    public static string Summary(Prefs prefs, RecordKeys keys, int level)
    {
        var best = keys.BestTime[level].Read(prefs);
        return best <= 0 ? "" : Stars.Text(keys.Stars[level].Read(prefs)) + " " + Clock(best);
    }

    /// <summary>Minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var s = Math.Max(0, (int)MathF.Round(seconds));
        return (s / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
