using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The look of the garage's vehicles, in garage order: what the player sees in menus and drives in the levels.</summary>
public static class VehicleModels
{
    public static readonly string[] Names = { "Light truck", "Heavy truck", "City bus" };
    private static readonly Color[] Paint = { Color.Hex(0xE8542F), Color.Hex(0x2F6FE8), Color.Hex(0xF2C230) };

    public static int GarageCount => Names.Length;

    /// <summary>A static model of garage vehicle n, its wheels on the ground at the object's origin, facing +Z.</summary>
    public static GameObject Build(Scene scene, GameObject? parent, int index)
    {
        var root = scene.Create(Names[index], parent);
        var body = new MeshBuilder();
        var paint = Paint[index];
        var length = index == 2 ? 10f : index == 1 ? 8f : 6f;
        body.Box(new Vector3(2.3f, 1.0f, length), Color.Hex(0x2B2B2B), Matrix4x4.CreateTranslation(0, 1.0f, 0));
        if (index == 2)
            body.Box(new Vector3(2.5f, 2.4f, length), paint, Matrix4x4.CreateTranslation(0, 2.3f, 0));
        else
        {
            body.Box(new Vector3(2.4f, 2.0f, 2.0f), paint, Matrix4x4.CreateTranslation(0, 2.2f, length / 2 - 1.2f));
            body.Box(new Vector3(2.5f, 2.6f, length - 2.6f), Color.Hex(0xDDDDDD), Matrix4x4.CreateTranslation(0, 2.6f, -1.2f));
        }
        foreach (var z in new[] { length / 2 - 1.3f, -length / 2 + 1.3f })
            foreach (var x in new[] { -1.15f, 1.15f })
                body.Cylinder(0.55f, 0.4f, Color.Hex(0x151515), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.55f, z));
        root.AddComponent(new MeshRenderer { Mesh = body.Build(Names[index]) });
        return root;
    }
}
