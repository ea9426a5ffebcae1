using System.Globalization;

namespace Roadhaul.Desktop.Window;

/// <summary>
/// CPU time of the process's threads in three groups: the game's own thread (the frame loop), the software
/// renderer's rasteriser threads, and the rest (runtime, audio, X). Read from /proc; empty where there is none.
/// </summary>
internal readonly record struct ThreadTimes(TimeSpan Game, TimeSpan Renderer, TimeSpan Other, int RendererThreads)
{
    // Linux counts thread times in ticks of 1/100 s everywhere it runs.
    private const double TickSeconds = 0.01;

    public static ThreadTimes Now()
    {
        var pid = Environment.ProcessId;
        var tasks = $"/proc/{pid}/task";
        if (!Directory.Exists(tasks)) return default;
        double game = 0, renderer = 0, other = 0;
        var rendererThreads = 0;
        foreach (var dir in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // The name in parentheses may hold spaces; the fields after it are fixed: utime and stime are the 12th and 13th.
                var close = stat.LastIndexOf(')');
                var fields = stat[(close + 2)..].Split(' ');
                var ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
                var name = stat[(stat.IndexOf('(') + 1)..close];
                if (Path.GetFileName(dir) == pid.ToString(CultureInfo.InvariantCulture)) game += ticks;
                else if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) { renderer += ticks; rendererThreads++; }
                else other += ticks;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return new ThreadTimes(Seconds(game), Seconds(renderer), Seconds(other), rendererThreads);
    }

    /// <summary>The time spent in between; a thread that ended since took its time with it, so a group never goes below zero.</summary>
    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(Since(a.Game, b.Game), Since(a.Renderer, b.Renderer), Since(a.Other, b.Other), a.RendererThreads);

    private static TimeSpan Since(TimeSpan now, TimeSpan then) => now > then ? now - then : TimeSpan.Zero;

    private static TimeSpan Seconds(double ticks) => TimeSpan.FromSeconds(ticks * TickSeconds);
}
