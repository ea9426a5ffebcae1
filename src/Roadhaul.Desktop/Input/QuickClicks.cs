using System.Runtime.InteropServices;

namespace Roadhaul.Desktop.Input;

/// <summary>
/// Finds left clicks too quick for the window library: a press and its release that both arrive between two of its
/// polls leave no trace in its button state, and a touchpad tap is often just that. The X server also sends every
/// press and release as a raw event that any client may read; this reads them on a connection of its own, and a
/// release whose press the window library never showed as down is a click it missed.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private readonly IntPtr display;
    private readonly int opcode;
    private bool pressPending;
    private bool shownDown;

    private QuickClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Null where there is no X server with raw input events (then quick clicks are lost as before).</summary>
    public static QuickClicks? Open()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int opcode, ev, error, major = 2, minor = 2;
            var mask = stackalloc byte[4];
            var selection = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = mask };
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            if (XQueryExtension(display, "XInputExtension", &opcode, &ev, &error) == 0 || XIQueryVersion(display, &major, &minor) != 0
                || XISelectEvents(display, XDefaultRootWindow(display), &selection, 1) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            XFlush(display);
            return new QuickClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what arrived since the last frame; <paramref name="down"/> and <paramref name="released"/> are the window
    /// library's left button this frame. True when a whole click happened that it did not see.
    /// </summary>
    public bool Missed(bool down, bool released)
    {
        var missed = false;
        var buffer = stackalloc byte[192];
        var cookie = (Cookie*)buffer;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->EventType == RawButtonPress) (pressPending, shownDown) = (true, false);
            else if (raw->Detail == LeftButton && cookie->EventType == RawButtonRelease && pressPending)
            {
                missed |= !shownDown && !down && !released;
                pressPending = false;
            }
            XFreeEventData(display, cookie);
        }
        if (pressPending && down) shownDown = true;
        return missed;
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Id;
        public IntPtr Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, Cookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, Cookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
