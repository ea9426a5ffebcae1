using Raylib_cs;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// The shipped typefaces, rasterised once at a large size with mipmaps so every smaller size stays smooth.
/// Every glyph both faces have in the scripts a player may type is loaded: Latin with its extensions, Greek, Cyrillic
/// and the common symbols.
/// </summary>
internal sealed class GameFonts : IDisposable
{
    private const int BaseSize = 96;
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static readonly (int First, int Last)[] Scripts =
    {
        (0x20, 0x7E), (0xA0, 0x24F),  // Latin, Latin-1, Latin Extended-A and -B
        (0x370, 0x3FF),               // Greek
        (0x400, 0x482), (0x48A, 0x4FF), // Cyrillic, without its combining signs
        (0x2010, 0x2027), (0x2030, 0x203A), // dashes, quotes, bullets, ellipsis, per mille
        (0x20A0, 0x20BF),             // currency signs
    };

    // The few symbols the screens and players use most, and the box drawn for characters no font has.
    private const string Symbols = "™№℃←↑→↓↔■□▲►▼◄●○◆★☆♠♣♥♦♪♫✓✔✕✖✗✘";

    public GameFonts(string assetsFolder)
    {
        var regularPath = Path.Combine(assetsFolder, RegularFile);
        var boldPath = Path.Combine(assetsFolder, BoldFile);
        foreach (var path in new[] { regularPath, boldPath })
            if (!File.Exists(path)) throw new FileNotFoundException($"the game's font is missing: {path}");
        var codepoints = Codepoints(FontCoverage.Read(regularPath), FontCoverage.Read(boldPath));
        Covered = new HashSet<int>(codepoints);
        Regular = Load(regularPath, codepoints);
        Bold = Load(boldPath, codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }
    /// <summary>The characters both faces draw.</summary>
    public IReadOnlySet<int> Covered { get; }

    public static float Spacing(int pixelSize) => pixelSize / 32f;

    /// <summary>The characters of the scripts above that both faces have.</summary>
    public static int[] Codepoints(IReadOnlySet<int> regular, IReadOnlySet<int> bold)
    {
        var list = new List<int>();
        foreach (var (first, last) in Scripts)
            for (var c = first; c <= last; c++)
                if (regular.Contains(c) && bold.Contains(c)) list.Add(c);
        foreach (var c in Symbols)
            if (regular.Contains(c) && bold.Contains(c)) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    private static Font Load(string path, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
