/*
 * Wraps Raylib's rectangle calls so that callers give a corner radius in canvas units. Fill and
 * Outline drop empty or fully transparent shapes, which also keeps Roundness from dividing by
 * zero, and use the plain rectangle call when the radius is negligible.
 */
using Raylib_cs;
using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>Rounded rectangles in canvas units with corner detail that suits their size on screen.</summary>
internal static class Shapes
{
    public static Rectangle Rl(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void Fill(Rect r, float radius, RlColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r.Rl(), color);
        else Raylib.DrawRectangleRounded(r.Rl(), Roundness(r, radius), Segments(radius), color);
    }

    public static void Outline(Rect r, float radius, float thickness, RlColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        if (radius <= 0.5f) Raylib.DrawRectangleLinesEx(r.Rl(), thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(r.Rl(), Roundness(r, radius), Segments(radius), thickness, color);
    }

    /// <summary>A soft drop shadow under a panel.</summary>
    public static void Shadow(Rect r, float radius, float alpha)
    {
        // Three faint layers overlap, so the shadow is darkest inside; each reaches 4 units lower
        // than the last.
        for (var i = 1; i <= 3; i++)
            Fill(new Rect(r.X - i + 2, r.Y + i * 2, r.Width + 2 * i - 4, r.Height + 2 * i - 4 + 2), radius + i, new RlColor(0, 0, 0, (int)(28 * alpha)));
    }

    /// <summary>
    /// Raylib wants the radius as a share of half the shorter side: radius 10 on 200 by 40 gives
    /// 0.5.
    /// </summary>
    private static float Roundness(Rect r, float radius) => Math.Clamp(2 * radius / MathF.Min(r.Width, r.Height), 0f, 1f);

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2.5f), 4, 16);
}
