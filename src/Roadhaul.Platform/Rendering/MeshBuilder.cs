/*
 * Collects geometry in growing lists and turns it into a Mesh on request. Box, Cylinder and Plane
 * lay out corners in local space and hand them to Quad and Triangle, which transform them, append
 * vertices and pick the winding; Append copies a finished mesh in directly. The shape methods
 * return the builder, so calls chain in any order. Build copies the lists and does not clear them,
 * so a later Build holds the earlier shapes as well, while meshes already built stay unchanged.
 */
using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>Builds meshes from boxes, cylinders and quads, each transformed and coloured; merges scenery into one mesh.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// This list and the next three run in parallel: entry i of each describes vertex i. Code that
    /// adds a position must also add a normal, a texture coordinate and a colour, or the Mesh
    /// constructor throws in Build.
    /// </summary>
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>How many vertices have been added.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>The mesh of everything added so far.</summary>
    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray(), indices.ToArray());

    /// <summary>A box of that size centred on the transform's origin. UVs repeat once per uvScale metres (0: once per face).</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4? transform = null, float uvScale = 0)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size / 2;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Y crossed with itself is zero, so the top and bottom faces take X as their u
            // direction. On the four side faces v then comes out as +Y: for n = +X, u is -Z and v
            // is +Y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            // u, v and n may point along a negative axis, so the absolute value keeps the half
            // extents positive.
            var hu = MathF.Abs(Vector3.Dot(u, h));
            var hv = MathF.Abs(Vector3.Dot(v, h));
            var hn = MathF.Abs(Vector3.Dot(n, h));
            var center = n * hn;
            // The face is 2 * hu metres wide: a 4 m wide face with uvScale 2 gets uMax 2, so the
            // texture repeats twice.
            var uMax = uvScale > 0 ? 2 * hu / uvScale : 1;
            var vMax = uvScale > 0 ? 2 * hv / uvScale : 1;
            Quad(m, color, n,
                center - u * hu - v * hv, center + u * hu - v * hv, center + u * hu + v * hv, center - u * hu + v * hv,
                new Vector2(0, vMax), new Vector2(uMax, vMax), new Vector2(uMax, 0), new Vector2(0, 0));
        }
        return this;
    }

    /// <summary>A cylinder along the local Y axis.</summary>
    public MeshBuilder Cylinder(float radius, float height, Color color, Matrix4x4? transform = null, int segments = 16)
    {
        var m = transform ?? Matrix4x4.Identity;
        var half = height / 2;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            // One normal at the segment's middle angle serves the whole side quad, so the sides
            // are shaded as flat facets.
            var n = Vector3.Normalize(new Vector3(MathF.Cos((a0 + a1) / 2), 0, MathF.Sin((a0 + a1) / 2)));
            Quad(m, color, n, p0 - Vector3.UnitY * half, p0 + Vector3.UnitY * half, p1 + Vector3.UnitY * half, p1 - Vector3.UnitY * half,
                new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));
            // The caps are fans about the axis, one triangle per segment at each end, in the
            // colour scaled by 0.85. With the side quad, a segment adds 10 vertices, 160 for the
            // default 16 segments.
            Triangle(m, color.Scaled(0.85f), Vector3.UnitY, Vector3.UnitY * half, p1 + Vector3.UnitY * half, p0 + Vector3.UnitY * half);
            Triangle(m, color.Scaled(0.85f), -Vector3.UnitY, -Vector3.UnitY * half, p0 - Vector3.UnitY * half, p1 - Vector3.UnitY * half);
        }
        return this;
    }

    /// <summary>A flat quad in the local XZ plane facing up, for roads, markings and ground.</summary>
    public MeshBuilder Plane(float width, float depth, Color color, Matrix4x4? transform = null, float uvScale = 0)
    {
        var m = transform ?? Matrix4x4.Identity;
        var hw = width / 2;
        var hd = depth / 2;
        var uMax = uvScale > 0 ? width / uvScale : 1;
        var vMax = uvScale > 0 ? depth / uvScale : 1;
        Quad(m, color, Vector3.UnitY,
            new Vector3(-hw, 0, hd), new Vector3(hw, 0, hd), new Vector3(hw, 0, -hd), new Vector3(-hw, 0, -hd),
            new Vector2(0, vMax), new Vector2(uMax, vMax), new Vector2(uMax, 0), new Vector2(0, 0));
        return this;
    }

    /// <summary>Adds every triangle of another mesh, transformed.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        // Read before the loop adds anything, since the copied indices count from the other mesh's
        // first vertex: with 10 vertices already here, its index 3 becomes 13.
        var start = vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            // A transform that scales would change the normal's length, so it is brought back to
            // one.
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)));
            uvs.Add(mesh.Uvs[i]);
            colors.Add(tint is { } t ? new Color(mesh.Colors[i].R * t.R, mesh.Colors[i].G * t.G, mesh.Colors[i].B * t.B, mesh.Colors[i].A * t.A) : mesh.Colors[i]);
        }
        foreach (var index in mesh.Indices) indices.Add(start + index);
        return this;
    }

    /// <summary>
    /// Corners run round the edge from a to d, and the quad is split along the a-c diagonal. It
    /// gets four vertices of its own, so neighbouring faces keep separate normals and colours.
    /// </summary>
    private void Quad(Matrix4x4 m, Color color, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        var start = vertices.Count;
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, m));
        foreach (var (p, uv) in new[] { (a, ua), (b, ub), (c, uc), (d, ud) })
        {
            vertices.Add(Vector3.Transform(p, m));
            normals.Add(n);
            uvs.Add(uv);
            colors.Add(color);
        }
        // Counter-clockwise seen from the side the normal points to.
        var faceNormal = Vector3.Cross(Vector3.Transform(b, m) - Vector3.Transform(a, m), Vector3.Transform(c, m) - Vector3.Transform(a, m));
        // A mirroring transform reverses the corner order but not necessarily the normal: a Plane
        // scaled by -1 in X still has its normal up while a, b, c now turn the other way, so the
        // dot product is negative and the second order is used.
        if (Vector3.Dot(faceNormal, n) >= 0)
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        else
            indices.AddRange(new[] { start, start + 2, start + 1, start, start + 3, start + 2 });
    }

    private void Triangle(Matrix4x4 m, Color color, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        var start = vertices.Count;
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, m));
        foreach (var p in new[] { a, b, c })
        {
            vertices.Add(Vector3.Transform(p, m));
            normals.Add(n);
            // All three corners share one texture coordinate, so a texture does not spread across
            // the triangle.
            uvs.Add(Vector2.Zero);
            colors.Add(color);
        }
        // The positions read back here are already transformed, so the winding test is made in the
        // same frame as n.
        var faceNormal = Vector3.Cross(vertices[start + 1] - vertices[start], vertices[start + 2] - vertices[start]);
        if (Vector3.Dot(faceNormal, n) >= 0) indices.AddRange(new[] { start, start + 1, start + 2 });
        else indices.AddRange(new[] { start, start + 2, start + 1 });
    }
}
