/*
 * Builds the pond from generated meshes and a generated texture: a kerb rim, a scrolling water
 * plane and a boat that a waypoint mover takes round a closed loop. Build places a pond object at
 * Centre and hangs the rim, water, route and boat from it. The ripple picture and the boat mesh
 * are made on first use and shared by later calls, while the rim and water meshes are made anew on
 * each call.
 */
using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform.Paths;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>A pond in the town's square: rippling water and a boat that runs round it.</summary>
public static class TestGroundPond
{
    /// <summary>
    /// The town's buildings at z -72 and 24 are 36 deep, which leaves -54 to 6 free; with its rim
    /// the pond takes -41 to -7.
    /// </summary>
    public static readonly Vector3 Centre = new(-150, 0, -24);
    private const float Width = 24f, Depth = 32f;

    private static readonly Lazy<Picture> Ripples = new(() => new Picture("Ripples", 64, 64, (x, y) =>
    {
        // The sine runs through two whole periods across 64 pixels and its bend through one down
        // them, so opposite edges meet without a seam. Crests above 0.75 turn light: at y = 0 that
        // is x 5 to 11 and 37 to 43.
        var wave = MathF.Sin((x + 8 * MathF.Sin(y / 64f * MathF.Tau)) / 64f * MathF.Tau * 2);
        return Color.Lerp(Color.Hex(0x2D6F9E), Color.Hex(0x5FA8D3), wave > 0.75f ? 1f : 0f);
    }));

    private static readonly Lazy<Mesh> Hull = new(() => new MeshBuilder()
        .Box(new Vector3(2.2f, 0.7f, 5.5f), Color.White, Matrix4x4.CreateTranslation(0, 0.2f, 0))
        .Box(new Vector3(1.6f, 0.2f, 1.2f), Color.Hex(0xC0392B), Matrix4x4.CreateTranslation(0, 0.6f, 2.6f))
        .Box(new Vector3(1.8f, 1.1f, 2f), Color.Hex(0xD8E2EA), Matrix4x4.CreateTranslation(0, 1.1f, -0.6f))
        .Box(new Vector3(1.84f, 0.45f, 1.6f), Color.Hex(0x243447), Matrix4x4.CreateTranslation(0, 1.25f, -0.4f))
        .Build("boat"));

    public static void Build(Scene scene, GameObject parent)
    {
        var pond = scene.Create("Pond", parent);
        pond.Transform.Position = Centre;
        var rim = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // These two pieces are 2 m longer than the water is wide, so they fill the corners and
            // the other pair need only span Depth.
            rim.TiledBox(new Vector3(Width + 2, 0.3f, 1f), Scenery.Kerb, Matrix4x4.CreateTranslation(0, 0.15f, side * (Depth / 2 + 0.5f)));
            rim.TiledBox(new Vector3(1f, 0.3f, Depth), Scenery.Kerb, Matrix4x4.CreateTranslation(side * (Width / 2 + 0.5f), 0.15f, 0));
        }
        pond.AddComponent(new MeshRenderer { Mesh = rim.Build("pond rim") });

        var water = scene.Create("Water", pond);
        // Just above the square's paving.
        water.Transform.LocalPosition = new Vector3(0, 0.13f, 0);
        water.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().TiledPlane(Width, Depth, Color.White, Matrix4x4.Identity).Build("pond water"),
            Material = new Material { MainTexture = Ripples.Value, MainTextureScale = new Vector2(2, 3) },
        });
        water.AddComponent(new ScrollTexture { scrollSpeed = 0.06f });

        // These points are in world space, hence the added Centre, although the route hangs from
        // the pond. The corners stay 5 m inside the water's edge.
        var loop = AmbientLane.RoundCorners(new[]
        {
            Centre + new Vector3(-7, 0, -11), Centre + new Vector3(-7, 0, 11), Centre + new Vector3(7, 0, 11), Centre + new Vector3(7, 0, -11),
        }, 5f, closed: true);
        var route = WaypointContainer.Create(scene, "Boat route", loop, pond);
        var boat = scene.Create("Boat", pond);
        // The hull's underside is 0.15 below its origin, so at 0.2 it dips to 0.05, under the
        // water at 0.13. The route lies at y 0, which is why the mover is told to ignore that
        // axis.
        boat.Transform.Position = loop[0] + new Vector3(0, 0.2f, 0);
        boat.Transform.Rotation = Transform.LookRotation(loop[1] - loop[0]);
        boat.AddComponent(new MeshRenderer { Mesh = Hull.Value });
        boat.AddComponent(new WaypointMover1
        {
            waypointsHolder = route,
            followingType = FollowType.SmoothFacing,
            loopingType = LoopType.Cycled,
            ignorePositionAtAxis = new UsedAxis { y = true },
            damping = 1.5f,
            movementSpeed = 4f,
            waypointActivationDistance = 3f,
        });
    }
}
