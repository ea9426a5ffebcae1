/*
 * Drives career levels to their finish and checks that the celebration camera stays out of solid
 * box colliders and at least 0.25 away from nearby mesh triangles. AssertCircleClear does the
 * whole run: its local Watch is called during the drive and after each later step, and gathers
 * touches in a list asserted at the end. The two sealed classes only supply level numbers.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Tests.Driving;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>
/// The camera that circles the vehicle behind the complete panel passes through no building, post or tree. The levels
/// are two classes below, so the halves run side by side.
/// </summary>
public abstract class FinishCameraTests
{
    protected static void AssertCircleClear(int level)
    {
        var c = Career.Start(0, level);
        List<(Vector3 A, Vector3 B, Vector3 C, string Mesh)>? nearby = null;
        var touched = new List<string>();
        var watched = 0;
        void Watch()
        {
            if (Camera.Current(c.Host.Scene) is not { } camera || camera.GetComponent<CelebrationCamera>() is null) return;
            var eye = camera.Transform.Position;
            // Gathered once, on the first frame the celebration camera is current, and reused
            // after that. The triangles therefore stay where they stood then, around the place the
            // vehicle had reached, and its own meshes are left out.
            nearby ??= Triangles(c.Host.Scene, c.Vehicle.Transform.Position, 30f, c.Vehicle);
            watched++;
            foreach (var box in c.Host.Scene.All<BoxCollider>())
                if (!box.IsTrigger && box.IsActiveAndEnabled && ChaseWatch.Inside(box, eye)) touched.Add($"inside {box.GameObject.Name}");
            // The break limits this check to one entry a frame, however many triangles lie close.
            foreach (var (a, b, t, mesh) in nearby)
                if (Vector3.Distance(eye, Triangles3D.Closest(eye, a, b, t)) < 0.25f) { touched.Add($"through {mesh} at {eye}"); break; }
        }
        var result = new RouteDriver(c.Host, c.Controller) { EachFrame = Watch }.Drive(c.Routes.Levels[level],
            until: () => c.Prefs.GetInt("Level" + level) == 1, timeLimit: 260f);
        // Checked first, so a drive that never finishes fails with its own result and not as a
        // missing camera. The 1000 steps below come to 20 seconds at 0.02 a frame.
        Assert.True(result.Completed, result.ToString());
        // The panel shows over the circling shot for a while: watch a whole turn of it.
        for (var i = 0; i < 1000; i++) { c.Host.Step(); Watch(); }
        // Most levels circle their finish; the few that frame it with a fixed shot have nothing to watch here.
        Assert.True(watched > 0 || level is 2 or 7, "the finish camera never showed");
        Assert.True(touched.Count == 0, string.Join(", ", touched.Distinct().Take(10)));
    }

    private static List<(Vector3, Vector3, Vector3, string)> Triangles(Scene scene, Vector3 around, float reach, GameObject except)
    {
        var list = new List<(Vector3, Vector3, Vector3, string)>();
        foreach (var renderer in scene.All<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || renderer.GetComponent<ViewMarker>() is not null) continue;
            if (Within(renderer.GameObject, except)) continue;
            var world = renderer.Transform.WorldMatrix;
            // Three indices make one triangle. Its first corner alone, measured in X and Z,
            // decides whether it is near, so height plays no part.
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]], world);
                if (Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(around.X, around.Z)) > reach) continue;
                list.Add((a, Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]], world), Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]], world), mesh.Name));
            }
        }
        return list;
    }

    /// <summary>
    /// Starts at the object itself, so the vehicle's root counts as within the vehicle.
    /// </summary>
    private static bool Within(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

}

public sealed class FirstLevelsFinishCameraTests : FinishCameraTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_finish_camera_circles_clear_of_the_street(int level) => AssertCircleClear(level);
}

public sealed class LastLevelsFinishCameraTests : FinishCameraTests
{
    public static TheoryData<int> Levels => new() { 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_finish_camera_circles_clear_of_the_street(int level) => AssertCircleClear(level);
}
