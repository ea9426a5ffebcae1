/*
 * Axis-aligned rectangle kept as its smallest-coordinate corner plus size, from which hit tests
 * and centre are worked out.
 */
using System.Numerics;

namespace Roadhaul.Platform.Ui;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// All four edges count as inside, so touching rectangles both contain their shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>A rectangle of that size centred on a point.</summary>
    public static Rect Centered(float cx, float cy, float width, float height) => new(cx - width / 2, cy - height / 2, width, height);
}
