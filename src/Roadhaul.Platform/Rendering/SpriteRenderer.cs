using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>A flat picture in the world, in the object's XY plane.</summary>
public sealed class SpriteRenderer : Component
{
    public Color Color { get; set; } = Color.White;
    public Picture? Picture { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Turns to face the camera, like a marker above a pick-up point.</summary>
    public bool Billboard { get; set; }
}
