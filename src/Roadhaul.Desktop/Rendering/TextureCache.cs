using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>Uploads each game picture once as a mipmapped texture and keeps it while a scene uses it.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The 1x1 white texture that untextured materials sample.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(Picture? picture)
    {
        if (picture is null) return White;
        if (uploaded.TryGetValue(picture, out var texture)) return texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        uploaded[picture] = texture;
        return texture;
    }

    /// <summary>Frees every picture the new scene does not use and uploads those it does, as the meshes are.</summary>
    public void Prepare(IReadOnlySet<Picture> used)
    {
        foreach (var picture in uploaded.Keys.Where(p => !used.Contains(p)).ToArray())
        {
            Raylib.UnloadTexture(uploaded[picture]);
            uploaded.Remove(picture);
        }
        foreach (var picture in used) Get(picture);
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.Values) Raylib.UnloadTexture(texture);
        uploaded.Clear();
    }
}
