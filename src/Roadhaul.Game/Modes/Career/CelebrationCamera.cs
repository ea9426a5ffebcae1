using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Circles the player's vehicle where it stopped: the shot that celebrates a finish.</summary>
public sealed class CelebrationCamera : Behaviour
{
    public float Radius = 14f;
    public float Height = 5f;
    public float DegreesPerSecond = 20f;
    private Vector3 centre;
    private float angle;

    protected override void OnEnable()
    {
        var vehicle = VehicleController.CurrentPlayer(Scene);
        centre = vehicle?.Transform.Position ?? Transform.Position;
        angle = vehicle is null ? 0 : MathF.Atan2(vehicle.Transform.Forward.X, vehicle.Transform.Forward.Z) * 180f / MathF.PI + 40f;
    }

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Clock.DeltaTime;
        var a = angle * MathF.PI / 180f;
        var position = centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(centre + Vector3.UnitY * 1.5f - position);
    }
}
