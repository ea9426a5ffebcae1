using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Rendering;

/// <summary>The game's float colours as the window's byte colours.</summary>
internal static class Colors
{
    public static RlColor ToRl(this Roadhaul.Platform.Core.Color c, float alpha = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
