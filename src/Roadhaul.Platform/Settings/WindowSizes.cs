namespace Roadhaul.Platform.Settings;

/// <summary>The window sizes the settings offer, besides whatever size the window has now.</summary>
public static class WindowSizes
{
    /// <summary>Common window sizes in pixels, smallest first.</summary>
    public static readonly (int Width, int Height)[] Common =
    {
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440),
    };

    /// <summary>The smallest and largest window the settings keep, in pixels.</summary>
    public const int MinWidth = 640, MinHeight = 360, MaxWidth = 7680, MaxHeight = 4320;
}
