using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>Triangles with normals, texture coordinates and vertex colours; the window uploads each mesh once.</summary>
public sealed class Mesh
{
    /// <summary>
    /// A mesh from one normal, texture coordinate and colour per vertex and three indices per triangle; mismatched
    /// arrays are refused.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': every vertex needs a normal, a texture coordinate and a colour");
        // An empty index array passes, since 0 % 3 is 0.
        if (indices.Length % 3 != 0 || indices.Any(i => i < 0 || i >= vertices.Length))
            throw new ArgumentException($"mesh '{name}': indices must form triangles of existing vertices");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        // The box starts inside out so that the first vertex replaces both corners; without
        // vertices it would stay so, hence the zero bounds below.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    /// <summary>The mesh's name, for logs and the window's cache.</summary>
    public string Name { get; }
    /// <summary>Vertex positions, metres in the object's frame.</summary>
    public Vector3[] Vertices { get; }
    /// <summary>Vertex normals, unit vectors.</summary>
    public Vector3[] Normals { get; }
    /// <summary>Vertex texture coordinates.</summary>
    public Vector2[] Uvs { get; }
    /// <summary>Vertex colours.</summary>
    public Color[] Colors { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }
    /// <summary>The corner of the bounding box with the least coordinates.</summary>
    public Vector3 BoundsMin { get; }
    /// <summary>The corner of the bounding box with the greatest coordinates.</summary>
    public Vector3 BoundsMax { get; }
}
