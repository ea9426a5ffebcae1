using System.Text;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// Text as the fonts can draw it: a character no shipped font has becomes a visible box, one box per character,
/// where the font library would otherwise show a question mark. The text itself is never changed.
/// </summary>
internal sealed class GlyphFallback(IReadOnlySet<int> covered)
{
    public const string Box = "□";

    public string Shown(string text)
    {
        if (AllCovered(text)) return text;
        var shown = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            shown.Append(covered.Contains(rune.Value) ? rune.ToString() : Box);
        return shown.ToString();
    }

    private bool AllCovered(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!covered.Contains(rune.Value)) return false;
        return true;
    }
}
