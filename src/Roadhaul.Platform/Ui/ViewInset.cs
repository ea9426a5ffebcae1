namespace Roadhaul.Platform.Ui;

/// <summary>A rectangle of the canvas that shows what an off-screen camera sees: a mirror, a reversing camera, a map.</summary>
public sealed class ViewInset : Widget
{
    /// <summary>An inset that lets the pointer through.</summary>
    public ViewInset() => BlocksPointer = false;

    /// <summary>The camera whose view it shows; none shows nothing.</summary>
    public Camera? Camera { get; set; }
    /// <summary>Left and right swapped, as a mirror shows what is behind.</summary>
    public bool Mirrored { get; set; }
    /// <summary>The picture's pixels per canvas unit at a 1280x720 window, 0.1 to 1: less is cheaper and coarser.</summary>
    public float Detail { get; set; } = 1f;
    /// <summary>The picture is drawn anew every this many frames (1 to 6) and shown as it was in between.</summary>
    public int Every { get; set; } = 1;
    /// <summary>Things whose radius over their distance is below this are left out of the picture (0 draws all).</summary>
    public float SmallestDrawn { get; set; }
    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; } = 8f;
    /// <summary>The colour of the frame round the picture.</summary>
    public Color Frame { get; set; } = new(0.1f, 0.11f, 0.13f, 1f);

    /// <summary>Width over height of the picture, which is that of the rectangle.</summary>
    public float Aspect => Rect.Width / MathF.Max(1f, Rect.Height);

    /// <summary>Where a world point shows on the canvas inside this inset; false when its camera cannot see it.</summary>
    public bool ToCanvas(System.Numerics.Vector3 point, out System.Numerics.Vector2 at)
    {
        at = default;
        if (Camera is null || !Camera.ToPicture(point, Aspect, out var p)) return false;
        if (Mirrored) p.X = 1 - p.X;
        var r = ScreenRect;
        at = new System.Numerics.Vector2(r.X + p.X * r.Width, r.Y + p.Y * r.Height);
        return p.X >= 0 && p.X <= 1 && p.Y >= 0 && p.Y <= 1;
    }
}
