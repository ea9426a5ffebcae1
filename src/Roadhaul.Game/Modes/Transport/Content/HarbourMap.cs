/*
 * Lays out the transport map in fixed world coordinates, with x growing to the east and z to the
 * north. Build sets the sky and fog, creates one Scenery and passes it through the area methods,
 * which each add their own shapes to it. The areas share no layout data beyond the road width, so
 * a spur's corners, the pad beneath it and its entries in Junctions must be changed together. The
 * Scenery is returned without its own Build having been called, which leaves that step to the
 * caller.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>
/// The transport map: a ring road with a cross in the middle, the quarry loop up north-west with its loader,
/// the building site east, the trailer yard west and the harbour quay south, with the crane and the ship.
/// </summary>
public static class HarbourMap
{
    public const float RoadWidth = 10f;
    public static readonly Vector3 QuarryLoader = new(-60, 0, 151);
    public static readonly Vector3 CraneBase = new(-50, 0, -147);
    /// <summary>
    /// Equals the distance from CraneBase to the centre line of the quay road, z -147 to -135, so
    /// moving either one changes what the crane can reach.
    /// </summary>
    public const float CraneReach = 12f;

    private static readonly Color Dust = Color.Hex(0xB59E7E);
    private static readonly Color Concrete = Color.Hex(0x9EA3A8);
    private static readonly Color Water = Color.Hex(0x2C6E9B);
    private static readonly Color Rock = Color.Hex(0x8A7560);

    public static Scenery Build(Scene scene)
    {
        scene.Look.SkyTop = Color.Hex(0x5A8CC8);
        scene.Look.SkyHorizon = Color.Hex(0xDCE8F0);
        // Same colour as the horizon, so distant ground fades into the sky instead of ending at a
        // visible edge.
        scene.Look.Fog = Color.Hex(0xDCE8F0);
        var s = new Scenery(scene, "Harbour map").Ground(1300, Color.Hex(0x6FA35A));
        Roads(s);
        Quarry(s);
        Site(s);
        Yard(s);
        Harbour(s);
        Town(s);
        return s;
    }

    private static Vector3 P(float x, float z) => new(x, 0, z);

    private static void Roads(Scenery s)
    {
        s.RoadPath(new[] { P(-120, -100), P(120, -100), P(120, 100), P(-120, 100) }, RoadWidth, closed: true);
        s.Road(P(0, -100), P(0, 100), RoadWidth);
        s.Road(P(-120, 0), P(120, 0), RoadWidth);
        // Each of the four spurs starts and ends on the ring's centre line, so the asphalt
        // overlaps there and leaves no gap. Those eight end points are repeated in Junctions.
        s.RoadPath(new[] { P(-90, 100), P(-90, 140), P(-30, 140), P(-30, 100) }, RoadWidth);
        s.RoadPath(new[] { P(120, 30), P(160, 30), P(160, 70), P(120, 70) }, RoadWidth);
        s.RoadPath(new[] { P(-80, -100), P(-80, -135), P(80, -135), P(80, -100) }, RoadWidth);
        s.RoadPath(new[] { P(-120, -40), P(-160, -40), P(-160, 30), P(-120, 30) }, RoadWidth);
    }

    private static void Quarry(Scenery s)
    {
        // The pad spans x -110 to -10 and z 100 to 180, so it lies under the whole spur. Rock
        // closes it to the north, west and east, and the south stays open for the road.
        s.Solid(new Vector3(-60, 0.01f, 140), new Vector3(100, 0.04f, 80), Dust, tag: "Road");
        s.Solid(new Vector3(-60, 7, 190), new Vector3(130, 14, 12), Rock);
        s.Solid(new Vector3(-128, 5, 150), new Vector3(12, 10, 70), Rock);
        s.Solid(new Vector3(8, 4, 155), new Vector3(12, 8, 50), Rock);
        for (var i = 0; i < 5; i++)
        {
            // Five heaps 22 m apart, each turned 15 degrees further than the last and alternating
            // in shade, so that the same two boxes don't look copied.
            var at = new Vector3(-105 + i * 22, 0, 168);
            s.Solid(at + new Vector3(0, 1.5f, 0), new Vector3(12, 3, 9), Rigs.Gravel.Scaled(0.9f + i % 2 * 0.1f), 15 * i);
            s.Decor(at + new Vector3(0, 3.6f, 0), new Vector3(7, 1.4f, 5), Rigs.Gravel, 15 * i + 10);
        }
    }

    private static void Site(Scenery s)
    {
        s.Solid(new Vector3(150, 0.01f, 50), new Vector3(80, 0.04f, 70), Dust, tag: "Road");
        for (var x = 180f; x <= 200f; x += 10f)
            for (var z = 30f; z <= 70f; z += 10f)
                s.Solid(new Vector3(x, 6, z), new Vector3(0.6f, 12, 0.6f), Concrete);
        // Floors at 4, 8 and 12 m; the last is level with the column tops. Each reaches half a
        // metre past the outer column centres.
        for (var h = 4f; h <= 12f; h += 4f) s.Decor(new Vector3(190, h, 50), new Vector3(21, 0.4f, 41), Concrete.Scaled(0.9f));
        for (var z = 20f; z <= 80f; z += 4f) s.Decor(new Vector3(172, 1, z), new Vector3(0.1f, 2, 3.8f), Rigs.Hazard.Scaled(0.8f));
    }

    private static void Yard(Scenery s)
    {
        // Covers x -170 to -114, so it takes in the whole spur and the ring road's width beside
        // it.
        s.Solid(new Vector3(-142, 0.01f, -5), new Vector3(56, 0.04f, 86), Concrete, tag: "Road");
        s.Solid(new Vector3(-185, 4, -5), new Vector3(16, 8, 40), Color.Hex(0xB8A58C));
        s.Decor(new Vector3(-185, 8.3f, -5), new Vector3(17, 0.6f, 41), Color.Hex(0x7A5226));
    }

    private static void Harbour(Scenery s)
    {
        s.Solid(new Vector3(0, 0.01f, -138), new Vector3(200, 0.04f, 36), Concrete, tag: "Road");
        s.Decor(new Vector3(0, 0.02f, -260), new Vector3(760, 0.02f, 200), Water);
        for (var x = -90f; x <= 90f; x += 12f) s.Solid(new Vector3(x, 0.4f, -155), new Vector3(0.6f, 0.8f, 0.6f), Rigs.Steel);
        s.Solid(new Vector3(10, 3, -175), new Vector3(70, 6, 16), Color.Hex(0x8C2F2F));
        s.Decor(new Vector3(35, 9, -175), new Vector3(10, 6, 12), Color.Hex(0xE6E8EB));
        Color[] boxes = { Color.Hex(0x1F7A8C), Color.Hex(0xC0562F), Color.Hex(0x3DBE5C), Color.Hex(0xF2C230) };
        for (var i = 0; i < 8; i++)
        {
            // The ship's hull is 6 m high, so a box 2.6 m high rests on its deck with its centre
            // at 7.3.
            s.Decor(new Vector3(-15 + i * 6.2f, 7.3f, -175), new Vector3(6, 2.6f, 12), boxes[i % 4]);
            var stack = new Vector3(-60 + i * 16, 0, -118);
            // Leaves out the stack at x = 4, which would stand across the line of the middle road.
            // The check comes after the ship's box, so the deck still gets all eight.
            if (MathF.Abs(stack.X) < 8) continue;
            for (var h = 0; h < 1 + i % 3; h++) s.Solid(stack + new Vector3(0, 1.3f + h * 2.6f, 0), new Vector3(12, 2.6f, 2.5f), boxes[(i + h) % 4]);
        }
    }

    /// <summary>
    /// Four town blocks inside the ring road, each of buildings with windows and doors facing the nearest road, lamps
    /// along the roads away from the junctions, and trees round the outside.
    /// </summary>
    private static void Town(Scenery s)
    {
        // The fixed seed gives the same town on each run. Buildings and both rings of trees draw
        // from this one sequence in order, so an added, removed or moved draw changes everything
        // placed after it.
        var rng = new Random(11);
        Color[] facades = { Color.Hex(0xB8A58C), Color.Hex(0x9AA5B1), Color.Hex(0xC9B79C), Color.Hex(0x8E7F74), Color.Hex(0xD0C4B0) };
        var seed = 0;
        foreach (var (x, z) in new[] { (60f, 50f), (-60f, 50f), (-60f, -50f), (60f, -50f) })
            for (var i = -1; i <= 1; i++)
                foreach (var j in new[] { -1f, 1f })
                {
                    var at = new Vector3(x + i * 24, 0, z + j * 15);
                    // Doors to the cross road or the ring, whichever the building stands nearer.
                    var yaw = j * MathF.Sign(z) > 0 ? (z > 0 ? 0 : 180) : (z > 0 ? 180 : 0);
                    // Heights come out as 8, 12.5, 17 or 21.5. The yaw is 0 for the northern row
                    // of a block and 180 for the southern: at z 65 the door faces the ring at 100,
                    // at z 35 the cross road at 0.
                    Townscape.Building(s, at, 20, 24, 8 + rng.Next(0, 4) * 4.5f, facades[rng.Next(facades.Length)], yaw, seed++);
                }
        foreach (var (a, b) in new[] { (P(-120, -100), P(120, -100)), (P(120, -100), P(120, 100)), (P(120, 100), P(-120, 100)), (P(-120, 100), P(-120, -100)), (P(0, -100), P(0, 100)), (P(-120, 0), P(120, 0)) })
            Lamps(s, a, b);
        for (var i = 0; i < 48; i++)
        {
            var angle = i / 48f * MathF.Tau;
            var at = new Vector3(MathF.Sin(angle) * 240, 0, MathF.Cos(angle) * 215);
            // Keeps the southern arc open for the quay and the sea. Skipped trees draw no random
            // number here, unlike in the next loop, where the position has already used two.
            if (at.Z < -150) continue;
            Townscape.Tree(s, at, 1.2f, 0.85f + (float)rng.NextDouble() * 0.3f);
        }
        for (var i = 0; i < 60; i++)
        {
            var angle = i / 60f * MathF.Tau;
            var at = new Vector3(MathF.Sin(angle) * (300 + rng.Next(0, 120)), 0, MathF.Cos(angle) * (280 + rng.Next(0, 100)));
            if (at.Z < -170) continue;
            Townscape.Tree(s, at, 1.6f + (float)rng.NextDouble(), 0.8f + (float)rng.NextDouble() * 0.3f);
        }
    }

    /// <summary>Where the spurs to the quarry, the site, the harbour and the yard and the cross roads meet the ring.</summary>
    private static readonly Vector3[] Junctions =
    {
        P(-90, 100), P(-30, 100), P(120, 30), P(120, 70), P(-80, -100), P(80, -100), P(-120, -40), P(-120, 30),
        P(0, 0), P(0, 100), P(0, -100), P(120, 0), P(-120, 0),
    };

    /// <summary>
    /// Measures from the lamp's point on the centre line, before it is moved to the roadside. The
    /// ring's four corners aren't in the list; Lamps keeps clear of them by its start and end
    /// distances.
    /// </summary>
    private static bool NearJunction(Vector3 at)
    {
        foreach (var j in Junctions)
            if (Vector3.Distance(j, at) < 18f) return true;
        return false;
    }

    /// <summary>Lamps along both sides of a road, clear of its junctions, where trucks and trailers swing wide.</summary>
    private static void Lamps(Scenery s, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var length = along.Length();
        var dir = along / length;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        // Degrees from +z towards +x, so a road running east gives 90. The two ends must differ,
        // or the division by length yields no direction.
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        // On the southern road, 240 m long, this tries 25 to 205. The points at 25 and 45 fall
        // within 18 m of the spur at x -80, 105 and 125 near the middle road, 185 and 205 near x
        // 80, which leaves lamps at 65, 85, 145 and 165.
        for (var d = 25f; d < length - 20f; d += 20f)
        {
            var at = a + dir * d;
            if (NearJunction(at)) continue;
            var left = d % 40f < 1f;
            Townscape.Lamp(s, at + side * (left ? 1 : -1) * (RoadWidth / 2 + 2.5f), yaw + (left ? -90 : 90));
        }
    }
}
