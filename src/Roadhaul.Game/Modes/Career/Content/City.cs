using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// The city the career drives in: a grid of roads with junctions, lane paint and pavements, and between them blocks
/// of buildings with lit windows, parks, street lights, trees and parked cars, a fuel station, a gated yard, a bus
/// stop and a taxi rank. Each block is one merged mesh (and one for its lights), so what lies beyond the far plane
/// costs nothing.
/// </summary>
public static class City
{
    private const float Inner = CityMap.Spacing / 2 - CityMap.RoadWidth / 2 - CityMap.Pavement;
    /// <summary>Half the width of the yard's gateway: room for the bus to swing in from the lane.</summary>
    public const float YardGateway = 12f;
    private static readonly Color Concrete = Color.Hex(0x8C8F93);
    private static readonly Color Paving = Color.Hex(0xA7A9A6);
    private static readonly Color Lawn = Color.Hex(0x4E8A3E);
    private static readonly Color Planter = Color.Hex(0x8B6F4E);
    private static readonly Color Bench = Color.Hex(0x7A5230);
    private static readonly Color WindowLight = Color.Hex(0xFFE3A0);
    private static readonly Color LampLight = Color.Hex(0xFFF4D0);
    private static readonly Color Trunk = Color.Hex(0x6B4A2B);
    private static readonly Color Leaves = Color.Hex(0x3F7D36);
    private static readonly Color[] Facades =
    {
        Color.Hex(0xB8A58C), Color.Hex(0x9AA5B1), Color.Hex(0xC9B79C), Color.Hex(0x8E7F74), Color.Hex(0xA9B8C2), Color.Hex(0xD0C4B0),
    };
    private static readonly Color[] CarPaints =
    {
        Color.Hex(0xC0392B), Color.Hex(0x2E86C1), Color.Hex(0xECF0F1), Color.Hex(0x1C2833), Color.Hex(0x28B463), Color.Hex(0xAF7AC5),
    };

    /// <summary>Builds the city under a parent and returns its roads and lanes.</summary>
    public static CityMap Build(Scene scene, GameObject parent)
    {
        var map = new CityMap();
        for (var i = 0; i < CityMap.Lines - 1; i++)
            for (var j = 0; j < CityMap.Lines - 1; j++)
                Block(scene, parent, i, j);
        Outskirts(scene, parent);
        map.AddLanes();
        AmbientTraffic.Build(scene, Traffic(), parent);
        return map;
    }

    /// <summary>
    /// Cars both ways round the outermost roads, which no level drives, and people walking round a few blocks'
    /// pavements: the city lives without a follower ever standing in a level's way. Each follower looks ahead every
    /// frame, which costs as much as the rest of a headless frame together, so there are few of them.
    /// </summary>
    private static List<AmbientLane> Traffic()
    {
        const int last = CityMap.Lines - 1;
        var ring = new List<(int, int)>();
        for (var i = 0; i < last; i++) ring.Add((i, 0));
        for (var j = 0; j < last; j++) ring.Add((last, j));
        for (var i = last; i > 0; i--) ring.Add((i, last));
        for (var j = last; j >= 0; j--) ring.Add((0, j));
        var clockwise = CityMap.Drive(ring.ToArray());
        ring.Reverse();
        var anticlockwise = CityMap.Drive(ring.ToArray());
        var lanes = new List<AmbientLane>
        {
            new("Outer ring", AmbientLane.RoundCorners(clockwise, 8f, closed: true)) { Count = 2 },
            new("Outer ring back", AmbientLane.RoundCorners(anticlockwise, 8f, closed: true)) { Count = 2 },
        };
        const float walk = Inner + CityMap.Pavement / 2;
        foreach (var (i, j) in new[] { (4, 6), (7, 7), (2, 8), (5, 2) })
        {
            var c = CityMap.BlockCentre(i, j) + new Vector3(0, 0.14f, 0);
            var round = new List<Vector3> { c + new Vector3(-walk, 0, -walk), c + new Vector3(walk, 0, -walk), c + new Vector3(walk, 0, walk), c + new Vector3(-walk, 0, walk) };
            lanes.Add(new AmbientLane($"Pavement {i} {j}", round, AmbientKind.Pedestrian));
        }
        return lanes;
    }

