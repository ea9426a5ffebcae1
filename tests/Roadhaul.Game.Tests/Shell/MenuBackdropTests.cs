/*
 * Checks the menu backdrop by geometry: the camera's circle is sampled through PositionAt, without
 * running frames, against the triangles of the active meshes in world space. The triangles are
 * gathered once per scene after its first frame, so the checks hold for scenery that stands still.
 * One test looks for anything between the camera and the vehicle, another for anything too near
 * the camera, and the last checks which vehicle the garage choice puts on show.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class MenuBackdropTests
{
    [Theory]
    [InlineData("MianMenu")]
    [InlineData("ModeSelectionBus")]
    public void Circling_camera_always_sees_the_vehicle(string sceneName)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        var orbit = host.Scene.All<OrbitCamera>().Single();
        var showcase = host.Scene.Objects().Single(o => o.Name == "Showcase");
        // The showcase is left out, or the vehicle would count as hiding itself.
        var triangles = Triangles(host.Scene, showcase);
        var blocked = new List<string>();
        for (var degrees = 0; degrees < 360; degrees += 3)
        {
            var eye = orbit.PositionAt(degrees);
            // Two sight lines are tried from each position, to the orbit's target and to a point
            // one unit above it.
            foreach (var lift in new[] { 0f, 1f })
            {
                var aim = orbit.Target + new Vector3(0, lift, 0);
                if (FirstHit(eye, aim, triangles) is { } hit) blocked.Add($"{degrees}° (a triangle of '{hit}')");
            }
        }
        Assert.True(blocked.Count == 0, "the vehicle is hidden at " + string.Join(", ", blocked.Distinct()));
    }

    [Theory]
    [InlineData("Startup")]
    [InlineData("MianMenu")]
    [InlineData("ModeSelectionBus")]
    public void The_circling_camera_never_passes_through_a_post_a_tree_or_a_vehicle(string sceneName)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        var orbit = host.Scene.All<OrbitCamera>().Single();
        // Nothing is left out here, since the camera must not enter the vehicle either.
        var triangles = Triangles(host.Scene, except: null);
        var inside = new List<string>();
        for (var degrees = 0; degrees < 360; degrees += 2)
        {
            var eye = orbit.PositionAt(degrees);
            // A mesh counts as touched within 0.3 units of the eye; the break reports an angle
            // once, with the first such mesh.
            foreach (var (a, b, c, mesh) in triangles)
                if (Vector3.Distance(eye, Triangles3D.Closest(eye, a, b, c)) < 0.3f) { inside.Add($"{degrees}° ({mesh})"); break; }
        }
        Assert.True(inside.Count == 0, "the camera touches scenery at " + string.Join(", ", inside));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Menu_shows_the_vehicle_chosen_in_the_garage(int chosen)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Garage_Index", chosen);
        var host = GameHost.Start("MianMenu", prefs);
        host.Step();
        var showcase = host.Scene.All<Showcase>().Single();
        // Comparing the indices of the active vehicles with a list of one fails both when the
        // wrong vehicle is on and when a second one is.
        Assert.Equal(new[] { chosen }, showcase.Vehicles.Select((v, i) => (v, i)).Where(p => p.v.ActiveSelf).Select(p => p.i));
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C, string Mesh)> Triangles(Scene scene, GameObject? except)
    {
        var list = new List<(Vector3, Vector3, Vector3, string)>();
        foreach (var renderer in scene.All<MeshRenderer>())
        {
            // The && binds first: an inactive object is skipped in either case, one inside the
            // excluded object only when there is such an object.
            if (!renderer.GameObject.ActiveInHierarchy || except is not null && Within(renderer.GameObject, except)) continue;
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.WorldMatrix;
            // Three indices in a row make one triangle, and its corners are moved to world space
            // to be comparable with the camera's position.
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                list.Add((Vector3.Transform(mesh.Vertices[mesh.Indices[i]], world), Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]], world),
                    Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]], world), mesh.Name));
        }
        return list;
    }

    /// <summary>
    /// The walk starts at the object itself, so an object counts as within itself.
    /// </summary>
    private static bool Within(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    // Möller–Trumbore along the segment from eye to aim.
    private static string? FirstHit(Vector3 eye, Vector3 aim, List<(Vector3 A, Vector3 B, Vector3 C, string Mesh)> triangles)
    {
        // The direction keeps its full length, so t below is a share of the segment: 0 at the eye,
        // 1 at the aim.
        var dir = aim - eye;
        foreach (var (a, b, c, mesh) in triangles)
        {
            var e1 = b - a;
            var e2 = c - a;
            var p = Vector3.Cross(dir, e2);
            var det = Vector3.Dot(e1, p);
            // A determinant near zero means the segment runs parallel to the triangle, and
            // dividing by it would give useless numbers. Its sign is not looked at, so both faces
            // block the view.
            if (MathF.Abs(det) < 1e-9f) continue;
            var s = eye - a;
            var u = Vector3.Dot(s, p) / det;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(dir, q) / det;
            if (v < 0 || u + v > 1) continue;
            var t = Vector3.Dot(e2, q) / det;
            // Only hits strictly between the eye and the aim hide anything. The first one in list
            // order is returned, not the nearest, which is enough to tell that the view is
            // blocked.
            if (t > 0 && t < 1) return mesh;
        }
        return null;
    }
}
