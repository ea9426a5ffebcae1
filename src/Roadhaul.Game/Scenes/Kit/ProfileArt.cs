/*
 * Paints the profile pictures from arithmetic alone: each Picture gets a size and a function from
 * a pixel (x, y) to a colour. Flag, Avatar, Frame and Badge each make picture n of their set, and
 * the Lazy fields call them for n from 0 to 7 when a list is first read. Inside a painter the
 * first matching test decides the pixel, so whatever lies in front is tested first. The shapes
 * come from Draw and from the silhouette tests at the end, which only tell whether a pixel is
 * inside.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The profile's pictures, painted at start-up: regional flags, driver avatars, picture frames and badges, eight of each.</summary>
public static class ProfileArt
{
    /// <summary>
    /// Regions, Titles and the colour tables in Avatar and Frame need an entry for each n below
    /// this. Raising it alone sends those lookups out of range, and Flag and Badge have no drawing
    /// of their own for an n above 7.
    /// </summary>
    public const int Count = 8;

    public static readonly string[] Regions = { "Redvale", "Greenmark", "Nordhaven", "Sunmere", "Blackridge", "Starport", "Westfold", "Quarterlands" };
    public static readonly string[] Titles = { "Rookie", "Hauler", "Road Captain", "Night Rider", "Mechanic", "Dispatcher", "Veteran", "Legend" };

    /// <summary>
    /// Static fields are set in the order they are written, so the named colours further down are
    /// not ready when this line runs. Lazy puts the painting off until a list is first read, by
    /// which time they are.
    /// </summary>
    private static readonly Lazy<List<Picture>> flags = new(() => Enumerable.Range(0, Count).Select(Flag).ToList());
    private static readonly Lazy<List<Picture>> avatars = new(() => Enumerable.Range(0, Count).Select(Avatar).ToList());
    private static readonly Lazy<List<Picture>> frames = new(() => Enumerable.Range(0, Count).Select(Frame).ToList());
    private static readonly Lazy<List<Picture>> badges = new(() => Enumerable.Range(0, Count).Select(Badge).ToList());

    public static List<Picture> Flags => flags.Value;
    public static List<Picture> Avatars => avatars.Value;
    public static List<Picture> Frames => frames.Value;
    public static List<Picture> Badges => badges.Value;

    private static readonly Color Red = Color.Hex(0xD64541), White = Color.Hex(0xF4F6FA), Blue = Color.Hex(0x2F5FB8),
        Green = Color.Hex(0x2E9E5B), Orange = Color.Hex(0xF08A24), Yellow = Color.Hex(0xF5C542), Black = Color.Hex(0x22252B), Navy = Color.Hex(0x1B2F5E),
        Teal = Color.Hex(0x1F8A8A), Purple = Color.Hex(0x6B3FB8);

    /// <summary>
    /// Case 6 is a wedge from the left edge, reaching x = 40 on row 32 and 1.2 pixels less for each
    /// row away from it. Case 7 makes quarters by comparing two tests: (10, 10) gives true == true,
    /// so Red, and (60, 10) gives false == true, so White.
    /// </summary>
    private static Picture Flag(int n) => new("Flag " + Regions[n], 96, 64, (x, y) => n switch
    {
        0 => y < 16 || y >= 48 ? Teal : y < 20 || y >= 44 ? White : Red,
        1 => x < 24 || x >= 72 ? Purple : Draw.Star(x, y, 48, 32, 18, 8, 6) ? Purple : Yellow,
        2 => x < 6 || x >= 90 || y < 6 || y >= 58 ? Yellow : (x >= 40 && x < 56) || (y >= 26 && y < 38) ? White : Green,
        3 => Draw.Ring(x, y, 48, 32, 12, 18) || Draw.Circle(x, y, 48, 32, 7) ? Yellow : Navy,
        4 => x * 64 < (64 - y) * 96 ? Yellow : Black,
        5 => Draw.Star(x, y, 48, 32, 16, 7, 5) ? White : y < 32 ? Navy : Red,
        6 => x < 40 - Math.Abs(y - 32) * 1.2f ? Red : y < 32 ? Green : White,
        _ => (x < 48) == (y < 32) ? Red : White,
    });

    private static Picture Avatar(int n)
    {
        Color[] backs = { Color.Hex(0x4FA3E0), Color.Hex(0xE07A4F), Color.Hex(0x6BC17A), Color.Hex(0x9B6BD6), Color.Hex(0xE0C04F), Color.Hex(0x4FD6C8), Color.Hex(0xD64F7E), Color.Hex(0x7A8699) };
        Color[] skins = { Color.Hex(0xF2C9A0), Color.Hex(0xC68B59), Color.Hex(0x8D5524), Color.Hex(0xE8B48A), Color.Hex(0xF5D5B8), Color.Hex(0xA0673C), Color.Hex(0xD9A066), Color.Hex(0x6B3E1F) };
        Color[] hairs = { Color.Hex(0x3B2A1A), Color.Hex(0xE8C15A), Color.Hex(0x1A1A1A), Color.Hex(0xB5462D), Color.Hex(0x7A7A7A), Color.Hex(0x2A1A0E), Color.Hex(0xF0F0F0), Color.Hex(0x4A3220) };
        var cap = n % 3 == 0;
        var beard = n % 4 == 1;
        // The offset borrows another avatar's background colour, so the cap stands out from its
        // own: n = 6 takes entry (6 + 3) % 8 = 1.
        var capColor = backs[(n + 3) % Count].Scaled(0.7f);
        return new Picture("Avatar " + Titles[n], 96, 96, (x, y) =>
        {
            if (!Draw.Circle(x, y, 48, 48, 47)) return Color.Clear;
            var skin = skins[n];
            var hair = hairs[n];
            if (Draw.Circle(x, y, 36, 46, 4) || Draw.Circle(x, y, 60, 46, 4)) return Black;
            if (beard && Draw.Circle(x, y, 48, 52, 22) && y > 56) return hair;
            if (y > 60 && y < 64 && x > 40 && x < 56) return Red.Scaled(0.8f);
            // Cap, brim and hair overlap the face circle, so they must be tested before it or skin
            // would cover them.
            if (cap && y < 38 && Draw.Circle(x, y, 48, 42, 26)) return capColor;
            if (cap && y >= 34 && y < 40 && x > 24 && x < 80) return capColor.Scaled(0.8f);
            if (!cap && y < 40 && Draw.Circle(x, y, 48, 44, 25)) return hair;
            if (Draw.Circle(x, y, 48, 48, 22)) return skin;
            if (y > 74 && Draw.Circle(x, y, 48, 112, 42)) return backs[(n + 5) % Count].Scaled(0.8f);
            return backs[n];
        });
    }

    private static Picture Frame(int n)
    {
        Color[] rims = { Yellow, Color.Hex(0xC9D1DB), Color.Hex(0xB87333), Color.Hex(0x38D6FF), Red, Color.Hex(0x8B5A2B), White, Green };
        return new Picture("Frame " + n, 128, 128, (x, y) =>
        {
            var ring = Draw.Ring(x, y, 64, 64, 52, 63);
            if (!ring) return n == 6 && Draw.Ring(x, y, 64, 64, 50, 52) ? Black : Color.Clear;
            var rim = rims[n];
            // The angle runs from -pi to pi and jumps on the left side. The striped cases shift it
            // to 0 to 2 pi and cut it into steps: pi / 8 gives 16, so angle 0.1 is 3.24 / 0.393 =
            // 8.25, step 8, even, Red. The number of steps has to be even, or two stripes of one
            // colour would meet at the jump.
            var angle = MathF.Atan2(y - 64, x - 64);
            return n switch
            {
                0 => Draw.Ring(x, y, 64, 64, 56, 59) ? rim.Scaled(1.2f) : rim.Scaled(0.85f),
                1 => rim.Scaled(0.8f + 0.3f * MathF.Sin(angle * 3)),
                3 => Draw.Ring(x, y, 64, 64, 57, 58) ? White : rim,
                4 => ((int)((angle + MathF.PI) / (MathF.PI / 8)) % 2 == 0) ? Red : White,
                5 => rim.Scaled(0.8f + 0.2f * MathF.Sin(angle * 20 + x * 0.3f)),
                6 => ((int)((angle + MathF.PI) / (MathF.PI / 12)) % 2 == 0) ? Black : White,
                7 => ((int)((angle + MathF.PI) / (MathF.PI / 10)) % 2 == 0) ? Green : Green.Scaled(1.3f),
                _ => rim,
            };
        });
    }

    /// <summary>
    /// The last case tests the ribbon before the medal, so the ribbon lies on top on rows 34 to 39,
    /// where the two overlap.
    /// </summary>
    private static Picture Badge(int n) => new("Badge " + n, 96, 96, (x, y) => n switch
    {
        0 => Draw.Star(x, y, 48, 50, 44, 19, 5) ? (Draw.Star(x, y, 48, 50, 30, 13, 5) ? Yellow.Scaled(1.15f) : Yellow) : Color.Clear,
        1 => Shield(x, y) ? (Math.Abs(x - 48) < 6 || Math.Abs(y - 40) < 6 ? White : Blue) : Color.Clear,
        2 => Draw.Ring(x, y, 48, 48, 30, 44) ? Black : Draw.Circle(x, y, 48, 48, 10) ? Color.Hex(0xB0B8C4)
            : Draw.Circle(x, y, 48, 48, 30) && (Math.Abs(x - 48) < 4 || Math.Abs(y - 48) < 4 || Math.Abs(x - y) < 5 || Math.Abs(x + y - 96) < 5) ? Color.Hex(0xB0B8C4) : Color.Clear,
        3 => Trophy(x, y) ? Yellow : Color.Clear,
        4 => !Draw.Circle(x, y, 48, 48, 44) ? Color.Clear : Bolt(x, y) ? Yellow : Color.Hex(0x6B3FB8),
        5 => Heart(x, y) ? Red : Color.Clear,
        6 => Crown(x, y) ? Orange : Color.Clear,
        _ => y < 40 && Math.Abs(x - 48) < 18 - y / 4f && (x < 44 || x > 52) ? Blue
            : Draw.Circle(x, y, 48, 60, 26) ? (Draw.Circle(x, y, 48, 60, 18) ? Color.Hex(0xD9DEE5) : Color.Hex(0xA9B4C6)) : Color.Clear,
    });

    /// <summary>
    /// The half-width is 36 down to row 53, then shrinks evenly to a point: on row 71 it is 36 * 17
    /// / 34 = 18.
    /// </summary>
    private static bool Shield(int x, int y) => y >= 10 && y < 54 ? Math.Abs(x - 48) < 36 : y >= 54 && y < 88 && Math.Abs(x - 48) < 36 * (88 - y) / 34f;

    /// <summary>
    /// (y - 14) / 3 is integer division, so the bowl narrows in steps of three rows, from
    /// half-width 28 on row 14 to 17 on row 49.
    /// </summary>
    private static bool Trophy(int x, int y) =>
        (y >= 14 && y < 50 && Math.Abs(x - 48) < 28 - (y - 14) / 3) || Draw.Ring(x, y, 22, 30, 6, 11) || Draw.Ring(x, y, 74, 30, 6, 11)
        || (y >= 50 && y < 70 && Math.Abs(x - 48) < 6) || (y >= 70 && y < 84 && Math.Abs(x - 48) < 24);

    /// <summary>
    /// Two bars 12 pixels wide lean left by 0.7 pixels a row; the flat bar on rows 44 to 51 joins
    /// the foot of the upper one to the head of the lower one.
    /// </summary>
    private static bool Bolt(int x, int y) =>
        (y >= 18 && y < 50 && x > 58 - (y - 18) * 0.7f && x < 70 - (y - 18) * 0.7f) || (y >= 44 && y < 52 && x > 34 && x < 62)
        || (y >= 50 && y < 82 && x > 50 - (y - 50) * 0.7f && x < 62 - (y - 50) * 0.7f);

    private static bool Heart(int x, int y) =>
        Draw.Circle(x, y, 33, 38, 17) || Draw.Circle(x, y, 63, 38, 17) || (y >= 38 && y < 84 && Math.Abs(x - 48) < 31 * (84 - y) / 46f);

    /// <summary>
    /// Each of the three points widens from nothing at row 24 to about 12 pixels a side at row 55,
    /// right above the band.
    /// </summary>
    private static bool Crown(int x, int y) =>
        (y >= 56 && y < 76 && Math.Abs(x - 48) < 36)
        || (y >= 24 && y < 56 && (Math.Abs(x - 14) < (y - 24) / 2.5f || Math.Abs(x - 48) < (y - 24) / 2.5f || Math.Abs(x - 82) < (y - 24) / 2.5f))
        || Draw.Circle(x, y, 14, 22, 5) || Draw.Circle(x, y, 48, 22, 5) || Draw.Circle(x, y, 82, 22, 5);
}
