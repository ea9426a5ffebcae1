using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// The bay's outline turns green once the car has stopped with all four corners inside the bay. Only then is the
/// finish volume in the bay switched on, so entering it means the car is parked: a car rolling through, or standing
/// crooked across a line, never reaches it.
/// </summary>
public sealed class BayOutline : Behaviour
{
    /// <summary>Below this, km/h, the car stands.</summary>
    public const float StandingSpeed = 1.5f;
    /// <summary>Seconds the car stands inside before it counts as parked.</summary>
    public const float SettleFor = 0.4f;

    public VehicleController Vehicle = null!;
    public Material Outline = null!;
    /// <summary>The finish volume, off until the car is parked.</summary>
    public BoxCollider? Finish;
    /// <summary>The bay's size on the ground, across and along, centred on this object.</summary>
    public Vector2 Size = new(3.2f, 6f);
    public Color Waiting = Color.Hex(0xF4F6FA);
    public Color Parked = Color.Hex(0x3DDC5C);

    private float standing;

    /// <summary>The car stands wholly inside the bay and has stopped.</summary>
    public bool Inside { get; private set; }

    protected override void Start()
    {
        if (Finish is not null) Finish.Enabled = false;
    }

    protected override void Update()
    {
        var still = Vehicle.CurrentSpeed < StandingSpeed && AllCornersInside();
        standing = still ? standing + Clock.DeltaTime : 0;
        Inside = standing >= SettleFor;
        Outline.Color = Inside ? Parked : Waiting;
        if (Finish is not null && Finish.Enabled != Inside) Finish.Enabled = Inside;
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
