/*
 * Turns the game's meshes into Raylib meshes on the GPU, keyed by mesh object. Get uploads on
 * first request and afterwards hands back the stored result, so later edits to a mesh's arrays do
 * not reach the GPU. Prepare trims and fills the cache for a scene, and Dispose empties it. The
 * cache owns what it returns: a GpuMesh must not be drawn once Prepare has dropped it.
 */
using System.Numerics;
using Raylib_cs;
using Mesh = Roadhaul.Platform.Rendering.Mesh;

namespace Roadhaul.Desktop.Rendering;

/// <summary>Uploads each game mesh once and keeps it while a scene uses it.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public GpuMesh Get(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = Upload(mesh);
        uploaded[mesh] = gpu;
        return gpu;
    }

    /// <summary>
    /// Frees every mesh the new scene does not use and uploads those it does, so no frame of the scene stalls (or
    /// allocates) uploading an object the first time it comes into view.
    /// </summary>
    public void Prepare(IReadOnlySet<Mesh> used)
    {
        // ToArray fixes the list of meshes to drop before the loop starts removing them from the
        // dictionary.
        foreach (var mesh in uploaded.Keys.Where(m => !used.Contains(m)).ToArray())
        {
            Unload(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        foreach (var mesh in used) Get(mesh);
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Unload(gpu);
        uploaded.Clear();
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts) Raylib.UnloadMesh(part);
    }

    private static GpuMesh Upload(Mesh mesh)
    {
        var parts = MeshParts.Split(mesh.Indices).Select(p => Part(mesh, p.Vertices, p.Indices)).ToArray();
        var center = (mesh.BoundsMin + mesh.BoundsMax) / 2;
        // The radius is half the box's diagonal: a 2 × 2 × 1 box has diagonal 3, so radius 1.5.
        // One vertex with alpha below 0.999 marks the whole mesh see-through.
        return new GpuMesh(parts, center, Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2, Array.Exists(mesh.Colors, c => c.A < 0.999f));
    }

    /// <summary>
    /// Each entry in vertices is a position in the game mesh, while indices count within this
    /// part's own list.
    /// </summary>
    private static Raylib_cs.Mesh Part(Mesh mesh, List<int> vertices, List<int> indices)
    {
        var n = vertices.Count;
        var part = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = indices.Count / 3 };
        // Raylib's allocator is needed here because UnloadMesh frees these arrays itself.
        part.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        part.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        part.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        part.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        part.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var v = vertices[i];
            var p = mesh.Vertices[v];
            var nm = mesh.Normals[v];
            var uv = mesh.Uvs[v];
            var c = mesh.Colors[v];
            part.Vertices[i * 3] = p.X; part.Vertices[i * 3 + 1] = p.Y; part.Vertices[i * 3 + 2] = p.Z;
            part.Normals[i * 3] = nm.X; part.Normals[i * 3 + 1] = nm.Y; part.Normals[i * 3 + 2] = nm.Z;
            part.TexCoords[i * 2] = uv.X; part.TexCoords[i * 2 + 1] = uv.Y;
            var rl = c.ToRl();
            part.Colors[i * 4] = rl.R; part.Colors[i * 4 + 1] = rl.G; part.Colors[i * 4 + 2] = rl.B; part.Colors[i * 4 + 3] = rl.A;
        }
        for (var i = 0; i < indices.Count; i++) part.Indices[i] = (ushort)indices[i];
        // Uploading writes the GPU buffer ids into part, so it must come before the struct is
        // returned.
        Raylib.UploadMesh(ref part, false);
        return part;
    }
}
