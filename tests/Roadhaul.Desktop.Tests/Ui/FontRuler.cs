using System.Buffers.Binary;
using Roadhaul.Desktop.Ui;

namespace Roadhaul.Desktop.Tests.Ui;

/// <summary>
/// Widths of text in a shipped font from its own advance widths, scaled by the em (wider than the window's
/// measure, which scales by ascent to descent), with the window's letter spacing: a measure that never under-reads.
/// </summary>
internal sealed class FontRuler
{
    private readonly Dictionary<int, int> glyphs;
    private readonly byte[] font;
    private readonly int hmtx, metrics, unitsPerEm;

    public FontRuler(string path)
    {
        font = File.ReadAllBytes(path);
        glyphs = FontCoverage.Glyphs(font);
        unitsPerEm = FontCoverage.U16(font, FontCoverage.Table(font, "head")!.Value + 18);
        metrics = FontCoverage.U16(font, FontCoverage.Table(font, "hhea")!.Value + 34);
        hmtx = FontCoverage.Table(font, "hmtx")!.Value;
    }

    public float Width(string text, float size)
    {
        var units = 0;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = glyphs.GetValueOrDefault(rune.Value, glyphs['□']);
            units += BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hmtx + Math.Min(glyph, metrics - 1) * 4));
            count++;
        }
        return units * size / unitsPerEm + Math.Max(0, count - 1) * size / 32f;
    }
}
