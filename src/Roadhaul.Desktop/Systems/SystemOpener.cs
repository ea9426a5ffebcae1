using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Systems;

/// <summary>Opens a web address with the system's opener; the player gets the address to paste when it cannot.</summary>
internal sealed class SystemOpener(Log log)
{
    public void Open(string address)
    {
        var start = OpenerCommand.For(ThisSystem.Kind, address);
        try
        {
            using var process = Process.Start(start);
            // The Windows shell may hand the address to a browser already running and start nothing itself.
            if (process is null && !start.UseShellExecute) CouldNotOpen(address, $"{start.FileName} did not start");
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
