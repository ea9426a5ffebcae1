using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The career screen's pictures: the guide pointer's arrow and the hurdle icon.</summary>
public static class CareerIcons
{
    private static readonly Lazy<Picture> pointer = new(() => new Picture("Guide pointer", 64, 64, (x, y) =>
    {
        var dx = Math.Abs(x + 0.5f - 32);
        if (y >= 6 && y < 34 && dx <= (y - 6) * 0.9f) return CareerArt.ArrowColor;
        return y >= 34 && y <= 58 && dx <= 8 ? CareerArt.ArrowColor : Color.Clear;
    }));

    private static readonly Lazy<Picture> cone = new(() => new Picture("Hurdle", 64, 64, (x, y) =>
    {
        var dx = Math.Abs(x + 0.5f - 32);
        if (y >= 54 && y <= 60 && dx <= 26) return Color.Hex(0x222222);
        if (y < 8 || y >= 54 || dx > (y - 4) * 0.42f) return Color.Clear;
        return y is >= 24 and < 34 ? Color.White : Color.Hex(0xFF6A13);
    }));

    public static Picture Pointer => pointer.Value;
    public static Picture Cone => cone.Value;
}
