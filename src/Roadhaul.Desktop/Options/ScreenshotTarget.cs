namespace Roadhaul.Desktop.Options;

/// <summary>Checks, before the game starts, that a screenshot can be written where the command line asks.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Why the PNG could not be written there, or null when it can.</summary>
    public static string? Problem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot {path} must end in .png";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot {path} is not a usable path ({e.Message})";
        }
        if (Directory.Exists(full)) return $"--screenshot {path} is a folder";
        // The missing folders on the way are created when the shot is saved; the first one that exists must take files.
        var folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"--screenshot {path}: {folder} is a file, not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"--screenshot {path} has no folder to go in";
        return CanWrite(full, folder) ? null : $"--screenshot {path} cannot be written (the folder {folder} does not take files)";
    }

    private static bool CanWrite(string file, string folder)
    {
        try
        {
            if (File.Exists(file))
            {
                // A file made read-only is kept, even where the user could write through the flag.
                if (File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly)) return false;
                // Opened without truncating: an earlier shot stays until the new one replaces it.
                using var existing = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                return true;
            }
            var probe = Path.Combine(folder, $".roadhaul-probe-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
