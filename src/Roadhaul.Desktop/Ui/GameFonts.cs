using Raylib_cs;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// The shipped typefaces, rasterised once at a large size with mipmaps so every smaller size stays smooth.
/// Every glyph both faces have in the scripts a player may type is loaded: Latin with its extensions, Greek, Cyrillic
/// and the common symbols. Rasterising them and their mipmaps is most of the start-up's work, so it runs on worker
/// threads while the window opens; only the upload of the two atlases waits for the window.
/// </summary>
internal sealed unsafe class GameFonts : IDisposable
{
    private const int BaseSize = 96;
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static readonly (int First, int Last)[] Scripts =
    {
        (0x20, 0x7E), (0xA0, 0x24F),  // Latin, Latin-1, Latin Extended-A and -B
        (0x370, 0x3FF),               // Greek
        (0x400, 0x4FF),               // Cyrillic
        (0x2010, 0x2027), (0x2030, 0x203A), // dashes, quotes, bullets, ellipsis, per mille
        (0x20A0, 0x20BF),             // currency signs
    };

    // The few symbols the screens and players use most, and the box drawn for characters no font has.
    private const string Symbols = "™№℃←↑→↓↔■□▲►▼◄●○◆★☆♠♣♥♦♪♫✓✔✕✖✗✘";

    // Raylib's own padding around each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    /// <summary>Starts rasterising both faces; the window need not be open.</summary>
    public static Task<Rasterised> Rasterise(string assetsFolder) => Task.Run(() =>
    {
        var regularPath = Path.Combine(assetsFolder, RegularFile);
        var boldPath = Path.Combine(assetsFolder, BoldFile);
        foreach (var path in new[] { regularPath, boldPath })
            if (!File.Exists(path)) throw new FileNotFoundException($"the game's font is missing: {path}");
        var codepoints = Codepoints(FontCoverage.Read(regularPath), FontCoverage.Read(boldPath));
        var bold = Task.Run(() => Face.Rasterise(boldPath, codepoints));
        var regular = Face.Rasterise(regularPath, codepoints);
        return new Rasterised(regular, bold.GetAwaiter().GetResult(), codepoints);
    });

    /// <summary>Uploads the rasterised faces; needs the window.</summary>
    public GameFonts(Rasterised faces)
    {
        Covered = new HashSet<int>(faces.Codepoints);
        Regular = faces.Regular.Upload();
        Bold = faces.Bold.Upload();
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

    public sealed record Rasterised(Face Regular, Face Bold, int[] Codepoints);

    /// <summary>One face's glyphs and its atlas with mipmaps, made the way Raylib loads a TrueType font, but no texture yet.</summary>
    public sealed class Face
    {
        private readonly GlyphInfo* glyphs;
        private readonly Rectangle* recs;
        private readonly int count;
        private Image atlas;

        private Face(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
        {
            this.glyphs = glyphs;
            this.recs = recs;
            this.count = count;
            this.atlas = atlas;
        }

        public static Face Rasterise(string path, int[] codepoints)
        {
            var data = File.ReadAllBytes(path);
            fixed (byte* file = data)
            fixed (int* wanted = codepoints)
            {
                var glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
                if (glyphs == null) throw new InvalidDataException($"the game's font could not be read: {path}");
                Rectangle* recs;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
                // As Raylib does: each glyph keeps its part of the atlas.
                for (var i = 0; i < codepoints.Length; i++)
                {
                    Raylib.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
                }
                // A software renderer takes long to make mipmaps of an atlas this size; here it costs no frame time.
                Raylib.ImageMipmaps(&atlas);
                return new Face(glyphs, recs, codepoints.Length, atlas);
            }
        }

        public Font Upload()
        {
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Font { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
    }
}