    private static void Block(Scene scene, GameObject parent, int i, int j)
    {
        var s = new Scenery(scene, $"Block {i} {j}");
        s.Root.Transform.SetParent(parent.Transform, keepWorld: false);
        s.Root.Transform.LocalPosition = CityMap.BlockCentre(i, j);
        var lights = new MeshBuilder();
        var rng = new Random(i * 31 + j * 17 + 5);
        var park = CitySites.IsPark(i, j);
        // Lawns round the buildings: what is not road, pavement, car park or square reads as green, not as more road.
        s.Ground(CityMap.Spacing, park ? Scenery.Grass : Lawn);

        const float h = CityMap.Spacing / 2;
        // The north and east roads are the next blocks' (or this one's, at the grid's edge).
        const float road = h - CityMap.RoadWidth / 2;
        s.Covered(new Footprint(-h, road, h, h)).Covered(new Footprint(road, -h, h, h));
        Roads(s, new Vector3(-h, 0, -h), south: true, west: true);
        if (i == CityMap.Lines - 2) Roads(s, new Vector3(h, 0, -h), south: false, west: true);
        if (j == CityMap.Lines - 2) Roads(s, new Vector3(-h, 0, h), south: true, west: false);
        if (i == CityMap.Lines - 2 && j == CityMap.Lines - 2) Junction(s, new Vector3(h, 0, h));

        Pavements(s, lights, rng, (i, j) == CitySites.FuelBlock);
        if ((i, j) == CitySites.FuelBlock) FuelStation(s, lights);
        else if ((i, j) == CitySites.YardBlock) Yard(s);
        else if (park) Park(s, rng);
        else Buildings(s, lights, rng, southFree: (i, j) != CitySites.TaxiRankBlock);
        if ((i, j) == CitySites.BusStopBlock) BusStop(s);
        if ((i, j) == CitySites.TaxiRankBlock) TaxiRank(s);

        s.Build();
        AtWorldPositions(s.Root.GetComponent<RoadPath>()!, s.Root.Transform.Position);
        scene.Create("Lights", s.Root).AddComponent(new MeshRenderer
        {
            Mesh = lights.Build($"Block {i} {j} lights"), Material = new Material { Unlit = true },
        });
    }

    /// <summary>Road points are world positions, for vehicle resets; a block lays its roads out from its own centre.</summary>
    private static void AtWorldPositions(RoadPath roads, Vector3 origin)
    {
        for (var k = 0; k < roads.Points.Count; k++) roads.Points[k] = (roads.Points[k].Position + origin, roads.Points[k].Direction);
    }

    /// <summary>The roads along a block's south and west sides, from the junction at their corner.</summary>
    private static void Roads(Scenery s, Vector3 corner, bool south, bool west)
    {
        Junction(s, corner);
        var reach = CityMap.RoadWidth / 2;
        if (south)
        {
            s.Road(corner + new Vector3(reach, 0, 0), corner + new Vector3(CityMap.Spacing - reach, 0, 0), CityMap.RoadWidth);
            StopLines(s, corner, Vector3.UnitX);
        }
        if (west)
        {
            s.Road(corner + new Vector3(0, 0, reach), corner + new Vector3(0, 0, CityMap.Spacing - reach), CityMap.RoadWidth);
            StopLines(s, corner, Vector3.UnitZ);
        }
    }

    private static void Junction(Scenery s, Vector3 at) =>
        s.Solid(at + new Vector3(0, 0.02f, 0), new Vector3(CityMap.RoadWidth, 0.08f, CityMap.RoadWidth), Scenery.Asphalt, tag: "Road");

    /// <summary>Stop lines across the incoming lane at both ends of a road leaving the corner along dir.</summary>
    private static void StopLines(Scenery s, Vector3 corner, Vector3 dir)
    {
        var side = Vector3.Cross(Vector3.UnitY, dir);
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI + 90f;
        var reach = CityMap.RoadWidth / 2 + 1.5f;
        s.Paint(corner + dir * reach + side * CityMap.LaneOffset, 0.5f, CityMap.RoadWidth / 2 - 0.6f, yaw);
        s.Paint(corner + dir * (CityMap.Spacing - reach) - side * CityMap.LaneOffset, 0.5f, CityMap.RoadWidth / 2 - 0.6f, yaw);
    }

