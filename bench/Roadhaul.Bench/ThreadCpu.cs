using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Roadhaul.Bench;

/// <summary>
/// CPU time of the calling thread: unlike wall time it does not count the moments another process had the core,
/// so figures hold on a busy machine.
/// </summary>
internal static class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Nanoseconds of CPU this thread has used; the wall clock where the thread clock cannot be read.</summary>
    public static double Nanoseconds()
    {
        if (!Available) return Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency);
        ClockGetTime(ClockThreadCpuTime, out var t);
        return t.Seconds * 1e9 + t.Nanoseconds;
    }

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}
