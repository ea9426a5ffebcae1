/*
 * Loads authored scenes and measures their meshes as they are placed. The first test checks every
 * triangle edge against a length limit, and the second checks the order of the triangles within
 * one mesh. Both read the index list in threes, so they hold only for plain triangle lists.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Scenes;

/// <summary>The authored scenes' meshes suit a renderer that fogs per vertex and is paid by the pixel.</summary>
public class SceneryMeshTests
{
    [Theory]
    [InlineData("Startup")]
    [InlineData("MianMenu")]
    [InlineData("ModeSelectionBus")]
    [InlineData("GamePlay")]
    public void No_triangle_is_too_long_for_fog_worked_out_per_vertex(string sceneName)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        // The diagonal of a square tile of the largest span is the longest edge allowed, with 0.01
        // for rounding.
        var limit = Tiling.MaxSpan * MathF.Sqrt(2) + 0.01f;
        foreach (var renderer in host.Scene.All<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            // Corners are taken into world space first, because a scaled object can stretch a
            // short edge beyond the limit.
            var world = renderer.Transform.WorldMatrix;
            for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
                for (var k = 0; k < 3; k++)
                {
                    var a = Vector3.Transform(mesh.Vertices[mesh.Indices[t + k]], world);
                    // The remainder closes the triangle: the corner after number 2 is number 0.
                    var b = Vector3.Transform(mesh.Vertices[mesh.Indices[t + (k + 1) % 3]], world);
                    Assert.True(Vector3.Distance(a, b) <= limit, $"{mesh.Name}: an edge of {Vector3.Distance(a, b):0} m");
                }
        }
    }

    [Fact]
    public void The_test_ground_draws_its_roads_before_the_grass_beneath_them()
    {
        var host = GameHost.Start("GamePlay");
        host.Step();
        var mesh = host.Scene.All<MeshRenderer>().Single(r => r.Mesh!.Name == "Test ground").Mesh!;
        var triangles = Enumerable.Range(0, mesh.Indices.Length / 3).ToList();
        // A triangle's kind is told by the colour of its first corner. If the last road triangle
        // comes before the first grass one, all the road is drawn first, and a depth test can then
        // reject the grass hidden under it.
        var lastRoad = triangles.Last(t => mesh.Colors[mesh.Indices[t * 3]] == Scenery.Asphalt);
        var firstGrass = triangles.First(t => mesh.Colors[mesh.Indices[t * 3]] == Scenery.Grass);
        Assert.True(lastRoad < firstGrass);
    }
}
