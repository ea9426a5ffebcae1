using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// Each distinct text at each pixel size is rendered once into one large texture and then drawn as a single quad,
/// so screens full of unchanging labels cost a few textured rectangles. When the texture is full it starts over.
/// Letters are drawn into a render texture and each new text is copied to the texture everything samples.
/// </summary>
internal sealed class TextAtlas : IDisposable
{
    private const int Size = 2048;
    private const int Pad = 2;
    // An opaque white square in the corner that shapes sample too: widgets, text and shapes then share one texture,
    // and Raylib draws a whole screen of them in one batch instead of one per change of texture.
    private const int WhitePatch = 8;
    private static readonly byte[] WhitePixels = Enumerable.Repeat((byte)255, WhitePatch * WhitePatch * 4).ToArray();
    private const int GlBlendSrcAlpha = 0x0302, GlBlendOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    // Sized for a few screens of text, so a dashboard showing new numbers does not grow it while driving.
    private readonly Dictionary<(string Text, int Pixels, bool Bold), Entry> entries = new(2048);
    private readonly GameFonts fonts;
    private readonly CanvasMode canvas;
    // Made when text is first drawn, after the window's first frame: the textures alone take longer than the frame.
    private GlyphFallback? glyphs;
    private ShownTarget? target;
    private int x, y, shelf;
    private int fontsVersion;

    public TextAtlas(GameFonts fonts, CanvasMode canvas)
    {
        this.fonts = fonts;
        this.canvas = canvas;
    }

    public readonly record struct Entry(Rectangle Source, Vector2 Pixels);

    public Texture2D Texture => Target.Texture;

    /// <summary>The text as the fonts draw it.</summary>
    public string Shown(string text) => (glyphs ??= new GlyphFallback(fonts.Covered, fonts.Fallback.Has)).Shown(text);

    /// <summary>The entry of that text, rendered now if it is new; null when it cannot fit at all.</summary>
    public Entry? Get(string text, int pixels, bool bold)
    {
        if (target is null) canvas.Outside(this, static atlas => atlas.Clear());
        if (fontsVersion != fonts.Version)
        {
            fontsVersion = fonts.Version;
            canvas.Outside(this, static atlas => atlas.Clear());
        }
        return entries.TryGetValue((text, pixels, bold), out var entry) ? entry : Add(text, pixels, bold);
    }

    private Entry? Add(string text, int pixels, bool bold)
    {
        var font = bold ? fonts.Bold : fonts.Regular;
        var shown = Shown(text);
        var measured = TextRuns.Measure(font, fonts.Covered, fonts.Fallback, shown, pixels, GameFonts.Spacing(pixels));
        var w = (int)MathF.Ceiling(measured.X);
        var h = (int)MathF.Ceiling(measured.Y);
        if (w + 2 * Pad > Size || h + 2 * Pad > Size) return null;
        if (!Reserve(w + 2 * Pad, h + 2 * Pad))
        {
            canvas.Outside(this, static atlas => atlas.Clear());
            Reserve(w + 2 * Pad, h + 2 * Pad);
        }
        var at = new Vector2(x - w - Pad, y + Pad);
        // The reserved rectangle in the texture's bottom-up rows, padding and all, so no earlier text shows at its edges.
        var rows = new Rectangle(x - w - 2 * Pad, Size - y - h - 2 * Pad, w + 2 * Pad, h + 2 * Pad);
        canvas.Outside((this, font, shown, pixels, at, rows), static s => s.Item1.Render(s.font, s.shown, s.pixels, s.at, s.rows));
        // Render targets are stored bottom-up: a negative height flips the rows back.
        var entry = new Entry(new Rectangle(at.X, Size - at.Y - h, w, -h), new Vector2(w, h));
        entries[(text, pixels, bold)] = entry;
        return entry;
    }

    public void Dispose() => target?.Dispose();

    private ShownTarget Target => target ??= new ShownTarget(Size, Size, TextureFilter.Bilinear);

    private bool Reserve(int w, int h)
    {
        if (x + w > Size) { x = 0; y += shelf; shelf = 0; }
        if (y + h > Size) return false;
        x += w;
        shelf = Math.Max(shelf, h);
        return true;
    }

    private void Render(Font font, string text, int pixels, Vector2 at, Rectangle rows)
    {
        Raylib.BeginTextureMode(Target.Target);
        // White letters with straight alpha: colour stays white, coverage accumulates in alpha.
        Rlgl.SetBlendFactorsSeparate(GlBlendSrcAlpha, GlBlendOneMinusSrcAlpha, GlOne, GlBlendOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        TextRuns.Draw(font, fonts.Covered, fonts.Fallback, text, at, pixels, GameFonts.Spacing(pixels), RlColor.White);
        Raylib.EndBlendMode();
        Target.Copy((int)rows.X, (int)rows.Y, (int)rows.Width, (int)rows.Height);
        Raylib.EndTextureMode();
    }

    private void Clear()
    {
        entries.Clear();
        Raylib.BeginTextureMode(Target.Target);
        Raylib.ClearBackground(new RlColor(255, 255, 255, 0));
        Raylib.EndTextureMode();
        // Written as pixels, not drawn: no shader has to be made ready for it.
        Raylib.UpdateTextureRec(Target.Texture, new Rectangle(0, Size - WhitePatch, WhitePatch, WhitePatch), WhitePixels);
        // Shapes sample the middle of the patch, so filtering never reaches a letter.
        Raylib.SetShapesTexture(Target.Texture, new Rectangle(WhitePatch / 2 - 1, Size - WhitePatch / 2 - 1, 2, 2));
        x = WhitePatch;
        y = 0;
        shelf = WhitePatch;
    }
}
