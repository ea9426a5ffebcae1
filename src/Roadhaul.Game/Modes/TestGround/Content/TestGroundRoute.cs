using System.Numerics;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>A lap of the test ground as a player would drive it: the straight, the hairpin, the back straight, the
/// bend home, then into the infield for the cone slalom and a stop in the parking bay.</summary>
public static class TestGroundRoute
{
    public static Route Build(GameObject bay)
    {
        var route = new Route("Test ground lap") { StartPosition = FreeDriveScene.Start };
        var loop = FreeDriveScene.Loop();
        // The loop starts at the bottom of the straight; the vehicle starts 50 m up it.
        route.Through(loop[1] - new Vector3(0, 0, 40), speed: 90f, radius: 8f);
        for (var i = 2; i < 13; i++) route.Through(loop[i], speed: 38f, radius: 7f);
        for (var i = 13; i < loop.Count; i++) route.Through(loop[i], speed: i < 23 ? 60f : 42f, radius: 7f);
        route.Through(loop[0], speed: 40f, radius: 7f);
        route.Through(new Vector3(-80, 0, -30), speed: 40f, radius: 6f);
        route.Through(new Vector3(-77, 0, -3), speed: 20f);
        route.Through(new Vector3(-62, 0, 0), speed: 20f);
        route.Through(new Vector3(-48, 0, -10), speed: 22f);
        route.Through(new Vector3(-44, 0, -40), speed: 25f);
        // A wide U-turn at the foot of the pad brings the vehicle up to the first cone heading north.
        route.Through(new Vector3(-44, 0, -74), speed: 18f);
        route.Through(new Vector3(-40.9f, 0, -84.4f), speed: 15f);
        route.Through(new Vector3(-33.5f, 0, -87.5f), speed: 15f);
        route.Through(new Vector3(-26.1f, 0, -84.4f), speed: 15f);
        route.Through(new Vector3(-23, 0, -74), speed: 15f);
        // Cones alternate 3 m apart every 12 m: pass each on its open side.
        for (var i = 0; i < 8; i++)
            route.Through(new Vector3(i % 2 == 0 ? -20.5f : -26.5f, 0, -60 + i * 12), speed: 16f, radius: 2.5f);
        route.Through(new Vector3(-18, 0, 42), speed: 14f);
        route.Through(new Vector3(-12.5f, 0, 58), speed: 10f, radius: 2f);
        route.ParkIn(bay);
        return route;
    }
}
