using Raylib_cs;
using Roadhaul.Desktop.Options;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Window;

/// <summary>
/// Puts the display settings into effect: the window's size, fullscreen and vertical sync, at start and whenever they
/// change. A size or fullscreen given on the command line holds for the run and is not saved; F11 and resizing by hand are.
/// A window manager answers a window's opening, and every size the game asks for, by fitting the window to the screen:
/// a resize within a moment of either is followed but not saved, so only the player's own resize changes the saved size.
/// </summary>
internal sealed class DisplaySettings
{
    private const double FitSeconds = 2;
    private readonly GameSettings settings;
    private (int Width, int Height) seenSize;
    private bool seenFullscreen, seenVSync;
    private double askedAt;

    public DisplaySettings(GameSettings settings) => this.settings = settings;

    public static (int Width, int Height) StartSize(GameSettings settings, HostOptions options) =>
        options.SizeGiven ? (options.Width, options.Height) : (settings.WindowWidth, settings.WindowHeight);

    public static ConfigFlags StartFlags(GameSettings settings) =>
        ConfigFlags.ResizableWindow | (settings.VSync ? ConfigFlags.VSyncHint : 0);

    public void Start(HostOptions options)
    {
        seenSize = (settings.WindowWidth, settings.WindowHeight);
        seenFullscreen = settings.Fullscreen;
        seenVSync = settings.VSync;
        if (options.Fullscreen || settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        askedAt = Raylib.GetTime();
    }

    public void Update()
    {
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) settings.Fullscreen = !fullscreen;
        if (settings.Fullscreen != seenFullscreen)
        {
            seenFullscreen = settings.Fullscreen;
            if (seenFullscreen != fullscreen) Raylib.ToggleBorderlessWindowed();
            fullscreen = seenFullscreen;
            askedAt = Raylib.GetTime();
        }
        var wanted = (settings.WindowWidth, settings.WindowHeight);
        if (wanted != seenSize)
        {
            seenSize = wanted;
            if (!fullscreen) Raylib.SetWindowSize(wanted.WindowWidth, wanted.WindowHeight);
            askedAt = Raylib.GetTime();
        }
        else if (!fullscreen && Raylib.IsWindowResized() && Raylib.GetTime() - askedAt > FitSeconds)
        {
            settings.WindowWidth = Raylib.GetScreenWidth();
            settings.WindowHeight = Raylib.GetScreenHeight();
            seenSize = (settings.WindowWidth, settings.WindowHeight);
        }
        if (settings.VSync != seenVSync)
        {
            seenVSync = settings.VSync;
            if (seenVSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
