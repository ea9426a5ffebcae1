using System.Text;

namespace Roadhaul.Platform.Ui;

/// <summary>
/// A one-line text input: printable characters only, a length limit, optionally digits only.
/// A character beyond the 16-bit range (an emoji) is one character and is never split, so the text always saves cleanly.
/// </summary>
public sealed class TextField : Widget
{
    private string text = "";

    /// <summary>Most characters it holds; an emoji counts as one.</summary>
    public int MaxLength { get; set; } = 24;
    /// <summary>Only the digits 0–9 are taken.</summary>
    public bool DigitsOnly { get; set; }
    /// <summary>Shown dimmed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>Text height in canvas units.</summary>
    public float Size { get; set; } = 28f;
    /// <summary>Whether typing goes to this field; set through <see cref="UiEvents.Focus"/>.</summary>
    public bool Focused { get; internal set; }
    /// <summary>Position in the text's UTF-16 units, always between whole characters.</summary>
    public int Caret { get; private set; }

    /// <summary>The text; what is set is typed in afresh, so it keeps to the same limits.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = "";
            Caret = 0;
            Type(value ?? "");
        }
    }

    /// <summary>
    /// Inserts the characters at the caret, leaving out control characters and what passes the limits.
    /// </summary>
    public void Type(string typed)
    {
        var count = Characters(text);
        foreach (var rune in typed.EnumerateRunes())
        {
            // A lone half of a surrogate pair enumerates as the replacement character.
            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar || count >= MaxLength) continue;
            if (DigitsOnly && !(rune.IsAscii && char.IsAsciiDigit((char)rune.Value))) continue;
            var s = rune.ToString();
            text = text.Insert(Caret, s);
            Caret += s.Length;
            count++;
        }
    }

    /// <summary>Removes the character before the caret.</summary>
    public void Backspace()
    {
        if (Caret == 0) return;
        var width = WidthBefore(Caret);
        text = text.Remove(Caret - width, width);
        Caret -= width;
    }

    /// <summary>Removes the character after the caret.</summary>
    public void Delete()
    {
        if (Caret < text.Length) text = text.Remove(Caret, WidthAfter(Caret));
    }

    /// <summary>Moves the caret that many characters, right for positive, stopping at either end.</summary>
    public void MoveCaret(int by)
    {
        for (; by < 0 && Caret > 0; by++) Caret -= WidthBefore(Caret);
        for (; by > 0 && Caret < text.Length; by--) Caret += WidthAfter(Caret);
    }

    /// <summary>Puts the caret at the start.</summary>
    public void CaretHome() => Caret = 0;

    /// <summary>Puts the caret at the end.</summary>
    public void CaretEnd() => Caret = text.Length;

    private int WidthBefore(int at) => at >= 2 && char.IsSurrogatePair(text[at - 2], text[at - 1]) ? 2 : 1;

    private int WidthAfter(int at) => at + 1 < text.Length && char.IsSurrogatePair(text[at], text[at + 1]) ? 2 : 1;

    private static int Characters(string s)
    {
        var n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }
}
