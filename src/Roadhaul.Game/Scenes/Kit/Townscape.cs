using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Buildings with windows and a door, street lamps, fences, kerbs and trees for the scenery of an area: all merged into
/// the area's one mesh, so a street of them costs a draw call, not hundreds.
/// </summary>
public static class Townscape
{
    public static readonly Color Glass = Color.Hex(0x2B3A4E);
    public static readonly Color LitGlass = Color.Hex(0xE9D9A6);
    public static readonly Color Door = Color.Hex(0x5A3A22);
    public static readonly Color Post = Color.Hex(0x4A4F55);
    public static readonly Color LampGlow = Color.Hex(0xFFF1C2);
    private static readonly Color Trunk = Color.Hex(0x6B4A2B);
    private static readonly Color Leaves = Color.Hex(0x3F7D36);

    /// <summary>
    /// A solid building standing on the ground at a point, its front (with the door) facing along the yaw: a roof edge,
    /// rows of windows on every face, floor by floor, some lit.
    /// </summary>
    public static void Building(Scenery s, Vector3 at, float width, float depth, float height, Color facade, float yawDegrees, int seed)
    {
        var rng = new Random(seed);
        s.Solid(at + new Vector3(0, height / 2, 0), new Vector3(width, height, depth), facade, yawDegrees);
        s.Decor(at + new Vector3(0, height + 0.3f, 0), new Vector3(width + 0.5f, 0.6f, depth + 0.5f), facade.Scaled(0.75f), yawDegrees);
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f);
        for (var side = 0; side < 4; side++)
        {
            var span = side % 2 == 0 ? width : depth;
            var reach = (side % 2 == 0 ? depth : width) / 2 + 0.04f;
            var faceYaw = side * 90f;
            var outward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(faceYaw * MathF.PI / 180f)), turn);
            var along = Vector3.Cross(Vector3.UnitY, outward);
            var front = side == 0;
            for (var y = 3.2f; y < height - 1.5f; y += 3.4f)
                for (var u = -span / 2 + 2.2f; u <= span / 2 - 2.2f; u += 3.2f)
                {
                    if (front && y < 4 && MathF.Abs(u) < 2.5f) continue;
                    var pane = rng.Next(4) == 0 ? LitGlass : Glass;
                    s.Decor(at + outward * reach + along * u + new Vector3(0, y, 0), new Vector3(1.5f, 1.5f, 0.08f), pane, yawDegrees + faceYaw);
                }
            if (!front) continue;
            s.Decor(at + outward * reach + new Vector3(0, 1.15f, 0), new Vector3(1.6f, 2.3f, 0.1f), Door, yawDegrees);
            s.Decor(at + outward * (reach + 0.6f) + new Vector3(0, 2.6f, 0), new Vector3(2.6f, 0.15f, 1.2f), facade.Scaled(0.6f), yawDegrees);
        }
    }

    /// <summary>A street lamp at a point, its arm reaching along the yaw over the road.</summary>
    public static void Lamp(Scenery s, Vector3 at, float yawDegrees)
    {
        var arm = Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f));
        s.Solid(at + new Vector3(0, 3.5f, 0), new Vector3(0.2f, 7f, 0.2f), Post);
        s.Decor(at + arm * 0.6f + new Vector3(0, 6.95f, 0), new Vector3(0.12f, 0.12f, 1.3f), Post, yawDegrees);
        s.Decor(at + arm * 1.2f + new Vector3(0, 6.8f, 0), new Vector3(0.5f, 0.14f, 0.7f), LampGlow, yawDegrees);
    }

    /// <summary>A fence of posts and two rails from a to b, solid along its length.</summary>
    public static void Fence(Scenery s, Vector3 a, Vector3 b, float height = 1.6f, string tag = "Untagged", float thickness = 0.3f)
    {
        var along = (b - a) with { Y = 0 };
        var length = along.Length();
        if (length < 0.01f) return;
        var dir = along / length;
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var mid = (a + b) / 2;
        s.Wall(mid + new Vector3(0, height / 2, 0), new Vector3(thickness, height, length), yaw, tag);
        foreach (var h in new[] { height * 0.45f, height * 0.92f })
            s.Decor(mid + new Vector3(0, h, 0), new Vector3(0.08f, 0.12f, length), Post, yaw);
        for (var d = 0f; d <= length + 0.01f; d += 2.5f)
            s.Decor(a + dir * d + new Vector3(0, height / 2, 0), new Vector3(0.12f, height, 0.12f), Post, yaw);
    }

    /// <summary>A kerb along a line on the ground: a low light-grey edge the wheels ride over.</summary>
    public static void Kerb(Scenery s, Vector3 a, Vector3 b, float width = 0.3f)
    {
        var along = (b - a) with { Y = 0 };
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        s.Decor((a + b) / 2 + new Vector3(0, 0.07f, 0), new Vector3(width, 0.14f, along.Length()), Scenery.Kerb, yaw);
    }

    /// <summary>A tree of that size on the ground, solid at its trunk.</summary>
    public static void Tree(Scenery s, Vector3 at, float size, float shade = 1f)
    {
        s.Solid(at + new Vector3(0, 1.2f * size, 0), new Vector3(0.45f, 2.4f, 0.45f) * size, Trunk);
        s.Canopy(at + new Vector3(0, 3.5f * size, 0), new Vector3(3f, 2.8f, 3f) * size, Leaves.Scaled(shade), 30);
        s.Canopy(at + new Vector3(0, 5.2f * size, 0), new Vector3(1.9f, 1.4f, 1.9f) * size, Leaves.Scaled(shade * 1.12f), 75);
    }
}
