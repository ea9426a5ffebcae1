using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// Career mode 3: a ring road round the city with eleven save points. Each start stands a little past its own
/// save point, and its leg leads to the next one, the last back to the first. Passengers wait along the ring.
/// </summary>
public static class CityTour
{
    private const float VolumeAlong = 70f;
    private const float StartAlong = 100f;
    private const int Pickups = 13;

    public static void Build(Scene scene, GameObject root, Gameplay game, CareerRoutes routes, GuidePointer pointer)
    {
        var ring = Ring();
        var segments = ring.Count - 1;
        var savePoints = new int[CareerTags.SavePointCount];
        for (var k = 0; k < savePoints.Length; k++) savePoints[k] = k * segments / savePoints.Length;
        var volumes = new GameObject[savePoints.Length];
        for (var k = 0; k < savePoints.Length; k++)
        {
            var s = savePoints[k];
            var at = CityMap.InLane(ring[s], ring[s + 1], VolumeAlong);
            var yaw = Yaw(ring[s], ring[s + 1]);
            volumes[k] = Props.Volume(scene, root, CareerTags.SavePointTags[k], at + new Vector3(0, 2, 0), new Vector3(CityMap.RoadWidth / 2, 4, 10), yaw);
            CareerArt.Bay(scene, root, "Save point", at, yaw, 4.5f, 10f);
            var start = scene.Create($"Save point {k}", root);
            start.Transform.Position = CityMap.InLane(ring[s], ring[s + 1], StartAlong) + new Vector3(0, 0.3f, 0);
            start.Transform.Rotation = CityMap.Facing(ring[s], ring[s + 1]);
            game.mode3Complete_Pos.Add(start);
        }
        Waiting(scene, root, game, ring, savePoints);
        for (var k = 0; k < savePoints.Length; k++)
        {
            var next = (k + 1) % savePoints.Length;
            var (route, guide) = Leg(scene, root, ring, savePoints[k], savePoints[next], next == 0 ? segments : 0, volumes[next], game.mode3Complete_Pos[k]);
            routes.TourLegs.Add(route);
            pointer.TourLegs.Add(guide);
        }
        pointer.Tour = root;
    }

    /// <summary>The ring's junctions in driving order, clockwise seen from above, back to the first.</summary>
    private static List<(int I, int J)> Ring()
    {
        var ring = new List<(int, int)>();
        for (var i = 1; i < 9; i++) ring.Add((i, 1));
        for (var j = 1; j < 9; j++) ring.Add((9, j));
        for (var i = 9; i > 1; i--) ring.Add((i, 9));
        for (var j = 9; j > 1; j--) ring.Add((1, j));
        ring.Add((1, 1));
        return ring;
    }

    private static float Yaw((int I, int J) a, (int I, int J) b)
    {
        var d = CityMap.Junction(b.I, b.J) - CityMap.Junction(a.I, a.J);
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    /// <summary>The way from a save point's start to the next save point's volume, round the ring.</summary>
    private static (Route, GuideRoute) Leg(Scene scene, GameObject root, List<(int I, int J)> ring, int from, int to, int wrap, GameObject target, GameObject start)
    {
        var route = new Route($"Tour from {start.Name}") { StartPosition = start.Transform.Position, StartRotation = start.Transform.Rotation };
        var holder = scene.Create($"Leg from {start.Name}", root);
        var segments = ring.Count - 1;
        var last = to + wrap;
        for (var s = from; s <= last; s++)
        {
            var (a, b) = (ring[s % segments], ring[s % segments + 1]);
            if (s > from) route.Through(CityMap.InLane(a, b, CityMap.TurnReach), 16f);
            if (s == last) break;
            if (s > from) route.Through(CityMap.InLane(a, b, CityMap.Spacing / 2), 40f, 8f);
            route.Through(CityMap.InLane(a, b, CityMap.Spacing - CityMap.TurnReach), 16f);
        }
        route.Add(new RoutePoint { Position = target.Transform.Position with { Y = 0 }, Volume = target, Speed = 20f });
        var guide = GuideRoute.On(holder, route);
        // The ring's corners get their boards and lane arrows; every leg drives the ring the same way round.
        foreach (var arrows in RouteMarkings.Lay(scene, holder, guide, 1, CityLevel.Corners)) arrows.SetActive(true);
        return (route, guide);
    }

    /// <summary>
    /// Pick-up points on the ring between the save points, their passengers waiting at the kerb; call volumes
    /// before seven of them; guide arrows towards them; and checkpoints along the way.
    /// </summary>
    private static void Waiting(Scene scene, GameObject root, Gameplay game, List<(int I, int J)> ring, int[] savePoints)
    {
        var segments = ring.Count - 1;
        var checkpoints = scene.Create("Tour checkpoints", root);
        game.freemode_Checkpoints = checkpoints;
        var placed = 0;
        var calls = new List<GameObject>();
        for (var s = 0; s < segments && placed < Pickups; s++)
        {
            if (Array.IndexOf(savePoints, s) >= 0) continue;
            var (a, b) = (ring[s], ring[s + 1]);
            var dir = Vector3.Normalize(CityMap.Junction(b.I, b.J) - CityMap.Junction(a.I, a.J));
            var side = Right(dir);
            var yaw = Yaw(a, b);
            var at = CityMap.InLane(a, b, 90f);
            var pick = Props.Volume(scene, root, CareerTags.Pick, at + new Vector3(0, 2, 0), new Vector3(CityMap.RoadWidth / 2, 4, 10), yaw);
            PickPoint.Fill(scene, pick, dir, side, game.pick_Passengers);
            game.trigger.Add(pick);
            if (calls.Count < 7)
                calls.Add(Props.Volume(scene, root, calls.Count % 2 == 0 ? CareerTags.TaxiGirl : CareerTags.TaxiMan,
                    CityMap.InLane(a, b, 60f) + new Vector3(0, 2, 0), new Vector3(CityMap.RoadWidth / 2, 4, 14), yaw));
            placed++;
        }
        game.trigger.AddRange(calls);
        for (var s = 0; s < segments && game.Arroowwws.Count < 20; s++)
        {
            var (a, b) = (ring[s], ring[s + 1]);
            var dir = Vector3.Normalize(CityMap.Junction(b.I, b.J) - CityMap.Junction(a.I, a.J));
            game.Arroowwws.Add(Props.RoadArrow(scene, root, CityMap.InLane(a, b, 40f), dir, null));
            if (s % 3 != 1) continue;
            var checkpoint = Props.Volume(scene, checkpoints, CareerTags.CheckPoint, CityMap.InLane(a, b, 120f) - Right(dir) * CityMap.LaneOffset + new Vector3(0, 2, 0),
                new Vector3(CityMap.RoadWidth, 4, 6), Yaw(a, b));
            Props.CheckpointMarker(scene, checkpoint, new Vector3(0, -2f, 0), 0, CityMap.RoadWidth);
        }
    }

    private static Vector3 Right(Vector3 dir) => Vector3.Cross(dir, Vector3.UnitY) * -1f;
}
