using System.Diagnostics;

namespace Roadhaul.Bench;

/// <summary>A figure and how it was warmed up: measured in rounds until two rounds in a row agreed.</summary>
internal readonly record struct Figure(double Median, double P99, int Rounds, double WarmSeconds, bool Settled)
{
    public string Warmup => Settled
        ? $"settled after {Rounds} rounds, {WarmSeconds:0.0} s"
        : $"not settled after {Rounds} rounds, {WarmSeconds:0.0} s; last round shown";

    public void Deconstruct(out double median, out double p99)
    {
        median = Median;
        p99 = P99;
    }
}

internal static class Measure
{
    /// <summary>Two rounds in a row within this share of each other count as settled.</summary>
    public const double Tolerance = 0.03;
    private const int MaxRounds = 40;
    // Tiered compilation recompiles hot code a while after it gets hot; figures taken sooner read the slow early code.
    private const double MinWarmSeconds = 1.0;

    /// <summary>Median and 99th percentile of one call in microseconds, over rounds of that many calls until they settle.</summary>
    public static Figure Samples(Action body, int count)
    {
        var samples = new double[count];
        return Settle(() =>
        {
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                body();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            return (samples[count / 2], samples[Math.Min(count - 1, (int)(count * 0.99))]);
        });
    }

    /// <summary>Nanoseconds per call over tight loops of that many calls, until they settle.</summary>
    public static Figure NanosPerCall(Action body, int count) => Settle(() =>
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) body();
        var nanos = Stopwatch.GetElapsedTime(start).TotalNanoseconds / count;
        return (nanos, nanos);
    });

    /// <summary>
    /// Repeats a round until its result is within <see cref="Tolerance"/> of the round before and at least
    /// <see cref="MinWarmSeconds"/> have gone by, or until the cap.
    /// </summary>
    public static Figure Settle(Func<(double Value, double Tail)> round, int maxRounds = MaxRounds, double minWarmSeconds = MinWarmSeconds)
    {
        var watch = Stopwatch.StartNew();
        var last = round();
        for (var rounds = 2; rounds <= maxRounds; rounds++)
        {
            var next = round();
            var agreed = Math.Abs(next.Value - last.Value) <= Tolerance * Math.Max(Math.Abs(last.Value), 1e-12);
            last = next;
            if (agreed && watch.Elapsed.TotalSeconds >= minWarmSeconds)
                return new Figure(next.Value, next.Tail, rounds, watch.Elapsed.TotalSeconds, Settled: true);
        }
        return new Figure(last.Value, last.Tail, maxRounds, watch.Elapsed.TotalSeconds, Settled: false);
    }
}
