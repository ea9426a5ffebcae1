using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// Measures and draws a text whose characters come from two faces: runs of the game's own face and runs of the
/// fallback, side by side with the face's spacing between them. A text of the game's face alone is one run.
/// </summary>
internal static class TextRuns
{
    public static Vector2 Measure(Font main, IReadOnlySet<int> covered, FallbackFace fallback, string shown, float size, float spacing)
    {
        if (!NeedsFallback(covered, shown)) return Raylib.MeasureTextEx(main, shown, size, spacing);
        var total = Vector2.Zero;
        var start = 0;
        while (Next(covered, shown, ref start, out var run, out var own))
        {
            var measured = Raylib.MeasureTextEx(own ? main : fallback.For(run), run, size, spacing);
            total = new Vector2(total.X + (total.X > 0 ? spacing : 0) + measured.X, MathF.Max(total.Y, measured.Y));
        }
        return total;
    }

    public static void Draw(Font main, IReadOnlySet<int> covered, FallbackFace fallback, string shown, Vector2 at, float size, float spacing, RlColor tint)
    {
        if (!NeedsFallback(covered, shown))
        {
            Raylib.DrawTextEx(main, shown, at, size, spacing, tint);
            return;
        }
        var start = 0;
        while (Next(covered, shown, ref start, out var run, out var own))
        {
            var face = own ? main : fallback.For(run);
            Raylib.DrawTextEx(face, run, at, size, spacing, tint);
            at.X += Raylib.MeasureTextEx(face, run, size, spacing).X + spacing;
        }
    }

    private static bool NeedsFallback(IReadOnlySet<int> covered, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!covered.Contains(rune.Value)) return true;
        return false;
    }

    // The next run of characters from one face, from start on; false at the end.
    private static bool Next(IReadOnlySet<int> covered, string text, ref int start, out string run, out bool own)
    {
        run = "";
        own = true;
        if (start >= text.Length) return false;
        own = covered.Contains(System.Text.Rune.GetRuneAt(text, start).Value);
        var end = start;
        while (end < text.Length)
        {
            var rune = System.Text.Rune.GetRuneAt(text, end);
            if (covered.Contains(rune.Value) != own) break;
            end += rune.Utf16SequenceLength;
        }
        run = text[start..end];
        start = end;
        return true;
    }
}
