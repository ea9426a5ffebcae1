using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>Paint on the infield pad: a skid circle to turn on at full lock, and a box to stop in before the slalom.</summary>
public static class InfieldMarkings
{
    public static void Build(Scenery s)
    {
        var centre = new Vector3(33, 0, -68);
        const float radius = 14f;
        const int dashes = 40;
        for (var i = 0; i < dashes; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / dashes;
            var at = centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
            s.Paint(at, 0.3f, MathF.Tau * radius / dashes * 0.6f, a * 180f / MathF.PI + 90f);
        }
        s.Surface(centre, 1.2f, 1.2f, Color.Hex(0xF5A623));

        // The slalom's start box, across the lane the cones line.
        foreach (var z in new[] { -66f, -62f })
            s.Paint(new Vector3(-23.5f, 0, z), 9f, 0.3f);
        foreach (var x in new[] { -28f, -19f })
            s.Paint(new Vector3(x, 0, -64f), 0.3f, 4f);
    }
}
