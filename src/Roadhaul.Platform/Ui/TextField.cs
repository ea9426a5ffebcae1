namespace Roadhaul.Platform;

/// <summary>A one-line text input: printable characters only, a length limit, optionally digits only.</summary>
public sealed class TextField : Widget
{
    private string text = "";

    public int MaxLength { get; set; } = 24;
    public bool DigitsOnly { get; set; }
    public string Placeholder { get; set; } = "";
    public float Size { get; set; } = 28f;
    public bool Focused { get; internal set; }
    public int Caret { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = Filter(value ?? "", MaxLength);
            Caret = text.Length;
        }
    }

    public void Type(string typed)
    {
        foreach (var ch in typed)
        {
            if (char.IsControl(ch) || text.Length >= MaxLength) continue;
            if (DigitsOnly && !char.IsAsciiDigit(ch)) continue;
            text = text.Insert(Caret, ch.ToString());
            Caret++;
        }
    }

    public void Backspace()
    {
        if (Caret == 0) return;
        text = text.Remove(Caret - 1, 1);
        Caret--;
    }

    public void Delete()
    {
        if (Caret < text.Length) text = text.Remove(Caret, 1);
    }

    public void MoveCaret(int by) => Caret = Math.Clamp(Caret + by, 0, text.Length);

    public void CaretHome() => Caret = 0;

    public void CaretEnd() => Caret = text.Length;

    private string Filter(string s, int max)
    {
        var kept = new string(s.Where(c => !char.IsControl(c) && (!DigitsOnly || char.IsAsciiDigit(c))).ToArray());
        return kept.Length > max ? kept[..max] : kept;
    }
}
