using Raylib_cs;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// The face for the scripts the game's own faces lack (Chinese, Japanese, Korean), one weight for regular and bold.
/// Nothing of it is read until a text needs a character the game's faces lack; then its character map is read, and
/// only the characters drawn so far are rasterised, so start-up costs nothing and a name's few letters a moment.
/// </summary>
internal sealed class FallbackFace(string path) : IDisposable
{
    public const string File = "WenQuanYiMicroHei.ttf";
    private HashSet<int>? covered;
    private readonly SortedSet<int> drawn = new();
    private readonly List<Font> retired = new();
    private Font? font;

    /// <summary>Whether the face has that character; the first call reads its character map.</summary>
    public bool Has(int codepoint) => (covered ??= System.IO.File.Exists(path) ? FontCoverage.Read(path) : []).Contains(codepoint);

    /// <summary>The face with every character of the text it has (at least one) rasterised, made again when the text brings new ones.</summary>
    public Font For(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (Has(rune.Value)) added |= drawn.Add(rune.Value);
        if (!added && font is { } made) return made;
        if (font is { } old) retired.Add(old);
        var codepoints = new int[drawn.Count];
        drawn.CopyTo(codepoints);
        font = GameFonts.Face.Rasterise(path, codepoints).Upload();
        return font.Value;
    }

    /// <summary>Once a frame, after drawing: the faces replaced during it go, now that nothing still waits to draw with them.</summary>
    public void LetGoOfOld()
    {
        foreach (var old in retired) Raylib.UnloadFont(old);
        retired.Clear();
    }

    public void Dispose()
    {
        LetGoOfOld();
        if (font is { } made) Raylib.UnloadFont(made);
    }
}
