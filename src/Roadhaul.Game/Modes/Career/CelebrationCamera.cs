using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Circles the player's vehicle where it stopped, kept clear of solids and markers: the shot behind a finish's panel.</summary>
public sealed class CelebrationCamera : Behaviour
{
    public float Radius = 14f;
    /// <summary>Over the street's crowns and lamp posts, which nothing collides with and the circle would otherwise cut through.</summary>
    public float Height = 9f;
    public float DegreesPerSecond = 20f;
    private Vector3 centre;
    private float angle;
    private RigidBody? body;

    protected override void OnEnable()
    {
        var vehicle = VehicleController.CurrentPlayer(Scene);
        centre = vehicle?.Transform.Position ?? Transform.Position;
        body = vehicle?.Body;
        angle = vehicle is null ? 0 : MathF.Atan2(vehicle.Transform.Forward.X, vehicle.Transform.Forward.Z) * 180f / MathF.PI + 40f;
    }

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Clock.DeltaTime;
        var a = angle * MathF.PI / 180f;
        var position = centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        // Round a building, a post or a parked car it draws in towards the vehicle rather than pass through.
        position = CameraLine.Clear(Scene, centre + Vector3.UnitY * 4.5f, position, body);
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(centre + Vector3.UnitY * 1.5f - position);
    }
}
