/*
 * Paints the yard's ground pictures in code, colouring each pixel from its position and a
 * repeatable noise value.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The six surfaces the yard's ground can wear: asphalt, concrete slabs, gravel, sand, grass and brick pavers.</summary>
public static class YardGrounds
{
    /// <summary>
    /// A multiple of 32, the repeat of the slab and paver patterns, so their joints meet when the
    /// picture is tiled.
    /// </summary>
    private const int Size = 64;

    /// <summary>
    /// Gameplay.mode2 draws an index from 0 to 5, so the list's length and that range must change
    /// together.
    /// </summary>
    public static List<Picture> All() => new()
    {
        Paint("Asphalt", (x, y, n) => Color.Hex(0x3B3E43).Scaled(0.9f + n * 0.2f)),
        Paint("Concrete", (x, y, n) => x % 32 == 0 || y % 32 == 0 ? Color.Hex(0x6E7073) : Color.Hex(0x9A9C9E).Scaled(0.95f + n * 0.1f)),
        Paint("Gravel", (x, y, n) => Color.Hex(0x8A8073).Scaled(0.7f + n * 0.6f)),
        Paint("Sand", (x, y, n) => Color.Hex(0xD8C08A).Scaled(0.92f + n * 0.16f)),
        Paint("Grass", (x, y, n) => Color.Hex(0x5E9C48).Scaled(0.8f + n * 0.4f)),
        Paint("Pavers", (x, y, n) => (y % 16 == 0 || (x + (y / 16 % 2) * 16) % 32 == 0) ? Color.Hex(0x5A3A2A) : Color.Hex(0xA0523D).Scaled(0.9f + n * 0.2f)),
    };

    private static Picture Paint(string name, Func<int, int, float, Color> paint) =>
        new(name, Size, Size, (x, y) => paint(x, y, Noise(x, y)));

    /// <summary>
    /// Integer overflow is intended and wraps; the low 16 bits become a value from 0 to 1, the same
    /// for a given pixel each time.
    /// </summary>
    private static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h & 0xFFFF) / 65535f;
    }
}
