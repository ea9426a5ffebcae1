/*
 * Walks the triangles in order and fills one part until the next triangle would take it over the
 * vertex limit, then starts another. Triangles stay whole, and a vertex used on both sides of a
 * cut is listed in both parts.
 */
namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// Cuts a triangle list into parts small enough for 16-bit indices: each part lists the original vertices it uses
/// and its triangles in terms of those.
/// </summary>
internal static class MeshParts
{
    public const int MaxVertices = ushort.MaxValue;

    public static List<(List<int> Vertices, List<int> Indices)> Split(int[] indices, int maxVertices = MaxVertices)
    {
        var parts = new List<(List<int>, List<int>)>();
        var remap = new Dictionary<int, int>();
        var vertices = new List<int>();
        var local = new List<int>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            // With a limit of 4, triangles 0 1 2 and 2 1 3 fill a part; 3 4 5 would add two more,
            // so it opens a new part as 0 1 2 over vertices 3, 4, 5.
            if (vertices.Count + NewVertices(indices, t, remap) > maxVertices)
            {
                parts.Add((vertices, local));
                remap.Clear();
                // New lists rather than Clear, since the finished part still holds the old ones.
                vertices = new List<int>();
                local = new List<int>();
            }
            for (var k = 0; k < 3; k++)
            {
                var original = indices[t + k];
                if (!remap.TryGetValue(original, out var index))
                {
                    index = vertices.Count;
                    remap[original] = index;
                    vertices.Add(original);
                }
                local.Add(index);
            }
        }
        if (local.Count > 0) parts.Add((vertices, local));
        return parts;
    }

    /// <summary>
    /// A vertex repeated within the triangle counts once: 7 7 8 adds two.
    /// </summary>
    private static int NewVertices(int[] indices, int t, Dictionary<int, int> remap)
    {
        int a = indices[t], b = indices[t + 1], c = indices[t + 2];
        var count = remap.ContainsKey(a) ? 0 : 1;
        if (b != a && !remap.ContainsKey(b)) count++;
        if (c != a && c != b && !remap.ContainsKey(c)) count++;
        return count;
    }
}
