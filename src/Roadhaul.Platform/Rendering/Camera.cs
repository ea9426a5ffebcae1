namespace Roadhaul.Platform;

/// <summary>The view the window draws from: the enabled camera of the highest depth.</summary>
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

    public static Camera? Current(Scene scene)
    {
        Camera? best = null;
        foreach (var c in scene.All<Camera>())
            if (c.IsActiveAndEnabled && (best is null || c.Depth >= best.Depth)) best = c;
        return best;
    }
}
