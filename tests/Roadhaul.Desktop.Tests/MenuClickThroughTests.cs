/*
 * Starts the game as a separate process with timed screenshots, clicks through its menus with
 * synthetic X events, then checks single pixels of the saved pictures. The screenshot files are
 * the test's only cue for when to click: WaitFor blocks until one appears, and the click after it
 * must take effect before the next shot is due. The attribute skips the test where no display is
 * set, and XPointer owns the X connection.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhaul.Desktop.Tests;

/// <summary>
/// Clicks through the real window as a player would (main menu, play, a mode, a level) and reads the screenshots.
/// The clicks are real X pointer events, sent through the XTEST extension of the display the window runs on.
/// </summary>
public class MenuClickThroughTests
{
    [MenuWindowFact]
    public void Main_menu_to_a_level_of_career_mode_1()
    {
        // Holds the save directory too, so each run starts without earlier progress; the check for
        // a locked second level depends on that.
        var folder = Directory.CreateTempSubdirectory("roadhaul-window-").FullName;
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // Shots fall at 2, 4, 6 and 7.5 s and the game quits at 8, which leaves about 2 s for each
        // of the first two clicks to show and 1.5 s for the last. Moving one time shifts these
        // margins.
        var game = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll"), "--data-dir", Path.Combine(folder, "save"), "--scene", "MianMenu",
                "--screenshot", Shot("main"), "--at", "2", "--screenshot", Shot("modes"), "--at", "4",
                "--screenshot", Shot("levels"), "--at", "6", "--screenshot", Shot("chosen"), "--at", "7.5", "--quit-after", "8",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            using var pointer = new XPointer();
            // Each click follows the screenshot before it, so it lands on the screen that was just taken.
            WaitFor(Shot("main"));
            pointer.Click(640, 625);
            WaitFor(Shot("modes"));
            pointer.Click(260, 285);
            WaitFor(Shot("levels"));
            pointer.Click(230, 325);
            WaitFor(Shot("chosen"));
            Assert.True(game.WaitForExit(10_000), "the game quits by itself");

            AssertNear(0x3DBE5C, Shot("main"), 560, 600, "the green play button");
            AssertNear(0xE8542F, Shot("modes"), 120, 220, "the career 1 tile");
            AssertNear(0xE8542F, Shot("levels"), 160, 380, "the open first level");
            AssertNear(0x4A5568, Shot("levels"), 380, 380, "the locked second level");
            // Compares the same tile pixel before and after the click. If the tile is exactly
            // E8542F, its mean is (232 + 84 + 47) / 3 = 121, so the covered one must be below
            // 96.8.
            Assert.True(Brightness(Shot("chosen"), 160, 380) < Brightness(Shot("levels"), 160, 380) * 0.8, "the level is covered while it is prepared");
        }
        finally
        {
            // Killed before the delete, so a failed assertion leaves no game running that could
            // still write into the folder.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(folder, true);
        }
    }

    private static void WaitFor(string path)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // An empty file counts as missing, since it can exist before its content is written.
        while (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, $"no screenshot {Path.GetFileName(path)}");
            Thread.Sleep(50);
        }
        // A non-empty file may still be growing, so the writer gets a moment to finish before the
        // picture is read.
        Thread.Sleep(150);
    }

    private static Color Pixel(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        // The image lives in native memory that the garbage collector does not free, hence the
        // finally.
        try { return Raylib.GetImageColor(image, x, y); }
        finally { Raylib.UnloadImage(image); }
    }

    private static float Brightness(string path, int x, int y)
    {
        var c = Pixel(path, x, y);
        return (c.R + c.G + c.B) / 3f;
    }

    private static void AssertNear(uint rgb, string path, int x, int y, string what)
    {
        var c = Pixel(path, x, y);
        // Sums the three channel differences: 29 off in each gives 87 and passes, 30 in each gives
        // 90 and fails. The casts to int keep the subtraction signed; with uint a darker channel
        // would wrap to a huge value.
        var distance = Math.Abs(c.R - (int)(rgb >> 16 & 0xFF)) + Math.Abs(c.G - (int)(rgb >> 8 & 0xFF)) + Math.Abs(c.B - (int)(rgb & 0xFF));
        Assert.True(distance < 90, $"{what} in {Path.GetFileName(path)} at ({x}, {y}): got {c.R},{c.G},{c.B}, wanted #{rgb:X6}");
    }
}

/// <summary>A window test: it needs an X display with the XTEST extension, as under xvfb-run.</summary>
public sealed class MenuWindowFactAttribute : FactAttribute
{
    public MenuWindowFactAttribute()
    {
        // Only the variable is looked at here; a display that is set but cannot be opened fails
        // later, in Click.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"";
    }
}

/// <summary>The X pointer, moved and clicked through XTEST; the 1280x720 window sits at the screen's origin.</summary>
internal sealed class XPointer : IDisposable
{
    /// <summary>
    /// A null name makes Xlib use DISPLAY, the variable the skip check reads. Failure gives a zero
    /// handle rather than an exception.
    /// </summary>
    private readonly IntPtr display = XOpenDisplay(IntPtr.Zero);

    public void Click(int x, int y)
    {
        Assert.True(display != IntPtr.Zero, "the X display opens");
        // Screen -1 means the one the pointer is already on.
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, true, 0);
        XFlush(display);
        // Holding the button for a while lets a game that samples input once per frame see the
        // press and the release apart.
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
    }

    public void Dispose()
    {
        // XCloseDisplay must not be given a null display.
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    /// <summary>
    /// The ulong delay matches C's unsigned long on 64-bit Linux.
    /// </summary>
    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);
}
