using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>Boards on posts with lettered faces: the posts and backing join the area's scenery, the face is a picture of its own.</summary>
public static class SignBoards
{
    private static readonly Color Post = Color.Hex(0x8A9099);
    private static readonly Color Backing = Color.Hex(0x2B3038);

    /// <summary>A board <paramref name="width"/> metres wide whose face looks along <paramref name="facingYaw"/> (0 is +Z), its bottom at <paramref name="lift"/>.</summary>
    public static void Board(Scene scene, Scenery s, Vector3 at, float facingYaw, float width, string[] lines, Color background, Color ink,
        float lift = 1.4f, bool posts = true)
    {
        var height = width / SignLettering.Aspect(lines);
        var yaw = facingYaw * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var center = at + new Vector3(0, lift + height / 2, 0);
        if (posts)
            foreach (var side in new[] { -0.38f, 0.38f })
                s.Solid(at + right * (width * side) + new Vector3(0, (lift + height) / 2, 0) - forward * 0.1f, new Vector3(0.16f, lift + height, 0.16f), Post, facingYaw);
        s.Solid(center - forward * 0.02f, new Vector3(width + 0.3f, height + 0.3f, 0.1f), Backing, facingYaw);

        Face(scene, s.Root, "Sign " + string.Join(" ", lines), center + forward * 0.05f, facingYaw, width, lines, background, ink);
    }

    /// <summary>The lettered face alone, <paramref name="width"/> metres wide, centred at a point and looking along a yaw.</summary>
    public static GameObject Face(Scene scene, GameObject parent, string name, Vector3 center, float facingYaw, float width, string[] lines,
        Color background, Color ink)
    {
        var height = width / SignLettering.Aspect(lines);
        var face = new MeshBuilder().Plane(width, height, Color.White,
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(facingYaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
        var o = scene.Create(name, parent);
        o.AddComponent(new MeshRenderer
        {
            Mesh = face.Build(name),
            // The plane's texture runs right to left seen from the front: turned round, the letters read the right way.
            Material = new Material
            {
                MainTexture = SignLettering.Picture(name, lines, background, ink),
                MainTextureScale = new Vector2(-1, 1),
                MainTextureOffset = new Vector2(1, 0),
            },
        });
        return o;
    }
}
