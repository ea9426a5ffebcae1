using System.Numerics;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: one or more parts (16-bit indices hold at most 65,535 vertices), its bounding sphere, and
/// whether any of its vertex colours lets what is behind show through.
/// </summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] parts, Vector3 center, float radius, bool seeThrough)
{
    public bool SeeThrough { get; } = seeThrough;
    public Raylib_cs.Mesh[] Parts { get; } = parts;
    public Vector3 Center { get; } = center;
    public float Radius { get; } = radius;
    public int Triangles { get; } = parts.Sum(p => p.TriangleCount);
}
