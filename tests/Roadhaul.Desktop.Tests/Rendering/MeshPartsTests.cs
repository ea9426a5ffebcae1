/*
 * Checks that MeshParts.Split cuts an index list into parts within a vertex limit without losing
 * or reordering triangles.
 */
using Roadhaul.Desktop.Rendering;

namespace Roadhaul.Desktop.Tests.Rendering;

public class MeshPartsTests
{
    [Theory]
    [InlineData(3, 65535, 1)]
    [InlineData(65535, 65535, 1)]
    [InlineData(65538, 65535, 2)]
    [InlineData(200_001, 65535, 4)]
    [InlineData(12, 6, 3)]
    public void Parts_stay_within_the_limit_and_keep_every_triangle(int vertexCount, int limit, int expectedParts)
    {
        // Unshared triangles, as merged scenery mostly is; the last one reuses the first vertices.
        var indices = Enumerable.Range(0, vertexCount / 3 * 3).Concat(new[] { 0, 1, 2 }).ToArray();

        // With 12 vertices and a limit of 6, two parts fill up and the final 0, 1, 2 needs a
        // third, with those vertices copied.
        var parts = MeshParts.Split(indices, limit);

        Assert.Equal(expectedParts, parts.Count);
        Assert.All(parts, p => Assert.True(p.Vertices.Count <= limit));
        // Maps each part's local indices back to the source vertices.
        var rebuilt = parts.SelectMany(p => p.Indices.Select(i => p.Vertices[i])).ToArray();
        Assert.Equal(indices, rebuilt);
    }
}
