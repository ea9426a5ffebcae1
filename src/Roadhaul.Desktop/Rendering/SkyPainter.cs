using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from the top of the window down to the horizon the camera sees, horizon colour below.
/// The frame is cleared to the horizon colour first; the gradient is painted after the opaque scenery, at the far end
/// of the depth range, so it only fills the pixels nothing stands in front of. It is opaque and samples no texture:
/// on a software renderer every blended, textured or hidden pixel of a full-window quad costs.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    // Positions arrive in clip space, at the far end of the depth range.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    /// <summary>Starts the frame: the horizon colour everywhere, depth and stencil cleared with it.</summary>
    public static void Clear(SceneLook look) => FrameClear.To(look.SkyHorizon.ToRl());

    /// <summary>Paints the gradient where nothing has been drawn; call it in the view's 3D drawing, after what is opaque.</summary>
    public void Fill(SceneLook look, CameraView view, int height) => Fill(look, HorizonY(view, height), height);

    /// <summary>Without a camera the gradient fills the window, as a backdrop.</summary>
    public void Fill(SceneLook look, int height) => Fill(look, height, height);

    private void Fill(SceneLook look, int gradientEnd, int height)
    {
        if (gradientEnd <= 0) return;
        var top = look.SkyTop.ToRl();
        var horizon = look.SkyHorizon.ToRl();
        var bottom = 1 - 2f * gradientEnd / height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex3f(-1, bottom, 0);
        Rlgl.Vertex3f(1, bottom, 0);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>Looking up lowers the horizon on screen, looking down raises it.</summary>
    private static int HorizonY(CameraView v, int height)
    {
        var pitch = MathF.Asin(Math.Clamp(v.Forward.Y, -1f, 1f));
        var halfFov = v.FieldOfView * MathF.PI / 360f;
        return Math.Clamp((int)(height / 2f * (1 + MathF.Tan(pitch) / MathF.Tan(halfFov))), 0, height);
    }
}
