using System.Diagnostics;

namespace Roadhaul.Bench;

/// <summary>One round of a measurement: wall-time median and 99th percentile per call, and CPU time per call.</summary>
internal readonly record struct Round(double Median, double P99, double Cpu);

/// <summary>A figure from its last round, and how it was warmed up: rounds until two in a row agreed.</summary>
internal readonly record struct Figure(double Median, double P99, double Cpu, int Rounds, double WarmSeconds, bool Settled)
{
    public string Warmup => (Settled ? $"settled after {Rounds} rounds, {WarmSeconds:0.0} s" : $"not settled after {Rounds} rounds, {WarmSeconds:0.0} s")
        + (ThreadCpu.Available ? "" : "; wall time, no thread clock");
}

internal static class Measure
{
    /// <summary>Two rounds in a row whose CPU time per call is within this share of each other count as settled.</summary>
    public const double Tolerance = 0.03;
    private const int MaxRounds = 40;
    // However short its rounds, a figure warms up for MinWarmSeconds; however long, it stops after this.
    private const double MaxSeconds = 30;
    // Tiered compilation recompiles hot code a while after it gets hot; figures taken sooner read the slow early code.
    private const double MinWarmSeconds = 1.0;

    /// <summary>Microseconds per call (wall median, wall p99, CPU mean) over rounds of that many calls until they settle.</summary>
    public static Figure Samples(Action body, int count)
    {
        var samples = new double[count];
        return Settle(() =>
        {
            var cpu = ThreadCpu.Nanoseconds();
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                body();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            var cpuPerCall = (ThreadCpu.Nanoseconds() - cpu) / 1000 / count;
            Array.Sort(samples);
            return new Round(samples[count / 2], samples[Math.Min(count - 1, (int)(count * 0.99))], cpuPerCall);
        });
    }

    /// <summary>Nanoseconds per call over tight loops of that many calls (wall and CPU), until they settle.</summary>
    public static Figure NanosPerCall(Action body, int count, int maxRounds = MaxRounds) => Settle(() =>
    {
        var cpu = ThreadCpu.Nanoseconds();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) body();
        var wall = Stopwatch.GetElapsedTime(start).TotalNanoseconds / count;
        return new Round(wall, wall, (ThreadCpu.Nanoseconds() - cpu) / count);
    }, maxRounds);

    /// <summary>
    /// Repeats a round until its CPU figure is within <see cref="Tolerance"/> of the round before and at least
    /// <see cref="MinWarmSeconds"/> have gone by; without agreement it stops at the round cap (once warm) or at
    /// <see cref="MaxSeconds"/>. The last round is the figure.
    /// </summary>
    public static Figure Settle(Func<Round> round, int maxRounds = MaxRounds)
    {
        var watch = Stopwatch.StartNew();
        var last = round();
        var rounds = 1;
        while (true)
        {
            var next = round();
            rounds++;
            var agreed = Math.Abs(next.Cpu - last.Cpu) <= Tolerance * Math.Max(Math.Abs(last.Cpu), 1e-12);
            last = next;
            var elapsed = watch.Elapsed.TotalSeconds;
            if (elapsed < MinWarmSeconds) continue;
            if (agreed) return new Figure(next.Median, next.P99, next.Cpu, rounds, elapsed, Settled: true);
            if (rounds >= maxRounds || elapsed >= MaxSeconds) return new Figure(next.Median, next.P99, next.Cpu, rounds, elapsed, Settled: false);
        }
    }
}
