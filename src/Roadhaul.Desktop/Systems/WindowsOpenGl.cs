/*
 * Finds out which OpenGL version the driver gives by building a throwaway window, device context
 * and GL context, then reading the version text. Problem runs these steps in the order Windows
 * demands, each needing the one before, and turns the first that fails into a message. Offers
 * judges the version text on its own and touches no window, while NoOpenGl words the refusals of
 * the driver. Nothing made here outlives the call.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Roadhaul.Desktop.Systems;

/// <summary>
/// Whether Windows can give the game an OpenGL 3.3 window. The window library crashes when it cannot, so a hidden
/// window asks first: a desktop without a driver (a remote session, a bare virtual machine) offers only OpenGL 1.1.
/// </summary>
internal static partial class WindowsOpenGl
{
    /// <summary>
    /// Offers compares against this pair and NoOpenGl quotes it, so the test and the message change
    /// together.
    /// </summary>
    private const int RequiredMajor = 3, RequiredMinor = 3;

    /// <summary>Null when the window can open; otherwise what the player is told.</summary>
    public static string? Problem()
    {
        // STATIC is a class Windows itself registers, so none has to be registered first. Style 0
        // lacks the visible flag, which keeps this 1 by 1 window off the screen.
        var window = CreateWindowExW(0, "STATIC", "", 0, 0, 0, 1, 1, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        if (window == IntPtr.Zero) return "no window can be opened on this desktop";
        var device = GetDC(window);
        // The nested finally blocks undo the steps in reverse on every return: the GL context goes
        // first, then the device context, then the window they hang on.
        try
        {
            var format = new PixelFormat
            {
                Size = (ushort)Marshal.SizeOf<PixelFormat>(),
                Version = 1,
                Flags = DrawToWindow | SupportOpenGl | DoubleBuffer,
                ColorBits = 32,
                DepthBits = 24,
            };
            // Windows picks the nearest format it has, or returns 0 for none. The format must be
            // set on the device before wglCreateContext, which fails on a device without one.
            var chosen = ChoosePixelFormat(device, ref format);
            if (chosen == 0 || !SetPixelFormat(device, chosen, ref format)) return NoOpenGl("no OpenGL pixel format");
            var context = wglCreateContext(device);
            if (context == IntPtr.Zero) return NoOpenGl("no OpenGL context");
            try
            {
                if (!wglMakeCurrent(device, context)) return NoOpenGl("no OpenGL context");
                // glGetString answers only while a context is current. The text belongs to the
                // driver, so it is copied into a managed string before the context is let go.
                var version = Marshal.PtrToStringAnsi(glGetString(GlVersion)) ?? "";
                wglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
                return Offers(version) ? null : NoOpenGl($"OpenGL {version}");
            }
            finally
            {
                wglDeleteContext(context);
            }
        }
        finally
        {
            ReleaseDC(window, device);
            DestroyWindow(window);
        }
    }

    /// <summary>Whether a GL_VERSION text ("4.6.0 NVIDIA 551.23", "1.1.0") is at least the version the game draws with.</summary>
    public static bool Offers(string version)
    {
        // Only the part before the first space counts: "4.6.0 NVIDIA 551.23" gives "4.6.0", then 4
        // and 6. NumberStyles.None takes bare digits only, so a text that opens with a word is
        // refused rather than thrown on.
        var numbers = version.Split(' ', 2)[0].Split('.');
        if (numbers.Length < 2
            || !int.TryParse(numbers[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            || !int.TryParse(numbers[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor))
            return false;
        // The minor number matters only when the majors are equal: 4.0 passes, 3.3 passes, 3.2
        // does not.
        return major > RequiredMajor || (major == RequiredMajor && minor >= RequiredMinor);
    }

    private static string NoOpenGl(string offered) =>
        $"the graphics driver offers {offered}; the game needs OpenGL {RequiredMajor}.{RequiredMinor} (installing the graphics card maker's driver usually helps)";

    private const uint DrawToWindow = 0x4, SupportOpenGl = 0x20, DoubleBuffer = 0x1;
    private const uint GlVersion = 0x1F02;

    /// <summary>
    /// Mirrors the native PIXELFORMATDESCRIPTOR, so the order and width of the fields must stay: 4
    /// bytes of Size and Version, 4 of Flags, 20 single bytes and 12 of masks make the 40 that Size
    /// reports.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormat
    {
        public ushort Size, Version;
        public uint Flags;
        public byte PixelType, ColorBits, RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
        public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits, DepthBits, StencilBits, AuxBuffers, LayerType, Reserved;
        public uint LayerMask, VisibleMask, DamageMask;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateWindowExW(uint exStyle, string className, string title, uint style, int x, int y, int width, int height,
        IntPtr parent, IntPtr menu, IntPtr instance, IntPtr param);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial IntPtr GetDC(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(IntPtr window, IntPtr device);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(IntPtr device, ref PixelFormat format);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetPixelFormat(IntPtr device, int format, ref PixelFormat descriptor);

    [LibraryImport("opengl32.dll")]
    private static partial IntPtr wglCreateContext(IntPtr device);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(IntPtr device, IntPtr context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(IntPtr context);

    [LibraryImport("opengl32.dll")]
    private static partial IntPtr glGetString(uint name);
}
