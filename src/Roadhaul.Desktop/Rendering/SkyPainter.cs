using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from the top of the window down to the horizon the camera sees, horizon colour below.
/// It is the frame's background, so it clears to the horizon colour (depth and stencil with it) and paints only the gradient, opaque and with a
/// shader that samples no texture: on a software renderer a full-window blended, textured quad costs milliseconds.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public void Draw(SceneLook look, CameraView? view, int width, int height)
    {
        var top = look.SkyTop.ToRl();
        var horizon = look.SkyHorizon.ToRl();
        FrameClear.To(horizon);
        var gradientEnd = view is { } v ? HorizonY(v, height) : height;
        if (gradientEnd <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangleGradientV(0, 0, width, gradientEnd, top, horizon);
        Raylib.EndShaderMode();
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
