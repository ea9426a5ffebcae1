using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Window;

/// <summary>The reference canvas scaled uniformly to fit the window and centred in it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / Widget.CanvasWidth, windowHeight / Widget.CanvasHeight));
        var offset = new Vector2((windowWidth - Widget.CanvasWidth * scale) / 2, (windowHeight - Widget.CanvasHeight * scale) / 2);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
}
