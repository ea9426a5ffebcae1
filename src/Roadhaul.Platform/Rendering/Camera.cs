using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>
/// A view of the scene. The window draws from the enabled on-screen camera of the highest depth; an off-screen camera
/// (a mirror, a reversing camera, a map) draws only into the <see cref="ViewInset"/> widgets that show it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, 1 to 170; the window clamps other values into that range.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Distance to the near plane in metres, at least 0.01.</summary>
    public float NearPlane { get; set; } = 0.1f;
    /// <summary>Distance to the far plane in metres, beyond the near plane; nothing farther is drawn and the fog ends there.</summary>
    public float FarPlane { get; set; } = 1000f;
    /// <summary>Of the enabled cameras, the one of the highest depth is drawn from.</summary>
    public int Depth { get; set; }
    /// <summary>Draws only into the insets that show it, never the whole window.</summary>
    public bool Offscreen { get; set; }
    /// <summary>Metres the picture spans from top to bottom in a parallel projection (a map); 0 for perspective.</summary>
    public float OrthographicHeight { get; set; }

    /// <summary>
    /// The camera the window draws from: of the enabled on-screen cameras, the one of the highest depth, the last added
    /// on a tie; null when none.
    /// </summary>
    public static Camera? Current(Scene scene)
    {
        Camera? best = null;
        foreach (var c in scene.All<Camera>())
            if (c.IsActiveAndEnabled && !c.Offscreen && (best is null || c.Depth >= best.Depth)) best = c;
        return best;
    }

    /// <summary>The near plane's distance as drawn, metres: <see cref="NearPlane"/>, at least 0.01.</summary>
    public float Near => MathF.Max(0.01f, NearPlane);
    /// <summary>
    /// The far plane's distance as drawn, metres: <see cref="FarPlane"/>, at least a tenth beyond the near plane.
    /// </summary>
    public float Far => MathF.Max(Near + 0.1f, FarPlane);

    /// <summary>
    /// World to eye space. The game's frame has +X right, +Y up and +Z forward; the eye looks down its −Z, so what is
    /// on the camera's right shows on the right of the picture.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position), out var inverse);
            return inverse * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    /// <summary>Eye to clip space for a picture of that width over height (row vectors, as System.Numerics).</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var (near, far) = (Near, Far);
        if (OrthographicHeight > 0)
        {
            var h = OrthographicHeight / 2;
            return new Matrix4x4(
                1 / (h * aspect), 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, -2 / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        var f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 170f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>
    /// Where a world point shows in this camera's picture, from (0, 0) at its top left to (1, 1) at its bottom right;
    /// false when the point is behind the camera or beyond its far plane.
    /// </summary>
    public bool ToPicture(Vector3 point, float aspect, out Vector2 at)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), ViewMatrix * Projection(aspect));
        at = default;
        if (clip.W <= 1e-5f || clip.Z < -clip.W || clip.Z > clip.W) return false;
        at = new Vector2((clip.X / clip.W + 1) / 2, (1 - clip.Y / clip.W) / 2);
        return true;
    }
}
