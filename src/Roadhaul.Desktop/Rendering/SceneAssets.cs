using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>The meshes and pictures a scene refers to, so the window can free what the previous scene left behind.</summary>
internal static class SceneAssets
{
    public static (HashSet<Mesh> Meshes, HashSet<Picture> Pictures) Of(Scene scene)
    {
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var pictures = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var r in scene.All<MeshRenderer>())
        {
            if (r.Mesh is { } m) meshes.Add(m);
            if (r.Material.MainTexture is { } p) pictures.Add(p);
        }
        foreach (var s in scene.All<SpriteRenderer>())
            if (s.Picture is { } p) pictures.Add(p);
        foreach (var i in scene.All<Image>())
            if (i.Picture is { } p) pictures.Add(p);
        return (meshes, pictures);
    }
}
