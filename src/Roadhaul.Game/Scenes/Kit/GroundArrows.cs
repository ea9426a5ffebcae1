using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Yellow chevrons painted on the road along a level's way, gathered into one unlit mesh per level.</summary>
public sealed class GroundArrows
{
    private static readonly Mesh Arrow = new MeshBuilder()
        .Box(new Vector3(0.5f, 0.04f, 2.6f), Color.Hex(0xFFD23F), Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-0.7f, 0, -0.5f))
        .Box(new Vector3(0.5f, 0.04f, 2.6f), Color.Hex(0xFFD23F), Matrix4x4.CreateRotationY(-0.6f) * Matrix4x4.CreateTranslation(0.7f, 0, -0.5f))
        .Build("guide arrow");

    private readonly MeshBuilder arrows = new();
    private readonly float scale;

    /// <param name="scale">Size of each chevron against the road's (1 on a truck road, smaller in a car park).</param>
    public GroundArrows(float scale = 1f) => this.scale = scale;

    /// <summary>
    /// Chevrons from a to b, pointing from a towards b: the first that far from a, then every spacing metres, none in
    /// the last few metres before b.
    /// </summary>
    public void Along(Vector3 a, Vector3 b, float first = 8f, float spacing = 18f, float stopShort = 4f)
    {
        var along = (b - a) with { Y = 0 };
        var length = along.Length();
        if (length < 0.01f) return;
        var direction = along / length;
        var turn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Transform.LookRotation(direction));
        for (var d = first; d < length - stopShort; d += spacing)
            arrows.Append(Arrow, turn * Matrix4x4.CreateTranslation(a + direction * d + new Vector3(0, 0.09f, 0)));
    }

    /// <summary>The chevrons as one object under the level's root, or nothing when there are none.</summary>
    public void Build(Scene scene, GameObject root)
    {
        if (arrows.VertexCount == 0) return;
        scene.Create("Guide arrows", root).AddComponent(new MeshRenderer
        {
            Mesh = arrows.Build(root.Name + " arrows"), Material = new Material { Unlit = true },
        });
    }
}
