using System.ComponentModel;
using System.Diagnostics;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Services;

/// <summary>Opens a web address with the desktop's opener. The address is one argument and never passes through a shell.</summary>
internal sealed class SystemOpener(Log log)
{
    public void Open(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process is null) log.Warning($"Could not open {address}: xdg-open did not start", visible: true);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Line($"opener: {e.Message}");
            log.Warning($"Could not open {address} (is xdg-open installed?)", visible: true);
        }
    }
}
