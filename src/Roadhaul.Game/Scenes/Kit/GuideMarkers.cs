using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Guidance;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Markers that show a driver the way: arrows painted on the lane, chevron boards on posts at the kerb whose arrows
/// run, checkpoint gates that pulse green and red, and the beacon of light over a finish.
/// </summary>
public static partial class Props
{
    public const float ArrowWidth = 3f;
    public const float ArrowHeight = 1.2f;
    /// <summary>How high the turn boards stand on their posts, to the board's centre (metres): over a truck's roof.</summary>
    public const float PostHeight = 4.6f;
    private const float TurnBoardScale = 1.5f;
    /// <summary>The height of the finish beacon (metres): well over the city's tallest roofs.</summary>
    public const float BeaconHeight = 160f;
    public static readonly Color RoadArrowColor = Color.Hex(0xFFC21A);
    public static readonly Color BeaconColor = Color.Hex(0xFFD34D);
    // Over the lane paint (0.075), under the bays (0.09).
    private const float RoadArrowHeight = 0.082f;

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

    private static readonly Lazy<Mesh> AheadArrow = new(() => PaintedArrow(0));
    private static readonly Lazy<Mesh> RightArrow = new(() => PaintedArrow(1));
    private static readonly Lazy<Mesh> LeftArrow = new(() => PaintedArrow(-1));

    /// <summary>A lane arrow 7 m long: straight on, or its head bent to the right (+1) or the left (-1) of +z.</summary>
    private static Mesh PaintedArrow(int turn)
    {
        var m = new MeshBuilder();
        void Strip(float width, float length, float yaw, Vector3 at) =>
            m.Plane(width, length, Color.White, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at));
        if (turn == 0)
        {
            Strip(0.7f, 5.2f, 0, new Vector3(0, 0, -1.2f));
            Strip(0.7f, 2.6f, 0.75f, new Vector3(-0.7f, 0, 2.3f));
            Strip(0.7f, 2.6f, -0.75f, new Vector3(0.7f, 0, 2.3f));
        }
        else
        {
            // The stem runs up the lane, then swings off to the side the road goes.
            Strip(0.7f, 5.7f, 0, new Vector3(0, 0, -1.15f));
            Strip(0.7f, 2.2f, MathF.PI / 2, new Vector3(turn * 0.9f, 0, 1.3f));
            var tip = new Vector3(turn * 2.4f, 0, 1.3f);
            Strip(0.7f, 2.2f, MathF.PI / 2 + turn * 0.75f, tip + new Vector3(-turn * 0.65f, 0, 0.6f));
            Strip(0.7f, 2.2f, MathF.PI / 2 - turn * 0.75f, tip + new Vector3(-turn * 0.65f, 0, -0.6f));
        }
        return m.Build(turn == 0 ? "lane arrow ahead" : turn > 0 ? "lane arrow right" : "lane arrow left");
    }

    /// <summary>
    /// An arrow painted on the lane at a point for a driver heading along a direction: straight on, or bent the way
    /// the road turns. It lies flat, so nothing collides with it and no camera can end inside it.
    /// </summary>
    public static GameObject RoadArrow(Scene scene, GameObject? parent, Vector3 at, Vector3 direction, TurnSide? turn)
    {
        var o = scene.Create(turn is null ? "Lane arrow" : "Lane arrow " + turn, parent);
        o.Transform.Position = at with { Y = RoadArrowHeight };
        o.Transform.Rotation = Transform.Euler(0, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0);
        var mesh = turn switch { TurnSide.Right => RightArrow, TurnSide.Left => LeftArrow, _ => AheadArrow };
        o.AddComponent(new MeshRenderer { Mesh = mesh.Value, Material = new Material { Color = RoadArrowColor, Unlit = true } });
        return o;
    }

    private static readonly Lazy<Mesh> Post = new(() => new MeshBuilder()
        .Box(new Vector3(0.16f, PostHeight, 0.16f), Color.Hex(0x6C7177), Matrix4x4.CreateTranslation(-ArrowWidth * TurnBoardScale * 0.35f, PostHeight / 2, 0.1f))
        .Box(new Vector3(0.16f, PostHeight, 0.16f), Color.Hex(0x6C7177), Matrix4x4.CreateTranslation(ArrowWidth * TurnBoardScale * 0.35f, PostHeight / 2, 0.1f))
        .Box(new Vector3(ArrowWidth * TurnBoardScale + 0.3f, ArrowHeight * TurnBoardScale + 0.3f, 0.06f), Color.Hex(0x2B2F33), Matrix4x4.CreateTranslation(0, PostHeight, 0.06f))
        .Build("turn board posts"));

    /// <summary>
    /// A large chevron board on two posts, facing a driver heading along a yaw, its arrows pointing and running the
    /// way the road turns. Nothing collides with it.
    /// </summary>
    public static GameObject TurnPost(Scene scene, GameObject? parent, Vector3 at, float yawDegrees, TurnSide turn)
    {
        var o = scene.Create("Turn post", parent);
        o.Transform.Position = at with { Y = 0.14f };
        o.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        o.AddComponent(new MeshRenderer { Mesh = Post.Value });
        GuideArrow(scene, o, new Vector3(0, PostHeight, 0), 0, pointsLeft: turn == TurnSide.Left).Transform.LocalScale = new Vector3(TurnBoardScale, TurnBoardScale, TurnBoardScale);
        return o;
    }

    private static readonly Lazy<Mesh> Column = new(() => new MeshBuilder()
        .Cylinder(2.2f, BeaconHeight, Color.White, Matrix4x4.CreateTranslation(0, BeaconHeight / 2, 0), 12)
        .Build("beacon"));

    private static readonly Lazy<Mesh> Core = new(() => new MeshBuilder()
        .Cylinder(0.7f, BeaconHeight, Color.White, Matrix4x4.CreateTranslation(0, BeaconHeight / 2, 0), 8)
        .Build("beacon core"));

    /// <summary>
    /// A column of light rising from a point high over the roofs, seen from across the city: where a finish is. Waits
    /// switched off until something puts it there.
    /// </summary>
    public static GameObject Beacon(Scene scene, GameObject? parent)
    {
        var o = scene.Create("Finish beacon", parent);
        o.AddComponent(new MeshRenderer { Mesh = Column.Value, Material = new Material { Color = BeaconColor.WithAlpha(0.32f), Unlit = true } });
        scene.Create("Core", o).AddComponent(new MeshRenderer { Mesh = Core.Value, Material = new Material { Color = BeaconColor.WithAlpha(0.7f), Unlit = true } });
        o.AddComponent<ViewMarker>();
        o.SetActive(false);
        return o;
    }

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
