using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// A square of ground drawn only where nothing stands on it. A software renderer pays for every pixel of every
/// triangle, hidden or not, and under a city's roads, pavements and buildings lay as much ground again as shows.
/// The open part is cut into rectangles along the edges of what covers it; each reaches a little under its
/// neighbours and under the covers' sides, so no seam between them can open into a gap.
/// </summary>
public static class OpenGround
{
    /// <summary>How far the ground reaches under a cover and under the next rectangle of ground.</summary>
    public const float Overlap = 0.05f;

    /// <summary>Adds the square (centred on the origin, top at height 0) less the footprints of the covers.</summary>
    public static MeshBuilder Add(MeshBuilder b, float size, Color color, IReadOnlyList<Footprint> covers)
    {
        var h = size / 2;
        var holes = new List<Footprint>();
        foreach (var c in covers)
        {
            var inset = new Footprint(MathF.Max(c.MinX + Overlap, -h), MathF.Max(c.MinZ + Overlap, -h), MathF.Min(c.MaxX - Overlap, h), MathF.Min(c.MaxZ - Overlap, h));
            if (inset.MaxX > inset.MinX && inset.MaxZ > inset.MinZ) holes.Add(inset);
        }
        var xs = Edges(holes, -h, h, static f => (f.MinX, f.MaxX));
        var zs = Edges(holes, -h, h, static f => (f.MinZ, f.MaxZ));
        var covered = Covered(holes, xs, zs);
        foreach (var r in OpenRectangles(covered, xs, zs))
        {
            var grown = new Footprint(MathF.Max(r.MinX - Overlap, -h), MathF.Max(r.MinZ - Overlap, -h), MathF.Min(r.MaxX + Overlap, h), MathF.Min(r.MaxZ + Overlap, h));
            b.TiledPlane(grown.MaxX - grown.MinX, grown.MaxZ - grown.MinZ, color,
                Matrix4x4.CreateTranslation((grown.MinX + grown.MaxX) / 2, 0, (grown.MinZ + grown.MaxZ) / 2));
        }
        return b;
    }

    private static float[] Edges(List<Footprint> holes, float from, float to, Func<Footprint, (float, float)> span)
    {
        var edges = new SortedSet<float> { from, to };
        foreach (var f in holes)
        {
            var (a, z) = span(f);
            edges.Add(a);
            edges.Add(z);
        }
        return edges.ToArray();
    }

    private static bool[,] Covered(List<Footprint> holes, float[] xs, float[] zs)
    {
        var covered = new bool[xs.Length - 1, zs.Length - 1];
        foreach (var f in holes)
            for (var i = Array.BinarySearch(xs, f.MinX); i < xs.Length - 1 && xs[i] < f.MaxX; i++)
                for (var k = Array.BinarySearch(zs, f.MinZ); k < zs.Length - 1 && zs[k] < f.MaxZ; k++)
                    covered[i, k] = true;
        return covered;
    }

    /// <summary>Runs of open cells along each row, a run joined with the one below it when they are the same width.</summary>
    private static List<Footprint> OpenRectangles(bool[,] covered, float[] xs, float[] zs)
    {
        var done = new List<Footprint>();
        var open = new Dictionary<(int, int), Footprint>();
        for (var k = 0; k < zs.Length - 1; k++)
        {
            var next = new Dictionary<(int, int), Footprint>();
            for (var i = 0; i < xs.Length - 1;)
            {
                if (covered[i, k]) { i++; continue; }
                var start = i;
                while (i < xs.Length - 1 && !covered[i, k]) i++;
                next[(start, i)] = open.Remove((start, i), out var above)
                    ? above with { MaxZ = zs[k + 1] }
                    : new Footprint(xs[start], zs[k], xs[i], zs[k + 1]);
            }
            done.AddRange(open.Values);
            open = next;
        }
        done.AddRange(open.Values);
        return done;
    }
}
