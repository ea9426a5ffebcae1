namespace Roadhaul.Desktop.Systems;

/// <summary>The systems the game is built for: each keeps its files, opens pages and checks its display its own way.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

internal static class ThisSystem
{
    public static DesktopSystem Kind =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>The process's environment, with the home folder from the system when no variable names it.</summary>
    public static string? Variable(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrEmpty(value) && name is "HOME" or "USERPROFILE")
            return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return value;
    }
}
