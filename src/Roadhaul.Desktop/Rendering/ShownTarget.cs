using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// A render texture to draw into and a plain texture of the same size to show. The software renderer finishes all of
/// a frame's drawing so far whenever it samples a texture that is also a render target, so every such picture in the
/// interface split the frame in two; a picture is copied across when it changes instead.
/// Without the read-back entry point the render texture itself is shown.
/// </summary>
internal sealed unsafe class ShownTarget : IDisposable
{
    private const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlEntry.Find("glReadPixels");
    private readonly Texture2D plain;
    private byte[] rows = [];

    public ShownTarget(int width, int height, TextureFilter filter)
    {
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, filter);
        if (ReadPixels == null) return;
        var blank = Raylib.GenImageColor(width, height, new Color(255, 255, 255, 0));
        plain = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(plain, filter);
    }

    public RenderTexture2D Target { get; }

    /// <summary>What to draw the picture with: rows bottom-up, as the render texture keeps them.</summary>
    public Texture2D Texture => ReadPixels == null ? Target.Texture : plain;

    public int Width => Target.Texture.Width;
    public int Height => Target.Texture.Height;

    /// <summary>
    /// Copies a rectangle of the render texture (in its own bottom-up rows) to the shown texture; call it while the
    /// render texture is the one being drawn to.
    /// </summary>
    public void Copy(int x, int y, int width, int height)
    {
        if (ReadPixels == null || width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        var size = width * height * 4;
        if (rows.Length < size) rows = new byte[size];
        fixed (byte* p = rows)
        {
            ReadPixels(x, y, width, height, GlRgba, GlUnsignedByte, p);
            Raylib.UpdateTextureRec(plain, new Rectangle(x, y, width, height), p);
        }
    }

    /// <summary>Copies the whole picture across.</summary>
    public void CopyAll() => Copy(0, 0, Width, Height);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Target);
        if (ReadPixels != null) Raylib.UnloadTexture(plain);
    }
}
