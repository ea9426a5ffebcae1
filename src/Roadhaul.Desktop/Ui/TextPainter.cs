using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>Lays text out in a canvas rectangle and draws it from the atlas, crisp at the window's scale.</summary>
internal sealed class TextPainter(TextAtlas atlas, GameFonts fonts, CanvasMode canvas)
{
    public int Pixels(float canvasSize) => Math.Max(6, (int)MathF.Round(canvasSize * canvas.Box.Scale));

    /// <summary>Width of a text in canvas units at that size.</summary>
    public float Width(string text, float size, bool bold) =>
        text.Length == 0 ? 0 : (atlas.Get(text, Pixels(size), bold)?.Pixels.X ?? 0) / canvas.Box.Scale;

    /// <summary>Width of a text in canvas units at that size, measured without drawing it (for laying text out).</summary>
    public float Measure(string text, float size, bool bold)
    {
        var pixels = Pixels(size);
        return TextRuns.Measure(bold ? fonts.Bold : fonts.Regular, fonts.Covered, fonts.Fallback, atlas.Shown(text), pixels, GameFonts.Spacing(pixels)).X / canvas.Box.Scale;
    }

    /// <summary>Draws a text inside the rectangle: aligned, centred vertically, shrunk if it would overflow the width.</summary>
    public void Draw(string text, Rect rect, float size, Platform.Core.Color color, TextAlign align, bool bold, bool shadow, float alpha = 1f)
    {
        if (text.Length == 0 || color.A * alpha <= 0.004f) return;
        var pixels = Pixels(size);
        if (atlas.Get(text, pixels, bold) is not { } entry)
        {
            DrawDirect(text, rect, size, color, bold, alpha);
            return;
        }
        var scale = canvas.Box.Scale;
        var w = entry.Pixels.X / scale;
        var h = entry.Pixels.Y / scale;
        var fit = w > rect.Width && rect.Width > 0 ? rect.Width / w : 1f;
        w *= fit;
        h *= fit;
        var left = align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - w,
            _ => rect.X + (rect.Width - w) / 2,
        };
        var at = canvas.Snap(new Vector2(left, rect.Y + (rect.Height - h) / 2));
        if (shadow)
        {
            var drop = MathF.Max(1.5f, size / 16f);
            Quad(entry, at + new Vector2(drop * 0.6f, drop), w, h, new RlColor(0, 0, 0, (int)(110 * color.A * alpha)));
        }
        Quad(entry, at, w, h, color.ToRl(alpha));
    }

    private void Quad(TextAtlas.Entry entry, Vector2 at, float w, float h, RlColor tint) =>
        Raylib.DrawTexturePro(atlas.Texture, entry.Source, new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0, tint);

    // A text too large for the atlas (a huge window) is drawn glyph by glyph.
    private void DrawDirect(string text, Rect rect, float size, Platform.Core.Color color, bool bold, float alpha)
    {
        var font = bold ? fonts.Bold : fonts.Regular;
        text = atlas.Shown(text);
        var spacing = GameFonts.Spacing(Pixels(size)) / canvas.Box.Scale;
        var measured = TextRuns.Measure(font, fonts.Covered, fonts.Fallback, text, size, spacing);
        var at = new Vector2(rect.X + (rect.Width - measured.X) / 2, rect.Y + (rect.Height - measured.Y) / 2);
        TextRuns.Draw(font, fonts.Covered, fonts.Fallback, text, at, size, spacing, color.ToRl(alpha));
    }
}
