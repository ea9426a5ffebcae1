using System.Globalization;

namespace Roadhaul.Desktop.Window;

/// <summary>How long each drawn frame took to update and draw, for the benchmark line printed on exit.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds = new(1 << 14);

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame time: median {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms over {Count} frames");
}
