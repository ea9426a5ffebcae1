using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Scenes;

/// <summary>Nothing stops a vehicle that the player cannot see: every solid of every driving scene is drawn.</summary>
public class SolidsAreDrawnTests
{
    [Theory]
    [InlineData(SceneNames.Career)]
    [InlineData(SceneNames.Parking)]
    [InlineData(SceneNames.Transport)]
    [InlineData(SceneNames.FreeDrive)]
    public void Every_solid_is_drawn_where_it_stands(string sceneName)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        var unseen = new List<string>();
        // Levels not being played are inactive, and their solids are checked all the same.
        foreach (var o in host.Scene.Objects())
            if (o.GetComponent<BoxCollider>() is { IsTrigger: false, Enabled: true } && !Drawn(o)) unseen.Add(Path(o));
        Assert.True(unseen.Count == 0, "solid but not drawn: " + string.Join(", ", unseen.Distinct()));
    }

    /// <summary>
    /// A scenery solid is drawn by its area's merged mesh; anything else by a renderer of its own, a child's, its parent's,
    /// or a sibling's whose mesh takes in the collider's centre (a deck beside the carrier that shows it).
    /// </summary>
    private static bool Drawn(GameObject o)
    {
        if (o.Name == "Solid" && o.Transform.Parent?.GameObject.GetComponent<Platform.Vehicles.RoadPath>() is not null) return true;
        if (o.GetComponent<MeshRenderer>() is not null || o.GetComponentsInChildren<MeshRenderer>().Any()) return true;
        if (o.Transform.Parent is not { } parent) return false;
        if (parent.GameObject.GetComponent<MeshRenderer>() is not null) return true;
        var centre = System.Numerics.Vector3.Transform(o.GetComponent<BoxCollider>()!.Center, o.Transform.WorldMatrix);
        foreach (var sibling in parent.Children)
            foreach (var r in sibling.GameObject.GetComponentsInChildren<MeshRenderer>().Prepend(sibling.GameObject.GetComponent<MeshRenderer>()))
                if (r?.Mesh is { } mesh && Holds(mesh, r.Transform, centre)) return true;
        return false;
    }

    private static bool Holds(Mesh mesh, Transform at, System.Numerics.Vector3 point)
    {
        if (!System.Numerics.Matrix4x4.Invert(at.WorldMatrix, out var inverse)) return false;
        var p = System.Numerics.Vector3.Transform(point, inverse);
        return p.X >= mesh.BoundsMin.X - 0.2f && p.Y >= mesh.BoundsMin.Y - 0.2f && p.Z >= mesh.BoundsMin.Z - 0.2f
            && p.X <= mesh.BoundsMax.X + 0.2f && p.Y <= mesh.BoundsMax.Y + 0.2f && p.Z <= mesh.BoundsMax.Z + 0.2f;
    }

    private static string Path(GameObject o)
    {
        var name = o.Name;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent) name = t.GameObject.Name + "/" + name;
        return name;
    }
}
