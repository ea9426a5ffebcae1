/*
 * Answers, for one pixel at a time, whether it lies inside a shape, with y growing downwards. The
 * tests keep no state, and Ring is composed of two Circle tests.
 */
namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Shape tests for painting pictures pixel by pixel.</summary>
public static class Draw
{
    /// <summary>
    /// Measures from the pixel's centre, hence the 0.5; the edge itself counts as inside.
    /// </summary>
    public static bool Circle(int x, int y, float cx, float cy, float r) => Sq(x + 0.5f - cx) + Sq(y + 0.5f - cy) <= r * r;

    public static bool Ring(int x, int y, float cx, float cy, float inner, float outer) =>
        Circle(x, y, cx, cy, outer) && !Circle(x, y, cx, cy, inner);

    public static bool RoundedRect(int x, int y, float x0, float y0, float x1, float y1, float r)
    {
        if (x < x0 || x > x1 || y < y0 || y > y1) return false;
        // Nearest point of the rectangle inset by r. Clamp throws if 2r exceeds a side. With r =
        // 10 at corner 0,0, pixel 3,3 passes (98 <= 100) and 2,2 fails (128).
        var cx = Math.Clamp(x, x0 + r, x1 - r);
        var cy = Math.Clamp(y, y0 + r, y1 - r);
        return Sq(x - cx) + Sq(y - cy) <= r * r;
    }

    /// <summary>A star with that many points, one pointing up.</summary>
    public static bool Star(int x, int y, float cx, float cy, float outer, float inner, int points)
    {
        var dx = x + 0.5f - cx;
        var dy = y + 0.5f - cy;
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        if (distance > outer) return false;
        var sector = MathF.Tau / points;
        // Angle clockwise from up, wrapped into one sector; the second modulo handles negative
        // angles.
        var a = (MathF.Atan2(dx, -dy) % sector + sector) % sector;
        // 1 at a tip, 0 midway between tips: with five points, 0° reaches outer and 36° only
        // inner.
        var f = MathF.Abs(a - sector / 2) / (sector / 2);
        return distance <= inner + (outer - inner) * MathF.Pow(f, 1.6f);
    }

    private static float Sq(float v) => v * v;
}
