using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>The bay's outline turns green while the car stands with all four corners inside the bay.</summary>
public sealed class BayOutline : Behaviour
{
    public const float StandingSpeed = 1.5f;

    public VehicleController Vehicle = null!;
    public Material Outline = null!;
    /// <summary>The bay's size on the ground, across and along, centred on this object.</summary>
    public Vector2 Size = new(3.2f, 6f);
    public Color Waiting = Color.Hex(0xF4F6FA);
    public Color Parked = Color.Hex(0x3DDC5C);

    public bool Inside { get; private set; }

    protected override void Update()
    {
        Inside = Vehicle.CurrentSpeed < StandingSpeed && AllCornersInside();
        Outline.Color = Inside ? Parked : Waiting;
    }

    private bool AllCornersInside()
    {
        var box = Vehicle.GetComponent<BoxCollider>()!;
        Matrix4x4.Invert(Transform.WorldMatrix, out var toBay);
        var toWorld = Vehicle.Transform.WorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3((i % 2 == 0 ? -0.5f : 0.5f) * box.Size.X, 0, box.Center.Z + (i < 2 ? -0.5f : 0.5f) * box.Size.Z);
            var local = Vector3.Transform(Vector3.Transform(corner, toWorld), toBay);
            if (MathF.Abs(local.X) > Size.X / 2 || MathF.Abs(local.Z) > Size.Y / 2) return false;
        }
        return true;
    }
}
