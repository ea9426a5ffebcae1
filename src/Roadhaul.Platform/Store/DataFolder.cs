/*
 * Returns the first non-blank candidate in a fixed order, building only a path and creating
 * nothing on disk.
 */
namespace Roadhaul.Platform;

/// <summary>Where saves live: an explicit folder, ROADHAUL_DATA_DIR, or $XDG_DATA_HOME/roadhaul (~/.local/share/roadhaul).</summary>
public static class DataFolder
{
    public static string Resolve(string? explicitFolder)
    {
        // Made absolute here, so a later change of working directory cannot move the saves.
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = Environment.GetEnvironmentVariable("ROADHAUL_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        // Only this shared base gets a subfolder; both overrides name the save folder itself.
        return Path.Combine(xdg, "roadhaul");
    }
}
