using System.Runtime.InteropServices;

namespace Roadhaul.Desktop.Window;

/// <summary>Whether there is a display to open the window on; without one the window library would crash.</summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise what to tell the player, with how to run under a virtual display.</summary>
    public static string? Problem(string program)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        string? problem = null;
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)) problem = "there is no display to open a window on (DISPLAY is not set)";
        else if (!string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland) && !Opens()) problem = $"the display '{display}' cannot be opened";
        return problem is null ? null : $"{problem}. To play without a screen, run it under a virtual display: xvfb-run -a {program}";
    }

    // Kept open for the run: were it the server's only client, closing it would reset a bare X server (such as
    // Xvfb) just as the window connects, and the window library would crash on the refused connection.
    private static IntPtr held;

    private static bool Opens()
    {
        try
        {
            held = XOpenDisplay(IntPtr.Zero);
            return held != IntPtr.Zero;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);
}
