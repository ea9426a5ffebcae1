using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// A town block west of the test ground's long straight, joined to it by a side road: a ring street with cars both
/// ways, pavements with people walking round, and three zebra crossings where walkers wait at the kerb and cars stop
/// for them, and a square with a pond and a boat. None of it touches the lap's driving line. Also the lap's guide
/// arrow into the infield and the bay's gate.
/// </summary>
public static class TestGroundTown
{
    // The ring street's centre line: east side nearest the straight.
    private const float East = -120f, West = -180f, North = 110f, South = -110f;
    private const float RoadWidth = 8f;
    private const float Lane = 2f;
    private const float KerbWalk = 4.8f;
    private const float OuterWalk = 6.2f;
    private const float InnerWalk = 8.5f;
    private const float SideRoadZ = 40f;

    public static void Build(Scene scene)
    {
        var town = new Scenery(scene, "Town");
        Streets(town);
        Buildings(town);
        town.Build();
        AmbientTraffic.Build(scene, Lanes(), town.Root);
        Props.GuideArrow(scene, town.Root, new Vector3(-72f, 3.2f, 8f), 0f);
        Props.CheckpointMarker(scene, town.Root, new Vector3(-12.5f, 0, 67f), 0f, 7f);
        TestGroundPond.Build(scene, town.Root);
    }

    /// <summary>The ways the town's cars and people take: two car lanes, two pavement rings and three crossings.</summary>
    public static List<AmbientLane> Lanes()
    {
        var lanes = new List<AmbientLane>
        {
            // Driving on the right: the outer lane runs north on the east side, the inner one south.
            new("Outer lane", AmbientLane.RoundCorners(Ring(Lane, clockwise: false), 6f, closed: true)) { Count = 3 },
            new("Inner lane", AmbientLane.RoundCorners(Ring(-Lane, clockwise: true), 6f, closed: true)) { Count = 3 },
            new("Outer pavement", AmbientLane.RoundCorners(Ring(OuterWalk, clockwise: true), 3f, closed: true), AmbientKind.Pedestrian) { Count = 3 },
            new("Inner pavement", AmbientLane.RoundCorners(Ring(-InnerWalk, clockwise: false), 3f, closed: true), AmbientKind.Pedestrian) { Count = 3 },
            Crossing("East crossing", new Vector3(East + KerbWalk, 0, -40), new Vector3(East - KerbWalk, 0, -40)),
            Crossing("West crossing", new Vector3(West - KerbWalk, 0, 20), new Vector3(West + KerbWalk, 0, 20)),
            Crossing("North crossing", new Vector3(-150, 0, North + KerbWalk), new Vector3(-150, 0, North - KerbWalk)),
        };
        return lanes;
    }

    /// <summary>Kerb to kerb and back, waiting at each kerb before stepping out.</summary>
    private static AmbientLane Crossing(string name, Vector3 from, Vector3 to) =>
        new(name, new[] { from, to }, AmbientKind.Pedestrian) { BackAndForth = true, Waits = new() { [0] = 2.5f, [1] = 2.5f } };

    /// <summary>The rectangle that far outside the street's centre line (negative: inside), starting at the south-east corner.</summary>
    private static List<Vector3> Ring(float offset, bool clockwise)
    {
        var (e, w, n, s) = (East + offset, West - offset, North + offset, South - offset);
        var corners = new List<Vector3> { new(e, 0, s), new(e, 0, n), new(w, 0, n), new(w, 0, s) };
        if (clockwise) corners.Reverse();
        return corners;
    }

    private static void Streets(Scenery town)
    {
        var ring = Ring(0, clockwise: false);
        town.RoadPath(ring, RoadWidth, closed: true);
        foreach (var corner in ring) town.Solid(corner + new Vector3(0, 0.02f, 0), new Vector3(RoadWidth, 0.08f, RoadWidth), Scenery.Asphalt, tag: "Road");
        town.Road(new Vector3(-85, 0, SideRoadZ), new Vector3(East - RoadWidth / 2, 0, SideRoadZ), RoadWidth);

        var pavement = Color.Hex(0xA7A39A);
        var outer = (RoadWidth / 2 + 7f) / 2 + 0.001f;
        // Outside the ring: 3 m wide, cut where the side road comes in.
        Slab(town, new Vector3(East + outer, 0, (South + SideRoadZ - 4) / 2 - 3.5f), 3f, SideRoadZ - 4 - South + 7, pavement);
        Slab(town, new Vector3(East + outer, 0, (SideRoadZ + 4 + North) / 2 + 3.5f), 3f, North - SideRoadZ - 4 + 7, pavement);
        Slab(town, new Vector3(West - outer, 0, 0), 3f, North - South + 14, pavement);
        Slab(town, new Vector3((East + West) / 2, 0, North + outer), East - West + 8, 3f, pavement);
        Slab(town, new Vector3((East + West) / 2, 0, South - outer), East - West + 8, 3f, pavement);
        // Inside: one wide pavement around the buildings.
        town.Decor(new Vector3((East + West) / 2, 0.05f, 0), new Vector3(East - West - RoadWidth, 0.1f, North - South - RoadWidth), pavement.Scaled(0.92f));

        foreach (var (at, across) in new[] { (new Vector3(East, 0, -40), true), (new Vector3(West, 0, 20), true), (new Vector3(-150, 0, North), false) })
            // Bars along the traffic, spaced across the street.
            for (var k = -3; k <= 3; k++)
                town.Paint(at + (across ? new Vector3(k, 0, 0) : new Vector3(0, 0, k)), across ? 0.5f : 3f, across ? 3f : 0.5f);
    }

    private static void Slab(Scenery town, Vector3 at, float width, float depth, Color color) =>
        town.Decor(at + new Vector3(0, 0.05f, 0), new Vector3(width, 0.1f, depth), color);

    private static void Buildings(Scenery town)
    {
        var colors = new[] { Color.Hex(0xC9B79C), Color.Hex(0x9FB4C7), Color.Hex(0xD8C3A5), Color.Hex(0xB5A49A) };
        // The second lot is the square with the pond.
        var zs = new[] { -72f, 24f, 72f };
        for (var i = 0; i < zs.Length; i++)
        {
            var h = 9f + i % 3 * 5f;
            town.Solid(new Vector3(-150, h / 2, zs[i]), new Vector3(26, h, 36), colors[i]);
            town.Decor(new Vector3(-150, h + 0.3f, zs[i]), new Vector3(26.4f, 0.6f, 36.4f), colors[i].Scaled(0.75f));
        }
    }
}
