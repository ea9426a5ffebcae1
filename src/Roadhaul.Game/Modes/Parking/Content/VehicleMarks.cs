using System.Numerics;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>The parking car's rule markers, children 0 to 2: the parked sign, the flash of a hit and the dent that stays.</summary>
internal static class VehicleMarks
{
    public static readonly string[] Names = { "Finish marker", "Hit flash", "Dent mark" };

    public static void Decorate(VehicleController vehicle)
    {
        var root = vehicle.GameObject;
        var box = root.GetComponent<BoxCollider>()!;
        var top = box.Center.Y + box.Size.Y / 2;
        var green = Color.Hex(0x3DDC5C);
        // An upright tick over the roof, turned to the chase view behind the car, and a glow on the ground beneath it.
        Mark(root.GetChild(0), new MeshBuilder()
            .Box(new Vector3(0.45f, 0.14f, 0.08f), green, Matrix4x4.CreateRotationZ(-0.8f) * Matrix4x4.CreateTranslation(-0.3f, top + 0.75f, box.Center.Z))
            .Box(new Vector3(0.95f, 0.14f, 0.08f), green, Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateTranslation(0.12f, top + 0.98f, box.Center.Z))
            .Box(new Vector3(box.Size.X + 0.6f, 0.03f, box.Size.Z + 0.6f), green.WithAlpha(0.35f), Matrix4x4.CreateTranslation(0, 0.1f, box.Center.Z))
            .Build("parked sign"), green);
        Mark(root.GetChild(1), new MeshBuilder()
            .Box(box.Size + new Vector3(0.12f), Color.White, Matrix4x4.CreateTranslation(box.Center))
            .Build("hit flash"), Color.Hex(0xFF3B30, 0.35f));
        var dent = new MeshBuilder();
        var front = box.Center.Z + box.Size.Z / 2;
        for (var i = 0; i < 4; i++)
            dent.Box(new Vector3(0.34f - i * 0.05f, 0.05f, 0.28f), Color.Hex(0x2B2B2B),
                Matrix4x4.CreateRotationZ(0.2f * (i % 2 == 0 ? 1 : -1)) * Matrix4x4.CreateRotationY(i * 0.7f)
                * Matrix4x4.CreateTranslation(-0.35f + i * 0.22f, top - 0.02f - i * 0.03f, front - 0.55f - i % 2 * 0.2f));
        dent.Box(new Vector3(0.7f, 0.22f, 0.06f), Color.Hex(0x2B2B2B), Matrix4x4.CreateRotationZ(0.15f)
            * Matrix4x4.CreateTranslation(0.35f, box.Center.Y - 0.1f, front + 0.02f));
        // Behind too, where the chase view sees it: a crumpled corner of the bumper and a crack across the boot.
        var back = box.Center.Z - box.Size.Z / 2;
        dent.Box(new Vector3(0.6f, 0.2f, 0.06f), Color.Hex(0x2B2B2B), Matrix4x4.CreateRotationZ(-0.2f)
            * Matrix4x4.CreateTranslation(-0.45f, box.Center.Y - 0.15f, back - 0.03f));
        dent.Box(new Vector3(0.9f, 0.04f, 0.04f), Color.Hex(0x111111), Matrix4x4.CreateRotationZ(0.35f)
            * Matrix4x4.CreateTranslation(0.2f, box.Center.Y + 0.2f, back - 0.03f));
        Mark(root.GetChild(2), dent.Build("dent"), Color.White, lit: true);
    }

    private static void Mark(GameObject marker, Mesh mesh, Color color, bool lit = false) =>
        marker.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Color = color, Unlit = !lit } });
}
