using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// The shipped typefaces, rasterised once at a large size with mipmaps so every smaller size stays smooth.
/// Every glyph both faces have in the scripts a player may type is loaded: Latin with its extensions, Greek, Cyrillic
/// and the common symbols. Rasterising them is most of the start-up's work, so it runs on worker threads while the
/// window opens, and the first text drawn comes from a small set (Latin-1) whose atlases upload when text is first
/// needed: the window's first frame shows only the backdrop, so it does not wait for them. The whole set is rasterised
/// once the small one is in use, so it takes no time from the window, and replaces it when it is ready. Glyphs are the
/// same in both, so text looks the same.
/// </summary>
internal sealed unsafe class GameFonts : IDisposable
{
    private const int BaseSize = 96;
    private const int FirstSetEnd = 0xFF;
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
    private const string Symbols = "™№℃←↑→↓↔↰↱↶■□▲►▼◄●○◆★☆♠♣♥♦♪♫✓✔✕✖✗✘";

    // Raylib's own padding around each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    /// <summary>The first set of both faces, under way, how to start the whole set, and where the fallback face lies.</summary>
    public sealed record Loading(Task<Rasterised> First, Func<Task<Rasterised>> Whole, string FallbackPath);

    /// <summary>Starts rasterising the first set of both faces; the window need not be open.</summary>
    public static Loading Rasterise(string assetsFolder)
    {
        var regularPath = Path.Combine(assetsFolder, RegularFile);
        var boldPath = Path.Combine(assetsFolder, BoldFile);
        var codepoints = Task.Run(() =>
        {
            foreach (var path in new[] { regularPath, boldPath })
                if (!File.Exists(path)) throw new FileNotFoundException($"the game's font is missing: {path}");
            return Codepoints(FontCoverage.Read(regularPath), FontCoverage.Read(boldPath));
        });
        Rasterised Both(int[] wanted, int[] covered)
        {
            var bold = Task.Run(() => Face.Rasterise(boldPath, wanted));
            var regular = Face.Rasterise(regularPath, wanted);
            return new Rasterised(regular, bold.GetAwaiter().GetResult(), covered);
        }
        var first = Task.Run(() => Both(Array.FindAll(codepoints.Result, c => c <= FirstSetEnd), codepoints.Result));
        return new Loading(first, () => Task.Run(() => Both(codepoints.Result, codepoints.Result)), Path.Combine(assetsFolder, FallbackFace.File));
    }

    /// <summary>The first set uploads when text first needs it (it needs the window), not before the first frame.</summary>
    public GameFonts(Loading loading)
    {
        this.loading = loading;
        Fallback = new FallbackFace(loading.FallbackPath);
    }

    /// <summary>Chinese, Japanese and Korean: read and rasterised only once a text needs them.</summary>
    public FallbackFace Fallback { get; }

    private Loading? loading;
    private Func<Task<Rasterised>>? startWhole;
    private Task<Rasterised>? whole;
    private Font regular, bold;
    private HashSet<int> covered = [];

    public Font Regular => Uploaded().regular;
    public Font Bold => Uploaded().bold;
    /// <summary>The characters both faces draw once the whole set is in.</summary>
    public IReadOnlySet<int> Covered => Uploaded().covered;
    /// <summary>Counts the times the atlases were replaced; text drawn from older ones is drawn again.</summary>
    public int Version { get; private set; }

    private GameFonts Uploaded()
    {
        if (loading is null) return this;
        var first = loading.First.GetAwaiter().GetResult();
        startWhole = loading.Whole;
        covered = new HashSet<int>(first.Covered);
        regular = first.Regular.Upload();
        bold = first.Bold.Upload();
        loading = null;
        return this;
    }

    /// <summary>Call once a frame: once text has used the first set, starts the whole set, then swaps it in when it is ready.</summary>
    public void LoadTheRest()
    {
        Fallback.LetGoOfOld();
        if (loading is not null) return;
        if (startWhole is not null)
        {
            whole = startWhole();
            startWhole = null;
            return;
        }
        if (whole is not { IsCompleted: true }) return;
        var faces = whole.GetAwaiter().GetResult();
        whole = null;
        Raylib.UnloadFont(regular);
        Raylib.UnloadFont(bold);
        regular = faces.Regular.Upload();
        bold = faces.Bold.Upload();
        Version++;
    }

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
        Fallback.Dispose();
        // A set never uploaded goes with the process.
        if (loading is not null) return;
        Raylib.UnloadFont(regular);
        Raylib.UnloadFont(bold);
    }

    /// <summary>Both faces with the glyphs asked for, and every character the game can draw.</summary>
    public sealed record Rasterised(Face Regular, Face Bold, int[] Covered);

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
