/*
 * Draws sign text as a picture computed pixel by pixel from a table of 5 by 7 dot letters. Columns
 * and Rows size the board in dots, and both Aspect and Picture use them, so a board built to that
 * aspect fits its picture undistorted. Picture first checks that each character has a glyph, then
 * maps every pixel back to a dot, a line, a letter and finally one bit of that letter's row.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Pictures for road signs and boards: capital letters and figures in a blocky 5 by 7 face, one or more lines.</summary>
public static class SignLettering
{
    /// <summary>
    /// Dots from the board's edge to the lettering at top and bottom: one of border and one blank.
    /// </summary>
    private const int Margin = 2;
    /// <summary>
    /// Each glyph needs seven groups of five bits split by single spaces, top row first, since the
    /// drawing code indexes rows 0 to 6.
    /// </summary>
    private static readonly Dictionary<char, int[]> Glyphs = Parse(new Dictionary<char, string>
    {
        ['A'] = "01110 10001 10001 11111 10001 10001 10001", ['B'] = "11110 10001 10001 11110 10001 10001 11110",
        ['C'] = "01110 10001 10000 10000 10000 10001 01110", ['D'] = "11100 10010 10001 10001 10001 10010 11100",
        ['E'] = "11111 10000 10000 11110 10000 10000 11111", ['F'] = "11111 10000 10000 11110 10000 10000 10000",
        ['G'] = "01110 10001 10000 10111 10001 10001 01111", ['H'] = "10001 10001 10001 11111 10001 10001 10001",
        ['I'] = "01110 00100 00100 00100 00100 00100 01110", ['J'] = "00111 00010 00010 00010 00010 10010 01100",
        ['K'] = "10001 10010 10100 11000 10100 10010 10001", ['L'] = "10000 10000 10000 10000 10000 10000 11111",
        ['M'] = "10001 11011 10101 10101 10001 10001 10001", ['N'] = "10001 10001 11001 10101 10011 10001 10001",
        ['O'] = "01110 10001 10001 10001 10001 10001 01110", ['P'] = "11110 10001 10001 11110 10000 10000 10000",
        ['Q'] = "01110 10001 10001 10001 10101 10010 01101", ['R'] = "11110 10001 10001 11110 10100 10010 10001",
        ['S'] = "01111 10000 10000 01110 00001 00001 11110", ['T'] = "11111 00100 00100 00100 00100 00100 00100",
        ['U'] = "10001 10001 10001 10001 10001 10001 01110", ['V'] = "10001 10001 10001 10001 10001 01010 00100",
        ['W'] = "10001 10001 10001 10101 10101 10101 01010", ['X'] = "10001 10001 01010 00100 01010 10001 10001",
        ['Y'] = "10001 10001 10001 01010 00100 00100 00100", ['Z'] = "11111 00001 00010 00100 01000 10000 11111",
        ['0'] = "01110 10001 10011 10101 11001 10001 01110", ['1'] = "00100 01100 00100 00100 00100 00100 01110",
        ['2'] = "01110 10001 00001 00010 00100 01000 11111", ['3'] = "11111 00010 00100 00010 00001 10001 01110",
        ['4'] = "00010 00110 01010 10010 11111 00010 00010", ['5'] = "11111 10000 11110 00001 00001 10001 01110",
        ['6'] = "00110 01000 10000 11110 10001 10001 01110", ['7'] = "11111 00001 00010 00100 01000 01000 01000",
        ['8'] = "01110 10001 10001 01110 10001 10001 01110", ['9'] = "01110 10001 10001 01111 00001 00010 01100",
        [' '] = "00000 00000 00000 00000 00000 00000 00000", ['-'] = "00000 00000 00000 11111 00000 00000 00000",
        ['/'] = "00000 00001 00010 00100 01000 10000 00000", ['.'] = "00000 00000 00000 00000 00000 01100 01100",
        ['>'] = "01000 00100 00010 00001 00010 00100 01000", ['<'] = "00010 00100 01000 10000 01000 00100 00010",
    });

    /// <summary>The width over the height of a board that shows those lines.</summary>
    public static float Aspect(string[] lines) => (float)Columns(lines) / Rows(lines);

    /// <summary>Centred lines of ink on a background with a border of ink, <paramref name="scale"/> pixels to a letter's dot.</summary>
    public static Picture Picture(string name, string[] lines, Color background, Color ink, int scale = 4)
    {
        // A missing glyph, such as a lower-case letter, fails here with the sign and character
        // named, not as a bare lookup error while pixels are drawn.
        foreach (var line in lines)
            foreach (var c in line)
                if (!Glyphs.ContainsKey(c)) throw new ArgumentException($"sign '{name}': no letter for '{c}'");
        var columns = Columns(lines);
        var rows = Rows(lines);
        return new Picture(name, columns * scale, rows * scale, (x, y) =>
        {
            var (cx, cy) = (x / scale, y / scale);
            if (cx == 0 || cy == 0 || cx == columns - 1 || cy == rows - 1) return ink;
            var line = (cy - Margin) / 9;
            var row = (cy - Margin) % 9;
            if (cy < Margin || line >= lines.Length || row >= 7) return background;
            var text = lines[line];
            // The spare width is a multiple of 6, so it halves exactly: under "STOP" (29 columns)
            // a lone "A" starts at (29 - 5) / 2 = 12.
            var left = (columns - (text.Length * 6 - 1)) / 2;
            var col = cx - left;
            if (col < 0 || col >= text.Length * 6 || col % 6 == 5) return background;
            // The leftmost dot is bit 4. The second row of "T", 00100, is 4, and at column 2 it
            // shifts by 2 to give 1, which is ink.
            return (Glyphs[text[col / 6]][row] >> (4 - col % 6) & 1) == 1 ? ink : background;
        });
    }

    /// <summary>
    /// Letters are 5 dots plus a gap of 1, with no gap after the last. The extra 2 widen the sides
    /// by a dot each: "STOP" needs 23 + 4 + 2 = 29.
    /// </summary>
    private static int Columns(string[] lines) => lines.Max(l => l.Length) * 6 - 1 + 2 * Margin + 2;

    /// <summary>
    /// The last line drops its 2-dot gap, so one line takes 11 rows and two take 20.
    /// </summary>
    private static int Rows(string[] lines) => lines.Length * 9 - 2 + 2 * Margin;

    private static Dictionary<char, int[]> Parse(Dictionary<char, string> rows)
    {
        var glyphs = new Dictionary<char, int[]>();
        foreach (var (c, bits) in rows) glyphs[c] = bits.Split(' ').Select(r => Convert.ToInt32(r, 2)).ToArray();
        return glyphs;
    }
}
