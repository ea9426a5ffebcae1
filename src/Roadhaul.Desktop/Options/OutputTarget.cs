namespace Roadhaul.Desktop.Options;

/// <summary>Checks, before the game starts, that a file the command line asks for (a screenshot, a recording) can be written there.</summary>
internal static class OutputTarget
{
    /// <summary>Why the option's file could not be written there, or null when it can.</summary>
    public static string? Problem(string option, string path, string extension)
    {
        if (!path.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) return $"{option} {path} must end in {extension}";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} {path} is not a usable path ({e.Message})";
        }
        if (Directory.Exists(full)) return $"{option} {path} is a folder";
        // The missing folders on the way are created when the file is written; the first one that exists must take files.
        var folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"{option} {path}: {folder} is a file, not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"{option} {path} has no folder to go in";
        return CanWrite(full, folder) ? null : $"{option} {path} cannot be written (the folder {folder} does not take files)";
    }

    private static bool CanWrite(string file, string folder)
    {
        try
        {
            if (File.Exists(file))
            {
                // A file made read-only is kept, even where the user could write through the flag.
                if (File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly)) return false;
                // Opened without truncating: an earlier file stays until the new one replaces it.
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
