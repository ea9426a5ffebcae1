using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// Draws what each shown view inset's camera sees into a picture of its own, before the window's own view so that
/// view is drawn in one go; the painter then lays the picture into the inset's rectangle.
/// </summary>
internal sealed class InsetPictures : IDisposable
{
    private readonly Dictionary<ViewInset, Picture> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<ViewInset> gone = new();
    private long frame;

    private sealed class Picture
    {
        public required ShownTarget Target;
        public bool Drawn;
        public bool Used;
        // Pictures drawn every few frames take turns, so no frame draws them all.
        public int Phase;
    }

    public void Draw(Scene scene, WorldRenderer world, float canvasScale)
    {
        frame++;
        foreach (var p in pictures.Values) p.Used = false;
        foreach (var inset in scene.All<ViewInset>())
        {
            if (!inset.IsActiveAndEnabled || inset.Camera is not { } camera || !camera.GameObject.ActiveInHierarchy) continue;
            var (w, h) = Size(inset, canvasScale);
            if (!pictures.TryGetValue(inset, out var picture) || picture.Target.Width != w || picture.Target.Height != h)
            {
                picture?.Target.Dispose();
                picture = new Picture { Target = new ShownTarget(w, h, TextureFilter.Point), Phase = pictures.Count };
                pictures[inset] = picture;
            }
            picture.Used = true;
            if (picture.Drawn && (frame + picture.Phase) % Math.Clamp(inset.Every, 1, 6) != 0) continue;
            Raylib.BeginTextureMode(picture.Target.Target);
            world.Draw(scene, camera, w, h, inset.SmallestDrawn);
            picture.Target.CopyAll();
            Raylib.EndTextureMode();
            picture.Drawn = true;
        }
        foreach (var (inset, picture) in pictures)
            if (!picture.Used) gone.Add(inset);
        foreach (var inset in gone)
        {
            pictures[inset].Target.Dispose();
            pictures.Remove(inset);
        }
        gone.Clear();
    }

    /// <summary>The inset's last picture, if it has one yet.</summary>
    public bool TryGet(ViewInset inset, out Texture2D texture)
    {
        texture = default;
        if (!pictures.TryGetValue(inset, out var picture) || !picture.Drawn) return false;
        texture = picture.Target.Texture;
        return true;
    }

    private static (int, int) Size(ViewInset inset, float canvasScale)
    {
        var k = canvasScale * Math.Clamp(inset.Detail, 0.1f, 1f);
        return (Math.Max(8, (int)(inset.Rect.Width * k)), Math.Max(8, (int)(inset.Rect.Height * k)));
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values) p.Target.Dispose();
        pictures.Clear();
    }
}
