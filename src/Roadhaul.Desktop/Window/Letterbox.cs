using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Window;

/// <summary>The reference canvas scaled uniformly to fit the window and centred in it; a smaller interface scale leaves a wider margin.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight, int interfacePercent = 100)
    {
        var fit = MathF.Min(windowWidth / Widget.CanvasWidth, windowHeight / Widget.CanvasHeight);
        var scale = MathF.Max(0.01f, fit * Math.Clamp(interfacePercent, GameSettings.MinScale, GameSettings.MaxScale) / 100f);
        var offset = new Vector2((windowWidth - Widget.CanvasWidth * scale) / 2, (windowHeight - Widget.CanvasHeight * scale) / 2);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
}
