using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>The yard every course is laid out in: an asphalt square behind a fence, lamp posts, and the town beyond.</summary>
internal static class ParkingYard
{
    public const float Half = 50f;

    public static void Build(Scene scene)
    {
        scene.Look.SkyTop = Color.Hex(0x4A7FC1);
        scene.Look.SkyHorizon = Color.Hex(0xD6E6F2);
        scene.Look.Fog = Color.Hex(0xD6E6F2);

        var yard = new Scenery(scene, "Yard").Ground(400);
        yard.Solid(new Vector3(0, 0.02f, 0), new Vector3(Half * 2, 0.08f, Half * 2), Color.Hex(0x45484D), tag: "Road");
        var fence = Color.Hex(0x5E6B73);
        foreach (var s in new[] { -1f, 1f })
        {
            yard.Solid(new Vector3(s * Half, 0.8f, 0), new Vector3(0.3f, 1.6f, Half * 2), fence, tag: ParkTags.Obstacle);
            yard.Solid(new Vector3(0, 0.8f, s * Half), new Vector3(Half * 2, 1.6f, 0.3f), fence, tag: ParkTags.Obstacle);
        }
        for (var d = -Half + 10; d < Half; d += 20)
            foreach (var s in new[] { -1f, 1f })
            {
                Lamp(yard, new Vector3(s * (Half - 1.2f), 0, d));
                Lamp(yard, new Vector3(d, 0, s * (Half - 1.2f)));
            }
        Town(yard);
        yard.Build();
    }

    private static void Lamp(Scenery yard, Vector3 at)
    {
        yard.Decor(at + new Vector3(0, 3f, 0), new Vector3(0.2f, 6f, 0.2f), Color.Hex(0x3A3F45));
        yard.Decor(at + new Vector3(0, 6f, 0), new Vector3(0.8f, 0.2f, 0.4f), Color.Hex(0xFFF3C4));
    }

    /// <summary>Blocks of flats and trees around the yard, so the horizon is not empty.</summary>
    private static void Town(Scenery yard)
    {
        var rng = new Random(11);
        for (var i = 0; i < 16; i++)
        {
            var side = i % 4;
            var along = -60 + i / 4 * 40 + rng.Next(-6, 6);
            var height = 10 + rng.Next(0, 4) * 5;
            var at = side switch
            {
                0 => new Vector3(along, 0, 75),
                1 => new Vector3(along, 0, -75),
                2 => new Vector3(75, 0, along),
                _ => new Vector3(-75, 0, along),
            };
            yard.Decor(at + new Vector3(0, height / 2f, 0), new Vector3(18, height, 14), Color.Hex(0xC9B79C).Scaled(0.75f + rng.Next(0, 4) * 0.08f), side * 90);
        }
        for (var i = 0; i < 40; i++)
        {
            var angle = i / 40f * MathF.Tau;
            var r = 58 + rng.Next(0, 8);
            var at = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            yard.Decor(at + new Vector3(0, 1.2f, 0), new Vector3(0.4f, 2.4f, 0.4f), Color.Hex(0x6B4A2B));
            yard.Decor(at + new Vector3(0, 3.4f, 0), new Vector3(2.6f, 2.6f, 2.6f), Color.Hex(0x3F7D36).Scaled(0.85f + rng.Next(0, 4) * 0.08f), i * 17);
        }
    }
}
