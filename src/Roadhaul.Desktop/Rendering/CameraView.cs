using System.Numerics;
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>The view and projection of a game camera, with its frustum for culling.</summary>
internal readonly struct CameraView
{
    private readonly Frustum planes;

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Frustum
    {
        private Plane first;
    }

    public CameraView(Platform.Rendering.Camera camera, float aspect)
    {
        var t = camera.Transform;
        Position = t.Position;
        Rotation = t.Rotation;
        Forward = t.Forward;
        Near = camera.Near;
        Far = camera.Far;
        FieldOfView = Math.Clamp(camera.FieldOfView, 1f, 170f);
        View = camera.ViewMatrix;
        Projection = camera.Projection(aspect);
        planes = Planes(View * Projection);
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Forward { get; }
    public float Near { get; }
    public float Far { get; }
    public float FieldOfView { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }

    /// <summary>Whether a sphere is at least partly inside the view (and nearer than the far plane).</summary>
    public bool Sees(Vector3 center, float radius)
    {
        foreach (var p in planes)
            if (Plane.DotCoordinate(p, center) < -radius) return false;
        return true;
    }

    /// <summary>Starts drawing in 3D with this view; <see cref="End"/> ends it.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(View));
        Rlgl.EnableDepthTest();
        // The Z flip mirrors the winding, so the faces to keep are the ones the window calls back faces.
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }

    private static Frustum Planes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var result = new Frustum();
        result[0] = Plane.Normalize(new Plane(c4 + c1));
        result[1] = Plane.Normalize(new Plane(c4 - c1));
        result[2] = Plane.Normalize(new Plane(c4 + c2));
        result[3] = Plane.Normalize(new Plane(c4 - c2));
        result[4] = Plane.Normalize(new Plane(c4 + c3));
        result[5] = Plane.Normalize(new Plane(c4 - c3));
        return result;
    }
}
