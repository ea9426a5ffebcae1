namespace Roadhaul.Platform.Core;

/// <summary>Something timed that falls due: a sequence's wait or a delayed call.</summary>
internal interface IDue
{
    double DueAt { get; }
    /// <summary>When it was scheduled, from <see cref="GameClock.NextStamp"/>; breaks ties between equal due times.</summary>
    long Stamp { get; }
}

/// <summary>Keeps what falls due in one frame in the order it runs: earliest due time first, ties in the order scheduled.</summary>
internal static class DueOrder
{
    public static void Insert(List<IDue> due, IDue item)
    {
        var i = due.Count;
        while (i > 0 && Before(item, due[i - 1])) i--;
        due.Insert(i, item);
    }

    private static bool Before(IDue a, IDue b) =>
        a.DueAt < b.DueAt - 1e-9 || (Math.Abs(a.DueAt - b.DueAt) <= 1e-9 && a.Stamp < b.Stamp);
}
