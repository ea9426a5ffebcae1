using Raylib_cs;

namespace Roadhaul.Desktop.Ui;

/// <summary>The shipped typefaces, rasterised once at a large size with mipmaps so every smaller size stays smooth.</summary>
internal sealed class GameFonts : IDisposable
{
    private const int BaseSize = 96;
    private const string Extra = "–—‘’“”…•€→←↑↓★☆✓✔✕✖";

    public GameFonts(string assetsFolder)
    {
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224)).Concat(Extra.Select(c => (int)c)).ToArray();
        Regular = Load(Path.Combine(assetsFolder, "DejaVuSans.ttf"), codepoints);
        Bold = Load(Path.Combine(assetsFolder, "DejaVuSans-Bold.ttf"), codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public static float Spacing(int pixelSize) => pixelSize / 32f;

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    private static Font Load(string path, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"the game's font is missing: {path}");
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
