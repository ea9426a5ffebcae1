using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// What lines the loop: striped kerbs and gravel traps in the two bends, catch fences behind them, chevron boards
/// at the hairpin, and the start gantry with its chequered line. All of it lies beside the road, none of it on it.
/// </summary>
public static class Trackside
{
    private const float RoadHalf = 5f;
    private static readonly Color KerbRed = Color.Hex(0xD23A32);
    private static readonly Color KerbWhite = Color.Hex(0xF0EEE8);
    private static readonly Color Gravel = Color.Hex(0xC9B27C);
    private static readonly Color FencePost = Color.Hex(0x8A9099);
    private static readonly Color FenceWire = Color.Hex(0xB9C1CA);
    private static readonly Color Armco = Color.Hex(0xC3C8CE);

    /// <summary>The bends of the loop: the hairpin from point 1 to 13, the bend home from 23 round to 0; each with its centre.</summary>
    public static void Build(Scene scene, Scenery s, IReadOnlyList<Vector3> loop)
    {
        Bend(scene, s, loop, 1, 13, new Vector3(0, 0, 250), chevrons: true);
        Bend(scene, s, loop, 23, loop.Count, new Vector3(0, 0, -250), chevrons: false);
        StartGantry(scene, s, loop[0].X, -150f);
    }

    private static void Bend(Scene scene, Scenery s, IReadOnlyList<Vector3> loop, int first, int last, Vector3 centre, bool chevrons)
    {
        for (var i = first; i < last; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            var along = b - a;
            var length = along.Length();
            var dir = along / length;
            var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            var side = Vector3.Cross(Vector3.UnitY, dir);
            var mid = (a + b) / 2;
            var outward = Vector3.Dot(mid - centre, side) > 0 ? side : -side;

            // Kerbs on both edges, red and white every two metres.
            var pieces = (int)MathF.Ceiling((length + 2f) / 2f);
            for (var k = 0; k < pieces; k++)
            {
                var at = a + dir * (-1f + (k + 0.5f) * (length + 2f) / pieces);
                var colour = k % 2 == 0 ? KerbRed : KerbWhite;
                s.Surface(at + outward * (RoadHalf + 0.6f), 1.2f, (length + 2f) / pieces, colour, yaw);
                s.Surface(at - outward * (RoadHalf + 0.6f), 1.2f, (length + 2f) / pieces, colour, yaw);
            }

            // Gravel outside, wide enough to stop a vehicle that runs wide; stretched to close the gaps of the corner.
            s.Surface(mid + outward * 13f, 13.6f, length + 6f, Gravel, yaw);

            // An armco rail and a catch fence behind the gravel.
            var fence = mid + outward * 21f;
            var fenceLength = length * (1f + 16f / Vector3.Distance(mid, centre)) + 1f;
            s.Decor(fence + new Vector3(0, 0.45f, 0), new Vector3(0.25f, 0.5f, fenceLength), Armco, yaw);
            s.Unseen(fence + outward * 0.15f + new Vector3(0, 1.6f, 0), new Vector3(0.6f, 3.2f, fenceLength), yaw);
            for (var d = -fenceLength / 2; d <= fenceLength / 2; d += 4f)
                s.Decor(fence + dir * d + outward * 0.3f + new Vector3(0, 1.6f, 0), new Vector3(0.12f, 3.2f, 0.12f), FencePost, yaw);
            foreach (var h in new[] { 1.4f, 2.2f, 3.0f })
                s.Decor(fence + outward * 0.3f + new Vector3(0, h, 0), new Vector3(0.04f, 0.04f, fenceLength), FenceWire, yaw);

            if (chevrons && (i - first) % 3 == 1)
            {
                // Facing the bend's middle, the arrows pointing the way the road goes on.
                var facing = MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI;
                var right = new Vector3(MathF.Cos(facing * MathF.PI / 180f), 0, -MathF.Sin(facing * MathF.PI / 180f));
                var arrows = Vector3.Dot(dir, right) > 0 ? ">>>" : "<<<";
                SignBoards.Board(scene, s, fence - outward * 1.2f, facing, 3.6f, new[] { arrows }, KerbWhite, KerbRed, lift: 0.5f);
            }
        }
    }

    /// <summary>A gantry over the straight with the ground's name, and a chequered line under it.</summary>
    private static void StartGantry(Scene scene, Scenery s, float x, float z)
    {
        foreach (var side in new[] { -1f, 1f })
            s.Solid(new Vector3(x + side * (RoadHalf + 2.5f), 4.2f, z), new Vector3(0.6f, 8.4f, 0.6f), FencePost);
        s.Decor(new Vector3(x, 8.0f, z), new Vector3(2 * RoadHalf + 6f, 0.5f, 0.6f), FencePost);
        SignBoards.Board(scene, s, new Vector3(x, 0, z - 0.4f), 180f, 14f, new[] { "ROADHAUL PROVING GROUND" }, Color.Hex(0x1B2638), Palette.Accent,
            lift: 6.6f, posts: false);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 10; col++)
                s.Surface(new Vector3(x - RoadHalf + 0.5f + col, 0, z + 0.5f + row), 1f, 1f, (row + col) % 2 == 0 ? Color.Hex(0x15171A) : KerbWhite);
    }
}
