using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// The yard every course is laid out in: an asphalt square with kerbs and painted bays along its edges, behind a fence
/// with lamps; round it a street, a row of buildings with windows and doors, trees, and fields out to the horizon.
/// The yard, the street and the land beyond are one merged mesh each.
/// </summary>
internal static class ParkingYard
{
    public const float Half = 50f;
    private const float Street = Half + 8f;
    private static readonly Color Paving = Color.Hex(0xA7A9A6);
    private static readonly Color[] Facades =
    {
        Color.Hex(0xC9B79C), Color.Hex(0x9AA5B1), Color.Hex(0xB8A58C), Color.Hex(0xD0C4B0), Color.Hex(0x8E7F74), Color.Hex(0xA9B8C2),
    };

    public static void Build(Scene scene)
    {
        scene.Look.SkyTop = Color.Hex(0x4A7FC1);
        scene.Look.SkyHorizon = Color.Hex(0xD6E6F2);
        scene.Look.Fog = Color.Hex(0xD6E6F2);

        var yard = new Scenery(scene, "Yard");
        yard.Solid(new Vector3(0, 0.02f, 0), new Vector3(Half * 2, 0.08f, Half * 2), Color.Hex(0x45484D), tag: "Road");
        Edges(yard);
        yard.Build();

        var town = new Scenery(scene, "Town").Ground(900).CoveredBy(yard);
        Streets(town);
        Buildings(town);
        Land(town);
        town.Build();
    }

    /// <summary>A kerb inside the fence round the yard, a pavement outside it, painted bays along the sides and lamps over them.</summary>
    private static void Edges(Scenery s)
    {
        var c = new[] { new Vector3(-Half, 0, -Half), new Vector3(Half, 0, -Half), new Vector3(Half, 0, Half), new Vector3(-Half, 0, Half) };
        for (var i = 0; i < 4; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % 4];
            var outward = Vector3.Normalize((a + b) with { Y = 0 });
            var inward = -outward * 0.4f;
            Townscape.Kerb(s, a * 0.992f + inward, b * 0.992f + inward);
            Townscape.Fence(s, a, b, tag: ParkTags.Obstacle);
            var across = i % 2 == 0;
            s.Decor((a + b) / 2 + outward * 1.3f + new Vector3(0, 0.07f, 0), new Vector3(across ? Half * 2 + 5 : 2.3f, 0.14f, across ? 2.3f : Half * 2 + 5), Paving);
        }
        // Painted bays along the sides, clear of the courses in the middle and of the canal across the east and west.
        for (var d = -Half + 4; d <= Half - 4; d += 2.8f)
        {
            s.Paint(new Vector3(d, 0, Half - 2.6f), 0.12f, 5f);
            s.Paint(new Vector3(d, 0, -Half + 2.6f), 0.12f, 5f);
            if (d > -9 && d < 17) continue;
            s.Paint(new Vector3(Half - 2.6f, 0, d), 5f, 0.12f);
            s.Paint(new Vector3(-Half + 2.6f, 0, d), 5f, 0.12f);
        }
        for (var d = -Half + 10; d < Half; d += 20)
        {
            Townscape.Lamp(s, new Vector3(d, 0, Half + 1f), 180);
            Townscape.Lamp(s, new Vector3(d, 0, -Half - 1f), 0);
            Townscape.Lamp(s, new Vector3(Half + 1f, 0, d), 270);
            Townscape.Lamp(s, new Vector3(-Half - 1f, 0, d), 90);
        }
    }

    /// <summary>
    /// A street round the yard, with its pavement on the far side. Drawn, not a road of the course: a reset keeps the car
    /// in the yard rather than putting it out there.
    /// </summary>
    private static void Streets(Scenery s)
    {
        const float walk = Street + 6f;
        foreach (var sign in new[] { -1f, 1f })
        {
            s.Solid(new Vector3(0, 0.02f, sign * Street), new Vector3(Street * 2 + 8, 0.08f, 8), Scenery.Asphalt);
            s.Solid(new Vector3(sign * Street, 0.02f, 0), new Vector3(8, 0.08f, Street * 2 - 8), Scenery.Asphalt);
            for (var d = -Street + 2; d < Street - 2; d += 6f)
            {
                s.Paint(new Vector3(d, 0, sign * Street), 3f, 0.15f);
                s.Paint(new Vector3(sign * Street, 0, d), 0.15f, 3f);
            }
            s.Solid(new Vector3(0, 0.07f, sign * walk), new Vector3(walk * 2 + 4, 0.14f, 4), Paving);
            s.Solid(new Vector3(sign * walk, 0.07f, 0), new Vector3(4, 0.14f, walk * 2 - 4), Paving);
        }
    }

    /// <summary>Buildings of mixed height along the street, their doors to it, trees between them.</summary>
    private static void Buildings(Scenery s)
    {
        var rng = new Random(11);
        var seed = 0;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f + 180f;
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2);
            for (var along = -60f; along <= 60f; along += 24f)
            {
                var width = 16 + rng.Next(0, 5);
                var depth = 12 + rng.Next(0, 5);
                var height = 9 + rng.Next(0, 5) * 4.5f;
                var at = Vector3.Transform(new Vector3(along, 0, Street + 9 + depth / 2f), turn);
                Townscape.Building(s, at, width, depth, height, Facades[rng.Next(Facades.Length)], yaw, seed++);
                Townscape.Tree(s, Vector3.Transform(new Vector3(along + 12, 0, Street + 6.5f), turn), 0.9f + (float)rng.NextDouble() * 0.3f);
            }
        }
    }

    /// <summary>Fields and woods beyond the town, so the land goes on to the horizon.</summary>
    private static void Land(Scenery s)
    {
        var rng = new Random(5);
        for (var i = 0; i < 90; i++)
        {
            var angle = i / 90f * MathF.Tau;
            var r = 105 + rng.Next(0, 110);
            Townscape.Tree(s, new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r), 1.2f + (float)rng.NextDouble() * 0.8f, 0.85f + (float)rng.NextDouble() * 0.3f);
        }
        for (var i = 0; i < 8; i++)
        {
            var angle = i / 8f * MathF.Tau + 0.3f;
            var at = new Vector3(MathF.Sin(angle) * 170, 0, MathF.Cos(angle) * 170);
            s.Decor(at + new Vector3(0, 0.02f, 0), new Vector3(60, 0.04f, 35), Color.Hex(0x9DB35A).Scaled(0.9f + i % 3 * 0.06f), angle * 57.3f);
        }
    }
}
