using System.Diagnostics;

namespace Roadhaul.Bench;

internal static class Measure
{
    /// <summary>Median and 99th percentile of one call, in microseconds, after a warm-up.</summary>
    public static (double Median, double P99) Samples(Action body, int count, int warmup = 200)
    {
        for (var i = 0; i < warmup; i++) body();
        var samples = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            body();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(samples);
        return (samples[count / 2], samples[Math.Min(count - 1, (int)(count * 0.99))]);
    }

    /// <summary>Nanoseconds per call over a tight loop.</summary>
    public static double NanosPerCall(Action body, int count)
    {
        for (var i = 0; i < count / 10; i++) body();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) body();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / count;
    }
}
