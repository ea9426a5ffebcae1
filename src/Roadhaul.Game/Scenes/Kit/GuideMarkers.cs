using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Markers that show a driver the way: chevron boards whose arrows run, and checkpoint gates that pulse green and red.</summary>
public static partial class Props
{
    public const float ArrowWidth = 3f;
    public const float ArrowHeight = 1.2f;

    private static readonly Lazy<Picture> Chevron = new(() => new Picture("Chevron", 64, 64, (x, y) =>
    {
        // A ">" of two slanted strokes meeting at the right, yellow on black.
        var d = MathF.Abs(y + 0.5f - 32f);
        var along = x + 0.5f - (34f - d * 0.9f);
        return along is > 0 and < 16 && d < 26 ? Color.Hex(0xFFC21A) : Color.Hex(0x141414);
    }));

    private static readonly Lazy<Mesh> Board = new(() => new MeshBuilder()
        .Plane(ArrowWidth, ArrowHeight, Color.White, Matrix4x4.CreateRotationX(-MathF.PI / 2))
        .Build("guide arrow board"));

    private static readonly Lazy<Picture> Glow = new(() => new Picture("Glow", 32, 32, (x, y) =>
    {
        var r = MathF.Sqrt(MathF.Pow(x + 0.5f - 16, 2) + MathF.Pow(y + 0.5f - 16, 2)) / 16f;
        return new Color(1, 1, 1, Math.Clamp((1f - r) * 3f, 0f, 1f));
    }));

    private static Mesh Gate(float width) => new MeshBuilder()
        .Box(new Vector3(0.25f, 3.2f, 0.25f), Color.Hex(0xE8E8E8), Matrix4x4.CreateTranslation(-width / 2, 1.6f, 0))
        .Box(new Vector3(0.25f, 3.2f, 0.25f), Color.Hex(0xE8E8E8), Matrix4x4.CreateTranslation(width / 2, 1.6f, 0))
        .Box(new Vector3(width + 0.25f, 0.5f, 0.2f), Color.Hex(0x20252B), Matrix4x4.CreateTranslation(0, 3.2f, 0))
        .Build("checkpoint gate");

    /// <summary>
    /// A floating chevron board at a point for a driver heading along a yaw (0: along +z): it faces the driver and its
    /// arrows point and slide to the driver's right, or left. Nothing collides with it.
    /// </summary>
    public static GameObject GuideArrow(Scene scene, GameObject? parent, Vector3 at, float yawDegrees, bool pointsLeft = false)
    {
        var o = scene.Create("Guide arrow", parent);
        o.Transform.LocalPosition = at;
        // Upside down the chevrons point the other way; they look the same either way up.
        o.Transform.LocalRotation = Transform.Euler(0, yawDegrees, pointsLeft ? 180 : 0);
        o.AddComponent(new MeshRenderer
        {
            Mesh = Board.Value,
            Material = new Material { MainTexture = Chevron.Value, MainTextureScale = new Vector2(3, 1), Unlit = true },
        });
        o.AddComponent(new movingarrows { speed = 0.02f, axis = Axis.x });
        o.AddComponent<ViewMarker>();
        return o;
    }

    /// <summary>
    /// A checkpoint gate that far across, turned by a yaw (its posts along its own x): a row of lights along the top
    /// pulses green and red. Only the look: the level puts its own volume there.
    /// </summary>
    public static GameObject CheckpointMarker(Scene scene, GameObject? parent, Vector3 at, float yawDegrees, float width = 8f)
    {
        var o = scene.Create("Checkpoint marker", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.Euler(0, yawDegrees, 0);
        o.AddComponent(new MeshRenderer { Mesh = Gate(width) });
        var lights = scene.Create("Lights", o);
        lights.AddComponent<ColorChange>();
        var count = Math.Max(2, (int)(width / 1.2f));
        for (var i = 0; i < count; i++)
        {
            var light = scene.Create("Light " + i, lights);
            // On top of the beam, where they show from either side.
            light.Transform.LocalPosition = new Vector3(-width / 2 + (i + 0.5f) * width / count, 3.8f, 0);
            light.AddComponent(new SpriteRenderer { Picture = Glow.Value, Size = new Vector2(0.7f, 0.7f), Color = Color.Green });
        }
        o.AddComponent<ViewMarker>();
        return o;
    }
}
