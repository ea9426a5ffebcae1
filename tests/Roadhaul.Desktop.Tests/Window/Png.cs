using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>A saved screenshot's pixels, read with the same library the game draws with.</summary>
internal sealed unsafe class Png
{
    private readonly Color[] pixels;

    public Png(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        Width = image.Width;
        Height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        pixels = new Span<Color>(colors, Width * Height).ToArray();
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    public Color At(int x, int y) => pixels[y * Width + x];

    public int DistinctColors() => pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    /// <summary>Whether the pixel is within a few steps of that colour in every channel.</summary>
    public bool IsNear(int x, int y, Color expected, int tolerance = 10)
    {
        var c = At(x, y);
        return Math.Abs(c.R - expected.R) <= tolerance && Math.Abs(c.G - expected.G) <= tolerance && Math.Abs(c.B - expected.B) <= tolerance;
    }
}
