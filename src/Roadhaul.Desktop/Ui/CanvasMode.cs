using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Window;

namespace Roadhaul.Desktop.Ui;

/// <summary>Drawing in reference-canvas units: the letterbox as a 2D camera, which can be left for a moment to render into a texture.</summary>
internal sealed class CanvasMode
{
    private Camera2D camera;
    private bool active;

    // Until the first frame is drawn, text is measured as on a window the size of the canvas.
    public Letterbox Box { get; private set; } = Letterbox.For((int)Platform.Ui.Widget.CanvasWidth, (int)Platform.Ui.Widget.CanvasHeight);

    public void Begin(Letterbox box)
    {
        Box = box;
        camera = new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = box.Scale };
        Raylib.BeginMode2D(camera);
        active = true;
    }

    public void End()
    {
        if (active) Raylib.EndMode2D();
        active = false;
    }

    /// <summary>Runs a render-to-texture step and comes back to canvas drawing; a static render with its state allocates nothing.</summary>
    public void Outside<TState>(TState state, Action<TState> render)
    {
        var was = active;
        End();
        render(state);
        if (was) Begin(Box);
    }

    /// <summary>A canvas x or y snapped to the window's pixel grid, so text drawn 1:1 stays sharp.</summary>
    public Vector2 Snap(Vector2 canvasPoint)
    {
        var p = Box.ToWindow(canvasPoint);
        return Box.ToCanvas(new Vector2(MathF.Round(p.X), MathF.Round(p.Y)));
    }
}
