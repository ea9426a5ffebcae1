using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>Trees in the loop's middle and along its outside, a ring of woods and a town on the skyline.</summary>
public static class Landscape
{
    private static readonly Color Trunk = Color.Hex(0x6B4A2B);
    private static readonly Color Leaves = Color.Hex(0x3F7D36);

    public static void Build(Scenery s)
    {
        var rng = new Random(7);
        // A copse inside the hairpin, north of the infield pad.
        for (var i = 0; i < 28; i++)
            Tree(s, new Vector3(-50 + (float)rng.NextDouble() * 95, 0, 110 + (float)rng.NextDouble() * 100), rng);
        // Rows behind the pits, the stand and the town, and outside the back straight.
        for (var z = -230f; z <= 230f; z += 14f)
        {
            Tree(s, new Vector3((z < -125 || z > 125 ? -140 : -212) + (float)rng.NextDouble() * 6, 0, z), rng);
            Tree(s, new Vector3(130 + (float)rng.NextDouble() * 8, 0, z + 5), rng);
        }
        for (var i = 0; i < 70; i++)
        {
            var angle = i / 70f * MathF.Tau;
            var r = 260 + rng.Next(0, 120);
            Tree(s, new Vector3(MathF.Sin(angle) * r * 0.8f, 0, MathF.Cos(angle) * r * 1.2f), rng);
        }
        for (var i = 0; i < 12; i++)
        {
            var at = new Vector3(-200 + i * 36, 0, 420);
            var h = 8 + i % 4 * 5;
            s.Solid(at + new Vector3(0, h / 2f, 0), new Vector3(24, h, 16), Color.Hex(0xB8A58C).Scaled(0.8f + i % 3 * 0.1f));
        }
    }

    private static void Tree(Scenery s, Vector3 at, Random rng)
    {
        var size = 0.8f + (float)rng.NextDouble() * 0.5f;
        var shade = 0.85f + (float)rng.NextDouble() * 0.3f;
        s.Decor(at + new Vector3(0, 1.2f * size, 0), new Vector3(0.5f, 2.4f, 0.5f) * size, Trunk);
        s.Decor(at + new Vector3(0, 3.6f * size, 0), new Vector3(3f, 3f, 3f) * size, Leaves.Scaled(shade), rng.Next(0, 90));
        s.Decor(at + new Vector3(0, 5.4f * size, 0), new Vector3(1.9f, 1.5f, 1.9f) * size, Leaves.Scaled(shade * 1.12f), rng.Next(0, 90));
    }
}
