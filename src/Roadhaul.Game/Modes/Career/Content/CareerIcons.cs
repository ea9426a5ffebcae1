/*
 * Draws the hurdle icon as a traffic cone, pixel by pixel, on first use, then hands out that same
 * picture.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The career screen's pictures: the hurdle icon.</summary>
public static class CareerIcons
{
    private static readonly Lazy<Picture> cone = new(() => new Picture("Hurdle", 64, 64, (x, y) =>
    {
        // Measured from the pixel's middle, so columns 31 and 32 mirror each other.
        var dx = Math.Abs(x + 0.5f - 32);
        if (y >= 54 && y <= 60 && dx <= 26) return Color.Hex(0x222222);
        if (y < 8 || y >= 54 || dx > (y - 4) * 0.42f) return Color.Clear;
        return y is >= 24 and < 34 ? Color.White : Color.Hex(0xFF6A13);
    }));

    public static Picture Cone => cone.Value;
}
