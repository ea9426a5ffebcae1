using Raylib_cs;

namespace Roadhaul.Desktop.Services;

/// <summary>A short buzz of the first gamepad, when there is one; nothing otherwise.</summary>
internal static class GamepadRumble
{
    public static void Buzz()
    {
        if (Raylib.IsGamepadAvailable(0)) Raylib.SetGamepadVibration(0, 0.6f, 0.6f, 0.25f);
    }
}