    /// <summary>A raised pavement along each side, with street lamps and trees; the fuel station's side has its driveway open.</summary>
    private static void Pavements(Scenery s, MeshBuilder lights, Random rng, bool driveway)
    {
        const float band = Inner + CityMap.Pavement / 2;
        const float length = Inner * 2 + CityMap.Pavement * 2;
        if (driveway)
        {
            const float piece = (length - 30f) / 2;
            s.Solid(new Vector3(-length / 2 + piece / 2, 0.07f, -band), new Vector3(piece, 0.14f, CityMap.Pavement), Paving);
            s.Solid(new Vector3(length / 2 - piece / 2, 0.07f, -band), new Vector3(piece, 0.14f, CityMap.Pavement), Paving);
        }
        else s.Solid(new Vector3(0, 0.07f, -band), new Vector3(length, 0.14f, CityMap.Pavement), Paving);
        s.Solid(new Vector3(0, 0.07f, band), new Vector3(length, 0.14f, CityMap.Pavement), Paving);
        s.Solid(new Vector3(-band, 0.07f, 0), new Vector3(CityMap.Pavement, 0.14f, Inner * 2), Paving);
        s.Solid(new Vector3(band, 0.07f, 0), new Vector3(CityMap.Pavement, 0.14f, Inner * 2), Paving);

        const float kerbside = Inner + CityMap.Pavement - 0.6f;
        for (var d = -Inner + 8f; d <= Inner - 8f; d += 40f)
        {
            StreetLamp(s, lights, new Vector3(d, 0, -kerbside), 0);
            StreetLamp(s, lights, new Vector3(d, 0, kerbside), 180);
            StreetLamp(s, lights, new Vector3(-kerbside, 0, d), 90);
            StreetLamp(s, lights, new Vector3(kerbside, 0, d), 270);
        }
        for (var d = -Inner + 28f; d <= Inner - 20f; d += 40f)
            foreach (var at in new[] { new Vector3(d, 0, -band - 0.4f), new Vector3(d, 0, band + 0.4f), new Vector3(-band - 0.4f, 0, d), new Vector3(band + 0.4f, 0, d) })
                if (rng.Next(3) > 0) Tree(s, at + new Vector3(0, 0.14f, 0), 0.8f + (float)rng.NextDouble() * 0.5f);
    }

