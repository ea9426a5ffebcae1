using System.Diagnostics;

namespace Roadhaul.Desktop.Systems;

/// <summary>
/// How each system opens a web address with its own opener. The address is one argument and never part of a command
/// line a shell reads; on Windows the shell's own association for http and https is asked for the address alone.
/// </summary>
internal static class OpenerCommand
{
    public static ProcessStartInfo For(DesktopSystem system, string address)
    {
        if (system == DesktopSystem.Windows) return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(system == DesktopSystem.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }
}
