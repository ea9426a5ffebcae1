using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Large surfaces drawn as tiles: the renderer fogs per vertex, which holds only while no triangle is much longer
/// than the distance over which fog changes.
/// </summary>
public static class Tiling
{
    public const float MaxSpan = 40f;

    /// <summary>A flat surface facing up, in tiles no wider or deeper than <see cref="MaxSpan"/>.</summary>
    public static MeshBuilder TiledPlane(this MeshBuilder b, float width, float depth, Color color, Matrix4x4 transform)
    {
        var (nx, nz) = (Count(width), Count(depth));
        var (w, d) = (width / nx, depth / nz);
        for (var i = 0; i < nx; i++)
            for (var k = 0; k < nz; k++)
                b.Plane(w, d, color, Matrix4x4.CreateTranslation(-width / 2 + (i + 0.5f) * w, 0, -depth / 2 + (k + 0.5f) * d) * transform);
        return b;
    }

    /// <summary>A box cut along its width and depth into pieces no longer than <see cref="MaxSpan"/>.</summary>
    public static MeshBuilder TiledBox(this MeshBuilder b, Vector3 size, Color color, Matrix4x4 transform)
    {
        var (nx, nz) = (Count(size.X), Count(size.Z));
        var piece = new Vector3(size.X / nx, size.Y, size.Z / nz);
        for (var i = 0; i < nx; i++)
            for (var k = 0; k < nz; k++)
                b.Box(piece, color, Matrix4x4.CreateTranslation(-size.X / 2 + (i + 0.5f) * piece.X, 0, -size.Z / 2 + (k + 0.5f) * piece.Z) * transform);
        return b;
    }

    private static int Count(float length) => Math.Max(1, (int)MathF.Ceiling(length / MaxSpan));
}
