/*
 * Supplies the memory figure Device uses when its constructor gets none, so a system without that
 * file still yields a number.
 */
namespace Roadhaul.Platform.Services;

internal static class SystemMemory
{
    /// <summary>Total memory in megabytes from /proc/meminfo, else what the runtime reports.</summary>
    public static int Megabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                // Empty pieces are dropped, so in "MemTotal:   16384000 kB" the number is item 1;
                // divided by 1024 it gives 16000.
                var kb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
                return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
