using System.Text;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// Text as the fonts can draw it: a character neither the game's faces nor the fallback face has becomes a visible
/// box, one box per character, where the font library would otherwise show a question mark. The text itself is never
/// changed.
/// </summary>
internal sealed class GlyphFallback(IReadOnlySet<int> covered, Func<int, bool> fallbackHas)
{
    public const string Box = "□";

    public string Shown(string text)
    {
        if (AllDrawn(text)) return text;
        var shown = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            shown.Append(Drawn(rune.Value) ? rune.ToString() : Box);
        return shown.ToString();
    }

    private bool Drawn(int codepoint) => covered.Contains(codepoint) || fallbackHas(codepoint);

    private bool AllDrawn(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Drawn(rune.Value)) return false;
        return true;
    }
}
