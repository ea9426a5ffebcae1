namespace Roadhaul.Desktop.Systems;

/// <summary>
/// Where the game keeps its files: saves and settings in one folder, the log in another, each where its system's
/// players and backup tools look. A folder the player names (--data-dir, then ROADHAUL_DATA_DIR) holds the saves
/// on every system. A folder variable that is not an absolute path is ignored, as the XDG rules say.
/// </summary>
internal sealed record GameFolders(string Saves, string Log)
{
    public const string DataDirVariable = "ROADHAUL_DATA_DIR";

    public static GameFolders Current(string? dataDir) => For(ThisSystem.Kind, ThisSystem.Variable, dataDir);

    public static GameFolders For(DesktopSystem system, Func<string, string?> environment, string? dataDir)
    {
        var named = Named(dataDir) ?? Named(environment(DataDirVariable));
        var (saves, log) = system switch
        {
            DesktopSystem.Windows => (
                Join(system, Absolute(system, environment("APPDATA")) ?? Join(system, Home(system, environment), "AppData", "Roaming"), "Roadhaul"),
                Join(system, Absolute(system, environment("LOCALAPPDATA")) ?? Join(system, Home(system, environment), "AppData", "Local"), "Roadhaul")),
            DesktopSystem.MacOS => (
                Join(system, Home(system, environment), "Library", "Application Support", "Roadhaul"),
                Join(system, Home(system, environment), "Library", "Logs", "Roadhaul")),
            _ => (
                Join(system, Absolute(system, environment("XDG_DATA_HOME")) ?? Join(system, Home(system, environment), ".local", "share"), "roadhaul"),
                Join(system, Absolute(system, environment("XDG_STATE_HOME")) ?? Join(system, Home(system, environment), ".local", "state"), "roadhaul")),
        };
        return new GameFolders(named ?? saves, log);
    }

    private static string? Named(string? folder) => string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    private static string Home(DesktopSystem system, Func<string, string?> environment) =>
        environment(system == DesktopSystem.Windows ? "USERPROFILE" : "HOME") ?? "";

    // Worked out by the rules of the system asked about, not of the one running, so each can be checked anywhere.
    private static string? Absolute(DesktopSystem system, string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return null;
        var rooted = system == DesktopSystem.Windows
            ? folder.StartsWith(@"\\", StringComparison.Ordinal) || (folder.Length >= 3 && char.IsAsciiLetter(folder[0]) && folder[1] == ':' && folder[2] is '\\' or '/')
            : folder[0] == '/';
        return rooted ? folder : null;
    }

    private static string Join(DesktopSystem system, string root, params string[] parts)
    {
        var separator = system == DesktopSystem.Windows ? '\\' : '/';
        return root.TrimEnd('/', separator) + separator + string.Join(separator, parts);
    }
}
