/*
 * Draws menu symbols in code instead of loading image files. Each picture is a 64 by 64 function
 * from pixel to colour, with y growing downwards, whose tests run in order so that the first match
 * decides the pixel. A property creates its picture on first read and hands the same instance to
 * later callers.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Small pictures painted at start-up: the lock, the coin and the other figures of the menus.</summary>
public static class Icons
{
    private static readonly Lazy<Picture> lockPicture = new(() => new Picture("Lock", 64, 64, (x, y) =>
    {
        var gold = Color.Hex(0xF5C542);
        var dark = Color.Hex(0x7A5A10);
        // The body is tested before the shackle, so it hides the ring's lower part where they
        // overlap.
        if (Draw.RoundedRect(x, y, 12, 28, 52, 60, 6)) return Draw.Circle(x, y, 32, 42, 5) || (x >= 30 && x <= 34 && y >= 42 && y <= 52) ? dark : gold;
        return Draw.Ring(x, y, 32, 28, 12, 18) && y <= 30 ? Color.Hex(0xD0D6DE) : Color.Clear;
    }));

    private static readonly Lazy<Picture> coin = new(() => Disc("Coin", Color.Hex(0xF5C542), Color.Hex(0xC7901A)));
    private static readonly Lazy<Picture> garage = new(() => new Picture("Garage", 64, 64, (x, y) =>
    {
        var white = Color.Hex(0xF4F6FA);
        // The roof widens 1.3 pixels a side per row, from 2 at y = 8 to about 29 at y = 29.
        if (y >= 8 && y < 30 && Math.Abs(x - 32) <= (y - 8) * 1.3f + 2) return white;
        if (y >= 30 && y < 58 && x >= 10 && x < 54)
            return x >= 18 && x < 46 && y >= 36 && (y - 36) % 6 < 4 ? Color.Hex(0x7A8699) : white;
        return Color.Clear;
    }));
    private static readonly Lazy<Picture> person = new(() => new Picture("Person", 64, 64, (x, y) =>
        Draw.Circle(x, y, 32, 20, 12) || (y >= 36 && Draw.Circle(x, y, 32, 64, 26)) ? Color.Hex(0xF4F6FA) : Color.Clear));
    private static readonly Lazy<Picture> gear = new(() => new Picture("Gear", 64, 64, (x, y) =>
    {
        if (Draw.Circle(x, y, 32, 32, 9)) return Color.Clear;
        if (Draw.Circle(x, y, 32, 32, 20)) return Color.Hex(0xF4F6FA);
        var a = MathF.Atan2(y - 32, x - 32);
        // The cosine peaks eight times a turn, giving eight teeth between radius 20 and 28; a
        // higher threshold than 0.2 would narrow them.
        return Draw.Circle(x, y, 32, 32, 28) && MathF.Cos(a * 8) > 0.2f ? Color.Hex(0xF4F6FA) : Color.Clear;
    }));

    public static Picture Lock => lockPicture.Value;
    public static Picture GarageDoor => garage.Value;
    public static Picture Person => person.Value;
    public static Picture Gear => gear.Value;
    public static Picture Coin => coin.Value;

    private static Picture Disc(string name, Color face, Color rim) => new(name, 64, 64, (x, y) =>
    {
        if (!Draw.Circle(x, y, 32, 32, 29)) return Color.Clear;
        if (!Draw.Circle(x, y, 32, 32, 23)) return rim;
        return Draw.Circle(x, y, 26, 26, 8) ? face.Scaled(1.15f) : face;
    });
}
