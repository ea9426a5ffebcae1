using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>A flat picture in the world, in the object's XY plane.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The colour, or the tint of the picture.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>The picture drawn; null for a plain colour.</summary>
    public Picture? Picture { get; set; }
    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Turns to face the camera, like a marker above a pick-up point.</summary>
    public bool Billboard { get; set; }
}
