/*
 * Checks the ground mesh that is cut away under roads, yards and buildings. Points are tested
 * against the mesh's triangles seen from above: DrawnAt asks whether an upward face covers a
 * point, and Inside whether a cover does. The same question is put to small made-up layouts and to
 * finished scenes, where the mesh is found by its name.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Scenes;

/// <summary>Ground is drawn where it can be seen and left out where something stands on it.</summary>
public class OpenGroundTests
{
    /// <summary>
    /// The ground is 100 wide and runs from -50 to 50, so some covers reach past its edge and the
    /// last one hides it completely.
    /// </summary>
    public static TheoryData<string, Footprint[]> Layouts => new()
    {
        { "nothing on it", [] },
        { "a building in the middle", [new(-10, -5, 12, 20)] },
        { "a road across and one along an edge", [new(-60, -4, 60, 4), new(-50, 44, 50, 50)] },
        { "overlapping lots", [new(-30, -30, 0, 0), new(-10, -10, 20, 15), new(5, -40, 12, 40)] },
        { "a slab bigger than the ground", [new(-80, -80, 80, 80)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_open_point_is_drawn_once_or_more_and_no_point_well_under_a_cover(string layout, Footprint[] covers)
    {
        var mesh = OpenGround.Add(new MeshBuilder(), 100, Color.White, covers).Build(layout);
        // Samples every half unit, starting a quarter unit in, so that no point falls on a cover's
        // edge, which all lie on whole numbers.
        for (var x = -49.75f; x < 50; x += 0.5f)
            for (var z = -49.75f; z < 50; z += 0.5f)
            {
                var drawn = DrawnAt(mesh, x, z);
                // The ground may run a little way under a cover to leave no gap. Points within
                // twice the overlap of a cover's edge, on its inner side, are therefore not
                // judged; deeper ones must be bare and those outside must be drawn.
                if (covers.Any(c => Inside(c, x, z, -2 * OpenGround.Overlap))) Assert.False(drawn, $"{layout}: ground under a cover at {x}, {z}");
                else if (!covers.Any(c => Inside(c, x, z, 0))) Assert.True(drawn, $"{layout}: no ground at {x}, {z}");
            }
    }

    [Fact]
    public void Open_ground_keeps_to_the_square_and_to_tiles_short_enough_for_fog()
    {
        var mesh = OpenGround.Add(new MeshBuilder(), 100, Color.White, [new(-7, -60, 3, 60)]).Build("ground");
        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.X) <= 50 && MathF.Abs(v.Z) <= 50 && v.Y == 0, $"{v}"));
        // Compares the first and third corner of each triangle with the diagonal of a square tile
        // of the largest span, plus 0.01 for rounding.
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            Assert.True(Vector3.Distance(mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 2]]) <= Tiling.MaxSpan * MathF.Sqrt(2) + 0.01f);
    }

    [Theory]
    [InlineData("Parking_ModeNew", "Town", 0f, 0f)]
    [InlineData("Parking_ModeNew", "Town", 20f, -30f)]
    [InlineData("SampleScene", "Block 3 3", 0f, -CityMap.Spacing / 2)]
    [InlineData("SampleScene", "Block 3 3", 0f, CityMap.Spacing / 2 - 1)]
    [InlineData("SampleScene", "Block 3 3", CityMap.Spacing / 2 - 1, 10f)]
    public void No_ground_is_drawn_under_a_road_or_a_yard_laid_over_it(string scene, string area, float x, float z)
    {
        var host = GameHost.Start(scene);
        var renderer = host.Scene.All<MeshRenderer>().Single(r => r.Mesh!.Name == area);
        // Asking at height 0 leaves out the road or yard itself, whose own faces would otherwise
        // count as ground if they share the mesh.
        Assert.False(DrawnAt(renderer.Mesh!, x, z, atHeight: 0), $"{area} draws ground at {x}, {z}");
    }

    /// <summary>
    /// A negative margin shrinks the cover: with -1, one from -10 to 12 counts only between -9 and
    /// 11. Points on the border are outside.
    /// </summary>
    private static bool Inside(Footprint f, float x, float z, float margin) =>
        x > f.MinX - margin && x < f.MaxX + margin && z > f.MinZ - margin && z < f.MaxZ + margin;

    /// <summary>Whether an upward face of the mesh at that height (any, or 0) lies over the point.</summary>
    private static bool DrawnAt(Mesh mesh, float x, float z, float? atHeight = null)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            // Heights are compared exactly, so a face with even one corner off the level is passed
            // over.
            if (atHeight is { } y && (a.Y != y || b.Y != y || c.Y != y)) continue;
            // Skips faces that look down or stand upright, and those with no area; the side test
            // below relies on the winding that is left.
            if (Vector3.Cross(b - a, c - a).Y <= 0) continue;
            // Zero counts as inside, so a point on the edge shared by two triangles is not missed
            // by both.
            if (Side(a, b, x, z) >= 0 && Side(b, c, x, z) >= 0 && Side(c, a, x, z) >= 0) return true;
        }
        return false;
    }

    // The y of the cross product of the edge and the point: positive on the inner side of an upward face's edges.
    private static float Side(Vector3 p, Vector3 q, float x, float z) => -((q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X));
}
