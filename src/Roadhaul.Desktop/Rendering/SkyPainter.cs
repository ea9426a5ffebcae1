using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>The sky: a gradient from the top of the window down to the horizon the camera sees, horizon colour below.</summary>
internal static class SkyPainter
{
    public static void Draw(SceneLook look, CameraView? view, int width, int height)
    {
        var top = look.SkyTop.ToRl();
        var horizon = look.SkyHorizon.ToRl();
        if (view is not { } v)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, top, horizon);
            return;
        }
        // Looking up lowers the horizon on screen, looking down raises it.
        var pitch = MathF.Asin(Math.Clamp(v.Forward.Y, -1f, 1f));
        var halfFov = v.FieldOfView * MathF.PI / 360f;
        var horizonY = (int)(height / 2f * (1 + MathF.Tan(pitch) / MathF.Tan(halfFov)));
        var gradientEnd = Math.Clamp(horizonY, 0, height);
        if (gradientEnd > 0) Raylib.DrawRectangleGradientV(0, 0, width, gradientEnd, top, horizon);
        if (gradientEnd < height) Raylib.DrawRectangle(0, gradientEnd, width, height - gradientEnd, horizon);
    }
}
