using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>Trees in the loop's middle and along its outside, a ring of woods, a town on the skyline and the fence round it all.</summary>
public static class Landscape
{
    private static readonly Color Trunk = Color.Hex(0x6B4A2B);
    private static readonly Color Leaves = Color.Hex(0x3F7D36);
    private static readonly Color FencePost = Color.Hex(0x7A6A55);
    private static readonly Color FenceWire = Color.Hex(0xB9C1CA);

    /// <summary>Half the side of the fenced square, in metres; inside the ground's edge, so nobody drives off the world.</summary>
    public const float FenceHalf = 470f;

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
        Perimeter(s);
    }

    // Posts and wires on each side of the square, and one unseen wall behind them that stops what the wires would.
    private static void Perimeter(Scenery s)
    {
        foreach (var (along, yaw) in new[] { (Vector3.UnitX, 90f), (Vector3.UnitZ, 0f) })
            foreach (var side in new[] { -1f, 1f })
            {
                var across = new Vector3(along.Z, 0, along.X) * side * FenceHalf;
                for (var d = -FenceHalf; d <= FenceHalf; d += 6f)
                    s.Decor(across + along * d + new Vector3(0, 1.1f, 0), new Vector3(0.15f, 2.2f, 0.15f), FencePost);
                foreach (var h in new[] { 0.7f, 1.4f, 2.0f })
                    s.Decor(across + new Vector3(0, h, 0), new Vector3(0.04f, 0.04f, 2 * FenceHalf), FenceWire, yaw);
                s.Unseen(across + new Vector3(0, 1.5f, 0), new Vector3(0.6f, 3f, 2 * FenceHalf), yaw);
            }
    }

    private static void Tree(Scenery s, Vector3 at, Random rng)
    {
        var size = 0.8f + (float)rng.NextDouble() * 0.5f;
        var shade = 0.85f + (float)rng.NextDouble() * 0.3f;
        // Trunk and crown stop a vehicle; the small top is out of reach.
        s.Solid(at + new Vector3(0, 1.2f * size, 0), new Vector3(0.5f, 2.4f, 0.5f) * size, Trunk);
        s.Solid(at + new Vector3(0, 3.6f * size, 0), new Vector3(3f, 3f, 3f) * size, Leaves.Scaled(shade), rng.Next(0, 90));
        s.Canopy(at + new Vector3(0, 5.4f * size, 0), new Vector3(1.9f, 1.5f, 1.9f) * size, Leaves.Scaled(shade * 1.12f), rng.Next(0, 90));
    }
}
