using System.Runtime.InteropServices;

namespace Roadhaul.Platform.Store;

/// <summary>
/// Flushes a folder's entries to disk. A rename lives in the folder, not in the file, so without this a power
/// loss just after a save may bring back neither the old file nor the new one.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>False where the system cannot flush a folder; the save itself has already succeeded then.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        var fd = open(folder, ReadOnly);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
