/*
 * Checks where GameFolders.For puts the saves and the log on each system. The environment is
 * written as one string, which Lookup turns into the function that For reads variables through, so
 * Windows and macOS rules can be checked on any machine. The saves folder can be overridden by
 * ROADHAUL_DATA_DIR or by the command line, while the log keeps to the system's own place.
 */
using Roadhaul.Desktop.Systems;

namespace Roadhaul.Desktop.Tests.Systems;

public class GameFoldersTests
{
    /// <summary>
    /// These homes are constants so that they can be joined to further variables inside InlineData
    /// attributes.
    /// </summary>
    private const string LinuxHome = "HOME=/home/ann";
    private const string WindowsHome = @"USERPROFILE=C:\Users\ann";
    private const string MacHome = "HOME=/Users/ann";

    // System, its environment (NAME=value, separated by |), then where the saves and the log go.
    public static TheoryData<DesktopSystem, string, string, string> Folders => new()
    {
        { DesktopSystem.Linux, LinuxHome, "/home/ann/.local/share/roadhaul", "/home/ann/.local/state/roadhaul" },
        { DesktopSystem.Linux, LinuxHome + "|XDG_DATA_HOME=/data|XDG_STATE_HOME=/state/", "/data/roadhaul", "/state/roadhaul" },
        // Relative XDG folders are to be ignored; a Windows folder means nothing on Linux.
        { DesktopSystem.Linux, LinuxHome + "|XDG_DATA_HOME=data|XDG_STATE_HOME=state|APPDATA=C:\\x", "/home/ann/.local/share/roadhaul", "/home/ann/.local/state/roadhaul" },
        { DesktopSystem.Windows, WindowsHome + @"|APPDATA=C:\Users\ann\AppData\Roaming|LOCALAPPDATA=C:\Users\ann\AppData\Local",
            @"C:\Users\ann\AppData\Roaming\Roadhaul", @"C:\Users\ann\AppData\Local\Roadhaul" },
        // Wine hands the Linux variables on: they must not pull the files back under .local.
        { DesktopSystem.Windows, WindowsHome + @"|APPDATA=C:\users\ann\AppData\Roaming\|LOCALAPPDATA=D:/Local|HOME=/home/ann|XDG_DATA_HOME=/data|XDG_STATE_HOME=/state",
            @"C:\users\ann\AppData\Roaming\Roadhaul", @"D:/Local\Roadhaul" },
        { DesktopSystem.Windows, WindowsHome, @"C:\Users\ann\AppData\Roaming\Roadhaul", @"C:\Users\ann\AppData\Local\Roadhaul" },
        { DesktopSystem.Windows, WindowsHome + @"|APPDATA=Roaming|LOCALAPPDATA=\\server\share\ann", @"C:\Users\ann\AppData\Roaming\Roadhaul", @"\\server\share\ann\Roadhaul" },
        { DesktopSystem.MacOS, MacHome, "/Users/ann/Library/Application Support/Roadhaul", "/Users/ann/Library/Logs/Roadhaul" },
        { DesktopSystem.MacOS, MacHome + "|XDG_DATA_HOME=/data|XDG_STATE_HOME=/state", "/Users/ann/Library/Application Support/Roadhaul", "/Users/ann/Library/Logs/Roadhaul" },
    };

    /// <summary>
    /// The rows also fix how paths are joined: a trailing separator is not doubled ("/state/" gives
    /// "/state/roadhaul"), and a Windows folder gets a backslash even after "D:/Local". A relative
    /// APPDATA is passed over for the default under USERPROFILE.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void Each_system_keeps_saves_and_log_where_its_players_look(DesktopSystem system, string environment, string saves, string log)
    {
        Assert.Equal(new GameFolders(saves, log), GameFolders.For(system, Lookup(environment), dataDir: null));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, LinuxHome + "|XDG_STATE_HOME=/state", "/state/roadhaul")]
    [InlineData(DesktopSystem.Windows, WindowsHome, @"C:\Users\ann\AppData\Local\Roadhaul")]
    [InlineData(DesktopSystem.MacOS, MacHome, "/Users/ann/Library/Logs/Roadhaul")]
    public void A_named_folder_holds_the_saves_on_every_system_and_the_command_line_wins(DesktopSystem system, string environment, string log)
    {
        // Both paths are absolute on the machine running the test, whichever system the case
        // names, so they are expected back unchanged.
        var named = Path.Combine(Path.GetTempPath(), "named");
        var given = Path.Combine(Path.GetTempPath(), "given");
        var lookup = Lookup(environment + "|ROADHAUL_DATA_DIR=" + named);
        // The log stays in the system's own folder whichever folder holds the saves.
        Assert.Equal(new GameFolders(named, log), GameFolders.For(system, lookup, dataDir: null));
        // With both set, the command line's folder beats ROADHAUL_DATA_DIR.
        Assert.Equal(new GameFolders(given, log), GameFolders.For(system, lookup, given));
        // A blank argument counts as not given, so the variable decides again.
        Assert.Equal(named, GameFolders.For(system, lookup, "  ").Saves);
        // A relative folder is taken from where the game was started.
        Assert.Equal(Path.GetFullPath("saves"), GameFolders.For(system, lookup, "saves").Saves);
    }

    /// <summary>
    /// Builds a stand-alone environment from "NAME=value" pairs separated by |. A name that is not
    /// listed gives null, like an unset variable, and a name listed twice throws in ToDictionary.
    /// </summary>
    private static Func<string, string?> Lookup(string environment)
    {
        // Splitting into at most two parts cuts at the first equals sign only, so a value may
        // contain more of them.
        var values = environment.Split('|').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return name => values.GetValueOrDefault(name);
    }
}
