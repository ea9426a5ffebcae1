using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Boards on posts with lettered faces: the posts and backing join the area's scenery, the face is a picture of its own.</summary>
public static class SignBoards
{
    private static readonly Color Post = Color.Hex(0x8A9099);
    private static readonly Color Backing = Color.Hex(0x2B3038);
    private static readonly Color SignPole = Color.Hex(0x4A4F57);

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

    /// <summary>A road sign on a post, its lettered face turned to the traffic that comes from <paramref name="facingYaw"/>.</summary>
    public static void Sign(Scene scene, GameObject parent, Vector3 at, string word, Color color, float facingYaw)
    {
        var lines = new[] { word };
        const float width = 2.2f;
        var height = width / SignLettering.Aspect(lines);
        var turn = Matrix4x4.CreateRotationY(facingYaw * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var centre = new Vector3(0, 2.4f + height / 2, 0);
        var o = scene.Create("Sign " + word, parent);
        o.Transform.Position = at;
        o.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0.12f, 2.4f + height, 0.12f), SignPole, Matrix4x4.CreateTranslation(-forward * 0.1f + new Vector3(0, (2.4f + height) / 2, 0)))
                .Box(new Vector3(width + 0.2f, height + 0.2f, 0.08f), color, turn * Matrix4x4.CreateTranslation(centre - forward * 0.02f))
                .Build("sign " + word),
        });
        Face(scene, o, "Sign " + word, centre + forward * 0.03f, facingYaw, width, lines, color, Color.White);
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
