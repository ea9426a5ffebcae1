namespace Roadhaul.Platform.Rendering;

/// <summary>An RGBA picture made by the game at start-up (flags, avatars, window textures); the window uploads it once.</summary>
public sealed class Picture
{
    private readonly Lazy<byte[]> pixels;
    private bool? seeThrough;

    /// <summary>
    /// A picture of that many pixels, each painted by <paramref name="paint"/> (column, row from the top) the first
    /// time the pixels are read.
    /// </summary>
    public Picture(string name, int width, int height, Func<int, int, Color> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(() => Paint(width, height, paint));
    }

    /// <summary>The picture's name, for logs and the window's cache.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Rows top to bottom, four bytes a pixel.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether any pixel is less than opaque, so what is behind it shows.</summary>
    public bool SeeThrough => seeThrough ??= HasClearPixel(Pixels);

    private static bool HasClearPixel(byte[] data)
    {
        for (var i = 3; i < data.Length; i += 4)
            if (data[i] < 255) return true;
        return false;
    }

    private static byte[] Paint(int width, int height, Func<int, int, Color> paint)
    {
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = paint(x, y);
                var i = (y * width + x) * 4;
                data[i] = ToByte(c.R);
                data[i + 1] = ToByte(c.G);
                data[i + 2] = ToByte(c.B);
                data[i + 3] = ToByte(c.A);
            }
        return data;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Its name.</summary>
    public override string ToString() => Name;
}
