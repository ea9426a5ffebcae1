using System.Numerics;

namespace Roadhaul.Platform.Core;

/// <summary>A rectangle of the canvas, in canvas units (1280×720), y down from the top.</summary>
/// <param name="X">Left edge.</param>
/// <param name="Y">Top edge.</param>
/// <param name="Width">Width, leftwards to rightwards.</param>
/// <param name="Height">Height, downwards.</param>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>A rectangle of that size centred on a point.</summary>
    public static Rect Centered(float cx, float cy, float width, float height) => new(cx - width / 2, cy - height / 2, width, height);
}
