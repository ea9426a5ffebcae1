using System.Runtime.InteropServices;

namespace Roadhaul.Desktop.Systems;

/// <summary>
/// Whether the window can open; the window library crashes when it cannot. Linux is asked for its X or Wayland display,
/// Windows for OpenGL 3.3 (a desktop without a graphics driver has only 1.1); every Mac the runtime supports has both.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise what to tell the player, with how to run under a virtual display.</summary>
    public static string? Problem(DesktopSystem system, Func<string, string?> environment, string program)
    {
        if (system == DesktopSystem.Windows) return WindowsOpenGl.Problem() is { } windows ? windows + "." : null;
        if (system != DesktopSystem.Linux) return null;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        string? problem = null;
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)) problem = "there is no display to open a window on (DISPLAY is not set)";
        else if (!string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland) && !Opens()) problem = $"the display '{display}' cannot be opened";
        return problem is null ? null : $"{problem}. To play without a screen, run it under a virtual display: xvfb-run -a {program}";
    }

    /// <summary>What to tell the player when the window library could not make the window.</summary>
    public static string WindowFailed(DesktopSystem system, Func<string, string?> environment) => system == DesktopSystem.Linux
        ? $"could not open a window (is a display available? DISPLAY is '{environment("DISPLAY")}')"
        : "could not open a window: the graphics driver must offer OpenGL 3.3 (updating it usually helps)";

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
