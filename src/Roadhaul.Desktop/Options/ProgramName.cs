namespace Roadhaul.Desktop.Options;

/// <summary>The command the player started the game with, so that messages tell them how to start it again.</summary>
internal static class ProgramName
{
    public const string Installed = "roadhaul";

    public static string AsStarted()
    {
        // Only Linux tells a program how its parent started it; elsewhere the program's own file is the best name.
        if (!OperatingSystem.IsLinux()) return Path.GetFileName(Environment.ProcessPath) ?? Installed;
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            var parent = stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1];
            return From(Arguments("/proc/self/cmdline"), Arguments($"/proc/{parent}/cmdline"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            return Installed;
        }
    }

    /// <summary>
    /// From the arguments of this process and of the one that started it: "dotnet run ... --" under <c>dotnet run</c>,
    /// "dotnet Roadhaul.Desktop.dll" when the runtime was named, otherwise the program as it was typed.
    /// </summary>
    public static string From(string[] self, string[] parent)
    {
        if (self.Length == 0) return Installed;
        if (Path.GetFileName(self[0]) == "dotnet" && self.Length > 1) return "dotnet " + self[1];
        if (parent.Length > 1 && Path.GetFileName(parent[0]) == "dotnet" && parent[1] == "run")
        {
            var end = Array.IndexOf(parent, "--");
            return string.Join(' ', end < 0 ? parent : parent[..end]) + " --";
        }
        return self[0];
    }

    private static string[] Arguments(string cmdline) => File.ReadAllText(cmdline).Split('\0', StringSplitOptions.RemoveEmptyEntries);
}
