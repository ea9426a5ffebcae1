using System.Diagnostics;
using System.Globalization;
using Roadhaul.Desktop.Rendering;

namespace Roadhaul.Desktop.Window;

/// <summary>
/// How long each drawn frame took to update and draw, for the benchmark line printed on exit. It also gives the
/// process's CPU time per frame over all its threads, the software renderer's included: a figure that moves far less
/// than frame times when other programs load the machine, so it shows whether a change saved work. And the bytes the
/// frame loop allocates on its thread in the steady state, which should be none. Below that line, where a frame's CPU
/// goes by thread, what the world renderer drew and how many pixels it and the interface cost.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds = new(1 << 14);
    private readonly List<long> allocatedAfter = new(1 << 14);
    // A second at 60 frames a second: long enough that a cost of every frame shows, short enough to fall between
    // the moments of a drive on a slow machine.
    private const int QuietFrames = 60;
    private TimeSpan cpuAfterFirst;
    private ThreadTimes threadsAfterFirst;
    private Stopwatch sinceFirst = new();

    public int Count => milliseconds.Count;

    /// <summary>What the world renderer draws, counted when it is handed this.</summary>
    internal DrawCounts Draws { get; } = new();

    /// <summary>The pixels the window's view and the interface cost.</summary>
    internal PixelCounts Pixels { get; } = new();

    /// <param name="drawn">Whether the frame was drawn and shown, or only ran the game while its screen was at rest.</param>
    public void Add(double ms, bool drawn = true)
    {
        milliseconds.Add(ms);
        allocatedAfter.Add(GC.GetAllocatedBytesForCurrentThread());
        if (drawn) Drawn++;
        // The first frame builds the scene and uploads its meshes; the CPU figure is for the frames after it.
        if (milliseconds.Count != 1) return;
        cpuAfterFirst = Process.GetCurrentProcess().TotalProcessorTime;
        threadsAfterFirst = ThreadTimes.Now();
        sinceFirst = Stopwatch.StartNew();
    }

    /// <summary>The frames that were drawn and shown.</summary>
    public int Drawn { get; private set; }

    /// <summary>
    /// CPU seconds a second after the first frame, all threads: what a laptop's battery pays for a screen, however
    /// many of its frames are drawn.
    /// </summary>
    public double CpuPerSecond() => Count < 2 ? 0 : (Process.GetCurrentProcess().TotalProcessorTime - cpuAfterFirst).TotalSeconds / sinceFirst.Elapsed.TotalSeconds;

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>CPU milliseconds per frame after the first, all threads; 0 before two frames.</summary>
    public double CpuPerFrame() => Count < 2 ? 0 : (Process.GetCurrentProcess().TotalProcessorTime - cpuAfterFirst).TotalMilliseconds / (Count - 1);

    /// <summary>
    /// Bytes allocated per frame over the second half of the run: the first half loads the scene, fills the caches
    /// and lets tiered compilation settle.
    /// </summary>
    public double AllocatedPerFrame()
    {
        if (Count < 4) return 0;
        var from = Count / 2;
        return (allocatedAfter[^1] - allocatedAfter[from]) / (double)(Count - 1 - from);
    }

    /// <summary>
    /// Bytes allocated over the quietest stretch of <see cref="QuietFrames"/> frames in the second half: what frames
    /// cost on their own, without the moments something happens once (a level completes, a crash starts new contacts).
    /// </summary>
    public long QuietestAllocated()
    {
        if (Count < 4) return 0;
        var from = Count / 2;
        var frames = Math.Min(QuietFrames, Count - 1 - from);
        var fewest = long.MaxValue;
        for (var start = from; start + frames < Count; start += frames / 4 + 1)
            fewest = Math.Min(fewest, allocatedAfter[start + frames] - allocatedAfter[start]);
        return fewest;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame time: median {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms over {Count} frames; CPU {CpuPerFrame():0.0} ms per frame over all threads; {AllocatedPerFrame():0} bytes allocated per frame in the second half, {QuietestAllocated()} bytes over its quietest {QuietFrames} frames; {Drawn} frames drawn, CPU {CpuPerSecond():0.00} s a second")
        + "\n" + ThreadSplit() + "\n" + Draws.Summary() + "\n" + Pixels.Summary();

    private string ThreadSplit()
    {
        if (Count < 2) return "CPU per frame by thread: fewer than two frames";
        var t = ThreadTimes.Now() - threadsAfterFirst;
        double frames = Count - 1;
        return string.Create(CultureInfo.InvariantCulture,
            $"CPU per frame by thread: game {t.Game.TotalMilliseconds / frames:0.0} ms, renderer {t.Renderer.TotalMilliseconds / frames:0.0} ms ({t.RendererThreads} threads), other {t.Other.TotalMilliseconds / frames:0.0} ms");
    }
}
