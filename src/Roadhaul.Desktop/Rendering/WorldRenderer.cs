using System.Numerics;
using Raylib_cs;
using Roadhaul.Platform;
using Camera = Roadhaul.Platform.Rendering.Camera;
using Mesh = Roadhaul.Platform.Rendering.Mesh;

namespace Roadhaul.Desktop.Rendering;

/// <summary>Draws the sky and then, from the current camera, every visible mesh renderer and sprite of the scene.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader shader = new();
    private readonly SkyPainter sky = new();
    private readonly List<Item> opaque = new();
    private readonly List<Item> blended = new();

    private readonly record struct Item(float Distance, float Radius, MeshRenderer Renderer, GpuMesh Mesh, Matrix4x4 World);
    private readonly GpuMesh quad;
    private readonly DrawCounts? counts;

    /// <param name="counts">Where to count what each frame draws; null counts nothing.</param>
    public WorldRenderer(TextureCache textures, DrawCounts? counts = null)
    {
        this.textures = textures;
        this.counts = counts;
        quad = meshes.Get(SpriteQuad);
    }

    private static readonly Mesh SpriteQuad = new("sprite quad",
        new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
        new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
        new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
        new[] { Platform.Core.Color.White, Platform.Core.Color.White, Platform.Core.Color.White, Platform.Core.Color.White },
        new[] { 0, 1, 2, 0, 2, 3 });

    /// <summary>The window's view of the scene, once a frame (insets are drawn and counted with it).</summary>
    public void Draw(Scene scene, int width, int height)
    {
        counts?.Frame();
        Draw(scene, scene.Look.Draw3D ? Camera.Current(scene) : null, width, height);
    }

    /// <summary>
    /// What a camera sees, into whatever is being drawn to (the window or an inset's picture) of that size; things
    /// smaller than <paramref name="smallest"/> (radius over distance) are left out of a small picture.
    /// </summary>
    public void Draw(Scene scene, Camera? camera, int width, int height, float smallest = 0)
    {
        SkyPainter.Clear(scene.Look);
        if (camera is null)
        {
            sky.Fill(scene.Look, height);
            return;
        }
        var view = new CameraView(camera, width / (float)Math.Max(1, height));
        // A map looks straight down from high up: no haze between it and the ground.
        shader.SetFrame(scene.Look, view.Position, camera.OrthographicHeight > 0 ? view.Far * 10 : view.Far);
        view.Begin();
        opaque.Clear();
        blended.Clear();
        foreach (var renderer in scene.All<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            var gpu = meshes.Get(mesh);
            var world = renderer.Transform.WorldMatrix;
            if (!Visible(view, gpu, world, out var distance, out var radius) || (smallest > 0 && radius < smallest * MathF.Max(distance, 1f)))
            {
                counts?.Culled();
                continue;
            }
            (SeeThrough(renderer.Material, gpu) ? blended : opaque).Add(new Item(distance, radius, renderer, gpu, world));
        }
        opaque.Sort(NearFirst);
        // Opaque pixels replace what is under them: blending them would read every one back for nothing.
        Rlgl.DisableColorBlend();
        foreach (var item in opaque) DrawMesh(item.Renderer, item.Mesh, item.World);
        Rlgl.EnableColorBlend();
        sky.Fill(scene.Look, view, height);
        // Far to near, so what shows through glass is already there.
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var item in blended) DrawMesh(item.Renderer, item.Mesh, item.World);
        DrawSprites(scene, view);
        CameraView.End();
    }

    // Opaque things are drawn without blending, so anything with a clear colour, vertex or pixel goes with the glass.
    private static bool SeeThrough(Platform.Rendering.Material material, GpuMesh gpu) =>
        material.Color.A < 0.999f || gpu.SeeThrough || material.MainTexture is { SeeThrough: true };

    /// <summary>Frees what the scene no longer uses and uploads what it does (called when a new scene becomes active).</summary>
    public void Prepare(IReadOnlySet<Mesh> used) => meshes.Prepare(new HashSet<Mesh>(used, ReferenceEqualityComparer.Instance) { SpriteQuad });

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        sky.Dispose();
    }

    private void DrawMesh(MeshRenderer renderer, GpuMesh gpu, Matrix4x4 world)
    {
        var material = renderer.Material;
        counts?.Drawn(gpu, renderer, gpu.Parts.Length, gpu.Triangles);
        Texture2D? texture = material.MainTexture is { } picture ? textures.Get(picture) : null;
        foreach (var part in gpu.Parts)
            shader.Draw(part, world, material.Color, texture, material.MainTextureOffset, material.MainTextureScale, material.Unlit);
    }

    private void DrawSprites(Scene scene, CameraView view)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var sprite in scene.All<SpriteRenderer>())
        {
            if (!sprite.IsActiveAndEnabled || sprite.Color.A <= 0) continue;
            var t = sprite.Transform;
            var scale = Matrix4x4.CreateScale(sprite.Size.X, sprite.Size.Y, 1);
            // A billboard takes the camera's rotation: its face turns to the viewer with its right on the screen's right.
            var world = sprite.Billboard
                ? scale * Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(view.Rotation) * Matrix4x4.CreateTranslation(t.Position)
                : scale * t.WorldMatrix;
            if (!Visible(view, quad, world, out _, out _))
            {
                counts?.Culled();
                continue;
            }
            counts?.Drawn(sprite.Picture ?? (object)quad, sprite, 1, quad.Triangles);
            shader.Draw(quad.Parts[0], world, sprite.Color, sprite.Picture is { } picture ? textures.Get(picture) : null, Vector2.Zero, Vector2.One, true);
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Near to far, so the depth test spares the pixels hidden behind what is already drawn. Meshes around the camera
    /// come after the rest, the largest last: an area's scenery is mostly ground, behind whatever stands on it.
    /// </summary>
    private static int NearFirst(Item a, Item b)
    {
        var (aroundA, aroundB) = (a.Distance <= 0, b.Distance <= 0);
        if (aroundA != aroundB) return aroundA ? 1 : -1;
        return aroundA ? a.Radius.CompareTo(b.Radius) : a.Distance.CompareTo(b.Distance);
    }

    /// <summary>Whether the bounding sphere is in view; distance is to its nearest point (0 when the camera is inside).</summary>
    private static bool Visible(CameraView view, GpuMesh gpu, Matrix4x4 world, out float distance, out float radius)
    {
        var center = Vector3.Transform(gpu.Center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        radius = gpu.Radius * scale;
        distance = MathF.Max(0, Vector3.Distance(center, view.Position) - radius);
        return view.Sees(center, radius);
    }
}
