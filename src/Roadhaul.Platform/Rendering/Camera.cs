namespace Roadhaul.Platform;

/// <summary>The view the window draws from: the enabled camera of the highest depth.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearPlane { get; set; } = 0.1f;
    public float FarPlane { get; set; } = 1000f;
    public int Depth { get; set; }

    public static Camera? Current(Scene scene)
    {
        Camera? best = null;
        foreach (var c in scene.All<Camera>())
            if (c.IsActiveAndEnabled && (best is null || c.Depth >= best.Depth)) best = c;
        return best;
    }
}