    /// <summary>A lamp post by the kerb, its arm over the road (yaw 0 faces the south road).</summary>
    private static void StreetLamp(Scenery s, MeshBuilder lights, Vector3 at, float yaw)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        var arm = Vector3.Transform(new Vector3(0, 0, -1.2f), turn);
        s.Decor(at + new Vector3(0, 3.6f, 0), new Vector3(0.18f, 7.2f, 0.18f), Color.Hex(0x4A4F55));
        s.Decor(at + arm * 0.5f + new Vector3(0, 7.1f, 0), new Vector3(0.12f, 0.12f, 1.3f), Color.Hex(0x4A4F55), yaw);
        lights.Box(new Vector3(0.5f, 0.12f, 0.7f), LampLight, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at + arm + new Vector3(0, 7.0f, 0)));
    }

    private static void Tree(Scenery s, Vector3 at, float size)
    {
        s.Decor(at + new Vector3(0, 1.3f * size, 0), new Vector3(0.35f, 2.6f * size, 0.35f), Trunk);
        s.Canopy(at + new Vector3(0, 3.6f * size, 0), new Vector3(2.8f, 2.6f, 2.8f) * size, Leaves, 45);
    }

    /// <summary>
    /// Four lots of buildings of varied height, their lit windows in the lights mesh, each with a car park of marked
    /// bays or a small square of planters and benches in front.
    /// </summary>
    /// <param name="southFree">False where the taxi rank keeps the south side's kerb.</param>
    private static void Buildings(Scenery s, MeshBuilder lights, Random rng, bool southFree)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var lot = new Vector3(x * Inner / 2, 0, z * Inner / 2);
            var width = 30f + rng.Next(0, 20);
            var depth = 26f + rng.Next(0, 18);
            var height = 10f + rng.Next(0, 9) * 4.5f;
            var centre = lot + new Vector3(-x * (Inner / 2 - width / 2 - 6), 0, -z * (Inner / 2 - depth / 2 - 12));
            var facade = Facades[rng.Next(Facades.Length)];
            s.Solid(centre + new Vector3(0, height / 2, 0), new Vector3(width, height, depth), facade);
            s.Decor(centre + new Vector3(0, height + 0.4f, 0), new Vector3(width + 0.6f, 0.8f, depth + 0.6f), facade.Scaled(0.8f));
            s.Decor(centre + new Vector3(width * 0.2f, height + 1.6f, 0), new Vector3(4, 1.6f, 3), Concrete);
            Windows(lights, rng, centre, width, depth, height);
            var front = MathF.Abs(centre.Z) + depth / 2;
            if (z < 0 && !southFree) continue;
            if (rng.Next(5) < 3) CarPark(s, rng, centre.X, z, front, width);
            else Square(s, rng, centre.X, z, front, width);
        }
    }

    /// <summary>Lit windows on all four faces, floor by floor; about a third of them are lit.</summary>
    private static void Windows(MeshBuilder lights, Random rng, Vector3 centre, float width, float depth, float height)
    {
        for (var side = 0; side < 4; side++)
        {
            var span = side % 2 == 0 ? width : depth;
            var reach = (side % 2 == 0 ? depth : width) / 2 + 0.05f;
            var yaw = side * MathF.PI / 2;
            var face = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(yaw);
            var outward = Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(yaw));
            var along = Vector3.Cross(Vector3.UnitY, outward);
            for (var y = 3f; y < height - 2f; y += 3.5f)
                for (var u = -span / 2 + 3f; u <= span / 2 - 3f; u += 4f)
                {
                    if (rng.Next(100) > 34) continue;
                    var at = centre + outward * reach + along * u + new Vector3(0, y, 0);
                    lights.Plane(1.8f, 1.6f, WindowLight, face * Matrix4x4.CreateTranslation(at));
                }
        }
    }

    private const float BayWidth = 2.7f;
    private const float BayDepth = 5.4f;

    /// <summary>
    /// Asphalt between a building's front (that far from the block's middle, on the side z points to) and the
    /// pavement, with a row of bays painted along the pavement, about two in three taken by a car parked nose in.
    /// </summary>
    private static void CarPark(Scenery s, Random rng, float x, float z, float front, float width)
    {
        var depth = Inner - front;
        s.Surface(new Vector3(x, 0, z * (front + depth / 2)), width, depth, Scenery.Asphalt.Scaled(1.12f));
        var row = z * (Inner - BayDepth / 2 - 0.4f);
        var bays = (int)((width - 2f) / BayWidth);
        var first = x - bays * BayWidth / 2;
        for (var k = 0; k <= bays; k++)
            s.Surface(new Vector3(first + k * BayWidth, 0.01f, row), 0.14f, BayDepth, Scenery.Marking);
        s.Surface(new Vector3(x, 0.01f, row - z * BayDepth / 2), bays * BayWidth, 0.14f, Scenery.Marking);
        for (var k = 0; k < bays; k++)
            if (rng.Next(3) > 0) Car(s, new Vector3(first + (k + 0.5f) * BayWidth, 0, row), CarPaints[rng.Next(CarPaints.Length)], 90);
    }

    /// <summary>A paved square in front of a building: planters with shrubs along it and benches between them.</summary>
    private static void Square(Scenery s, Random rng, float x, float z, float front, float width)
    {
        var depth = Inner - front;
        var middle = z * (front + depth / 2);
        s.Surface(new Vector3(x, 0, middle), width, depth, Paving);
        for (var u = -width / 2 + 4f; u <= width / 2 - 4f; u += 8f)
        {
            s.Solid(new Vector3(x + u, 0.35f, middle), new Vector3(1.6f, 0.7f, 1.6f), Planter);
            s.Decor(new Vector3(x + u, 1.05f, middle), new Vector3(1.3f, 0.8f + (float)rng.NextDouble() * 0.5f, 1.3f), Leaves, 45);
            if (u + 4f > width / 2 - 4f) break;
            s.Solid(new Vector3(x + u + 4f, 0.25f, middle), new Vector3(2f, 0.5f, 0.6f), Bench);
            s.Decor(new Vector3(x + u + 4f, 0.7f, middle + z * 0.3f), new Vector3(2f, 0.5f, 0.1f), Bench);
        }
    }

    /// <summary>A parked car: body and cabin, solid to bump into.</summary>
    private static void Car(Scenery s, Vector3 at, Color paint, float yaw)
    {
        s.Solid(at + new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.9f, 4.2f), paint, yaw + 90);
        s.Decor(at + new Vector3(0, 1.4f, 0), new Vector3(1.6f, 0.6f, 2.2f), paint.Scaled(0.75f), yaw + 90);
    }

    private static void Park(Scenery s, Random rng)
    {
        s.Decor(new Vector3(0, 0.01f, 0), new Vector3(3, 0.02f, Inner * 2), Paving);
        s.Decor(new Vector3(0, 0.01f, 0), new Vector3(Inner * 2, 0.02f, 3), Paving);
        for (var k = 0; k < 26; k++)
        {
            var at = new Vector3(rng.Next(-55, 55), 0, rng.Next(-55, 55));
            if (MathF.Abs(at.X) < 4 || MathF.Abs(at.Z) < 4) continue;
            Tree(s, at, 1f + (float)rng.NextDouble() * 0.6f);
        }
    }

    /// <summary>Pumps under a canopy by the road, behind a driveway in the pavement, and the shop.</summary>
    private static void FuelStation(Scenery s, MeshBuilder lights)
    {
        s.Decor(new Vector3(0, 0.01f, -Inner + 14), new Vector3(40, 0.02f, 28), Scenery.Asphalt);
        foreach (var x in new[] { -12f, 12f })
            foreach (var z in new[] { -Inner + 6f, -Inner + 18f })
                s.Solid(new Vector3(x, 2.8f, z), new Vector3(0.5f, 5.6f, 0.5f), Color.White);
        s.Decor(new Vector3(0, 5.9f, -Inner + 12), new Vector3(30, 0.6f, 16), Color.Hex(0xD64541));
        lights.Box(new Vector3(28, 0.05f, 14), LampLight, Matrix4x4.CreateTranslation(0, 5.57f, -Inner + 12));
        foreach (var x in new[] { -6f, 6f })
        {
            s.Solid(new Vector3(x, 0.8f, -Inner + 12), new Vector3(1, 1.6f, 0.8f), Color.Hex(0xECF0F1));
            s.Decor(new Vector3(x, 1.4f, -Inner + 11.55f), new Vector3(0.7f, 0.4f, 0.05f), Color.Hex(0x1C2833));
        }
        s.Solid(new Vector3(0, 3, -Inner + 40), new Vector3(24, 6, 12), Color.Hex(0xECE6DA));
        lights.Plane(18, 2.5f, WindowLight, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 2.2f, -Inner + 33.9f));
        s.Decor(new Vector3(-20, 5, -Inner + 2), new Vector3(0.4f, 10, 0.4f), Color.Hex(0x4A4F55));
        s.Decor(new Vector3(-20, 10, -Inner + 2), new Vector3(4, 3, 0.4f), Color.Hex(0xD64541));
    }

    /// <summary>A walled yard with a gateway on its south side; the gate and its barriers are the level's.</summary>
    private static void Yard(Scenery s)
    {
        s.Decor(new Vector3(0, 0.01f, 0), new Vector3(Inner * 2 - 4, 0.02f, Inner * 2 - 4), Concrete);
        const float wall = Inner - 2f;
        const float gap = YardGateway;
        s.Solid(new Vector3(0, 1.5f, wall), new Vector3(wall * 2, 3, 0.4f), Color.Hex(0x7F8C8D));
        s.Solid(new Vector3(-wall, 1.5f, 0), new Vector3(0.4f, 3, wall * 2), Color.Hex(0x7F8C8D));
        s.Solid(new Vector3(wall, 1.5f, 0), new Vector3(0.4f, 3, wall * 2), Color.Hex(0x7F8C8D));
        var piece = wall - gap;
        s.Solid(new Vector3(-wall + piece / 2, 1.5f, -wall), new Vector3(piece, 3, 0.4f), Color.Hex(0x7F8C8D));
        s.Solid(new Vector3(wall - piece / 2, 1.5f, -wall), new Vector3(piece, 3, 0.4f), Color.Hex(0x7F8C8D));
        for (var k = 0; k < 6; k++)
            s.Solid(new Vector3(-40 + k * 14, 1.3f, 30), new Vector3(2.4f, 2.6f, 6), Color.Hex(0x2E86C1).Scaled(0.7f + k % 3 * 0.15f));
        s.Solid(new Vector3(40, 4, 40), new Vector3(20, 8, 16), Color.Hex(0xB8A58C));
    }

    /// <summary>A glass shelter on the south pavement with a sign, and a bay painted in the lane.</summary>
    private static void BusStop(Scenery s)
    {
        var at = new Vector3(20, 0.14f, -Inner - 2.6f);
        s.Decor(at + new Vector3(0, 2.6f, 0), new Vector3(6, 0.15f, 1.8f), Color.Hex(0x34495E));
        s.Decor(at + new Vector3(0, 1.3f, 0.85f), new Vector3(6, 2.4f, 0.08f), Color.Hex(0x85C1E9));
        s.Decor(at + new Vector3(-3.5f, 1.6f, 0), new Vector3(0.12f, 3.2f, 0.12f), Color.Hex(0x4A4F55));
        s.Decor(at + new Vector3(-3.5f, 3.2f, 0), new Vector3(0.9f, 0.9f, 0.08f), Color.Hex(0xF1C40F));
        s.Paint(new Vector3(20, 0, -CityMap.Spacing / 2 + CityMap.LaneOffset), 0.2f, 14f, 90);
    }

    /// <summary>Taxis waiting in a marked bay on the south pavement's side of the road, under a sign.</summary>
    private static void TaxiRank(Scenery s)
    {
        s.Surface(new Vector3(-29.5f, 0.02f, -Inner + 4), 18f, 3.4f, Scenery.Asphalt.Scaled(1.12f));
        foreach (var x in new[] { -38.5f, -20.5f })
            s.Surface(new Vector3(x, 0.03f, -Inner + 4), 0.14f, 3.4f, Scenery.Marking);
        for (var k = 0; k < 3; k++) Car(s, new Vector3(-35 + k * 5.5f, 0, -Inner + 4), Color.Hex(0xF4D03F), 0);
        s.Decor(new Vector3(-42, 1.6f, -Inner - 2.5f), new Vector3(0.12f, 3.2f, 0.12f), Color.Hex(0x4A4F55));
        s.Decor(new Vector3(-42, 3.1f, -Inner - 2.5f), new Vector3(1.4f, 0.6f, 0.08f), Color.Hex(0xF4D03F));
    }

    /// <summary>Fields and tree lines round the grid, so the city does not end at its last road.</summary>
    private static void Outskirts(Scene scene, GameObject parent)
    {
        const float width = 80f;
        const float length = CityMap.Half * 2 + width * 2;
        var sides = new[]
        {
            new Vector3(0, 0, -CityMap.Half - width / 2), new Vector3(0, 0, CityMap.Half + width / 2),
            new Vector3(-CityMap.Half - width / 2, 0, 0), new Vector3(CityMap.Half + width / 2, 0, 0),
        };
        for (var k = 0; k < 4; k++)
        {
            var s = new Scenery(scene, $"Outskirts {k}");
            s.Root.Transform.SetParent(parent.Transform, keepWorld: false);
            s.Root.Transform.LocalPosition = sides[k];
            if (k >= 2) s.Root.Transform.LocalRotation = Transform.Euler(0, 90, 0);
            s.Solid(new Vector3(0, -0.5f, 0), new Vector3(length, 1, width), Scenery.Grass.Scaled(0.95f), tag: "Ground");
            for (var d = -length / 2 + 10; d < length / 2; d += 18f)
                Tree(s, new Vector3(d, 0, (k % 2 == 0 ? -1 : 1) * (k >= 2 ? -1 : 1) * 20f), 1.4f);
            s.Build();
        }
    }
}
