using System.Text;

namespace Roadhaul.Desktop.Input;

/// <summary>The characters typed this frame, from the window's queue of code points.</summary>
internal sealed class TypedText
{
    private readonly StringBuilder typed = new();

    /// <summary>Drains the queue (0 ends it). Control codes, and surrogates or numbers past the last code point that a window may still hand on, are dropped.</summary>
    public string Read(Func<int> next)
    {
        typed.Clear();
        Span<char> units = stackalloc char[2];
        for (var c = next(); c > 0; c = next())
            if (Rune.TryCreate(c, out var rune) && !Rune.IsControl(rune)) typed.Append(units[..rune.EncodeToUtf16(units)]);
        return typed.Length > 0 ? typed.ToString() : "";
    }
}
