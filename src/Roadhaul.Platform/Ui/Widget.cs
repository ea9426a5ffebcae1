using System.Numerics;

namespace Roadhaul.Platform.Ui;

/// <summary>A rectangle on the 1280x720 reference canvas, placed relative to the nearest widget above it.</summary>
public abstract class Widget : Component
{
    /// <summary>The reference canvas's width, in canvas units; the window scales it to fit.</summary>
    public const float CanvasWidth = 1280f;
    /// <summary>The reference canvas's height, in canvas units.</summary>
    public const float CanvasHeight = 720f;

    /// <summary>The widget's rectangle, relative to the nearest widget above it, in canvas units.</summary>
    public Rect Rect { get; set; }
    /// <summary>Whether the pointer stops at this widget (a panel shields the buttons behind it).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The widget's rectangle on the canvas, its parents' offsets added.</summary>
    public Rect ScreenRect
    {
        get
        {
            var origin = Vector2.Zero;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<Widget>();
                if (w is null) continue;
                var r = w.ScreenRect;
                origin = new Vector2(r.X, r.Y);
                break;
            }
            return Rect with { X = Rect.X + origin.X, Y = Rect.Y + origin.Y };
        }
    }
}
