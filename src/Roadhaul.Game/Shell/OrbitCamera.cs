using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Circles its camera slowly around a point, looking at it: the menu's living backdrop.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target;
    public float Radius = 14f;
    public float Height = 4.5f;
    // Slow enough that a screen at rest, which shows the world's motion ten times a second, steps it by under half a degree.
    public float DegreesPerSecond = 4f;
    public float StartAngle = 35f;
    private float angle;

    protected override void Start()
    {
        angle = StartAngle;
        Place();
    }

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Clock.DeltaTime;
        Place();
    }

    /// <summary>Where the camera stands at that angle of its circle, in degrees.</summary>
    public Vector3 PositionAt(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
    }

    private void Place()
    {
        var position = CameraLine.Clear(Scene, Target, PositionAt(angle));
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(Target - position);
    }
}
