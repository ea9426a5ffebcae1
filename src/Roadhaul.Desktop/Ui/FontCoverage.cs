/*
 * Reads a TrueType file's character map straight from its bytes. Glyphs finds the map through
 * Table, walks its subtable records and passes each accepted one to the reader for its format, 4
 * or 12; Read keeps just the characters. The readers fill one shared dictionary, so a character
 * found in two subtables keeps the glyph of the later one. Numbers are big-endian, and a read past
 * the end of the array throws.
 */
using System.Buffers.Binary;

namespace Roadhaul.Desktop.Ui;

/// <summary>The characters a TrueType font has glyphs for, read from its character map.</summary>
internal static class FontCoverage
{
    public static HashSet<int> Read(string path) => new(Glyphs(File.ReadAllBytes(path)).Keys);

    /// <summary>Each character the font maps, with its glyph's number.</summary>
    public static Dictionary<int, int> Glyphs(byte[] font)
    {
        var covered = new Dictionary<int, int>();
        var cmap = Table(font, "cmap") ?? throw new InvalidDataException("the font has no character map");
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            // Windows Unicode maps: the BMP one and the full-range one.
            if (platform != 3 || (encoding != 1 && encoding != 10)) continue;
            var sub = cmap + (int)U32(font, record + 4);
            switch (U16(font, sub))
            {
                case 4: Format4(font, sub, covered); break;
                case 12: Format12(font, sub, covered); break;
            }
        }
        return covered;
    }

    private static void Format4(byte[] f, int sub, Dictionary<int, int> into)
    {
        // The field holds twice the segment count, hence the halving.
        var segments = U16(f, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2), delta = U16(f, deltas + s * 2);
            var rangeOffset = U16(f, offsets + s * 2);
            // 0xFFFF closes the segment list and is no character, so it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The sum wraps at 16 bits, which lets a delta act as negative: 0x41 + 0xFFE3
                // gives 0x24. A non-zero range offset counts from its own position in the table,
                // not from the subtable's start.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : GlyphAt(f, offsets + s * 2 + rangeOffset + (c - start) * 2, delta);
                // Glyph 0 is the font's missing-character glyph, so mapping to it means not
                // covered.
                if (glyph != 0) into[c] = glyph;
            }
        }
    }

    private static int GlyphAt(byte[] f, int at, int delta)
    {
        var g = U16(f, at);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private static void Format12(byte[] f, int sub, Dictionary<int, int> into)
    {
        var groups = (int)U32(f, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + g * 12;
            var (start, end, glyph) = ((int)U32(f, at), (int)U32(f, at + 4), U32(f, at + 8));
            for (var c = start; c <= end; c++)
                if (glyph + (uint)(c - start) != 0) into[c] = (int)(glyph + (uint)(c - start));
        }
    }

    public static int? Table(byte[] f, string tag)
    {
        var tables = U16(f, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            // The directory follows a 12-byte header in 16-byte entries; the table's offset from
            // the start of the file sits 8 bytes into its entry.
            if (f[entry] == tag[0] && f[entry + 1] == tag[1] && f[entry + 2] == tag[2] && f[entry + 3] == tag[3]) return (int)U32(f, entry + 8);
        }
        return null;
    }

    public static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
}
