using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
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
            if (process is null) CouldNotOpen(address, "xdg-open did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            CouldNotOpen(address, e.Message);
        }
    }

    // The player gets the page's address to open by hand, already on the clipboard; the opener's trouble goes to the log.
    private void CouldNotOpen(string address, string why)
    {
        log.Line($"opener: {address}: {why}");
        Raylib.SetClipboardText(address);
        log.Warning($"The page could not be opened. Its address is copied, to paste into your browser: {address}", visible: true);
    }
}
