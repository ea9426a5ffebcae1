using System.Runtime.InteropServices;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// Real X pointer and key events, sent through the XTEST extension of the display the window runs on. Keys go to the
/// window under the pointer; the 1280x720 window fills the 1280x720 screen.
/// </summary>
internal sealed class XTest(PrivateDisplay screen) : IDisposable
{
    // X keysyms of the keys the tests press.
    public const ulong Tab = 0xFF09, Return = 0xFF0D, Escape = 0xFF1B, Left = 0xFF51, Up = 0xFF52, Space = 0x20;
    private readonly IntPtr display = XOpenDisplay(screen.Name);

    public void Click(int x, int y)
    {
        Move(x, y);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, true, 0);
        XFlush(display);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
    }

    /// <summary>Press and release sent together, so both reach the window between two of its frames.</summary>
    public void Tap(int x, int y)
    {
        Move(x, y);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
    }

    public void Move(int x, int y)
    {
        Assert.True(display != IntPtr.Zero, "the X display opens");
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses and lets go of each key in turn, as a player types them.</summary>
    public void Keys(params ulong[] keysyms)
    {
        Assert.True(display != IntPtr.Zero, "the X display opens");
        foreach (var keysym in keysyms)
        {
            var code = XKeysymToKeycode(display, keysym);
            XTestFakeKeyEvent(display, code, true, 0);
            XFlush(display);
            Thread.Sleep(60);
            XTestFakeKeyEvent(display, code, false, 0);
            XFlush(display);
            Thread.Sleep(240);
        }
    }

    /// <summary>Holds or lets go of the Up arrow, the accelerator.</summary>
    public void Accelerator(bool down)
    {
        Assert.True(display != IntPtr.Zero, "the X display opens");
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, Up), down, 0);
        XFlush(display);
    }

    /// <summary>Resizes the game's window as a window manager or the player dragging its edge would; false while there is none yet.</summary>
    public bool Resize(string title, int width, int height)
    {
        Assert.True(display != IntPtr.Zero, "the X display opens");
        if (TopWindow(title) is not { } window) return false;
        XResizeWindow(display, window, (uint)width, (uint)height);
        XFlush(display);
        return true;
    }

    private IntPtr? TopWindow(string title)
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, child, out var name) == 0 || name == IntPtr.Zero) continue;
                var found = Marshal.PtrToStringAnsi(name) == title;
                XFree(name);
                if (found) return child;
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XResizeWindow(IntPtr display, IntPtr window, uint width, uint height);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
}
