using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>One raycast wheel: where it hangs, what it does, and its suspension and spin state.</summary>
public sealed class Wheel
{
    /// <summary>Wheel centre with the spring fully extended, vehicle-local, in metres.</summary>
    public Vector3 LocalPosition;
    /// <summary>Tyre radius in metres.</summary>
    public float Radius = 0.4f;
    /// <summary>Turns with the steering.</summary>
    public bool Steers;
    /// <summary>The engine drives it.</summary>
    public bool Driven;
    /// <summary>Rear wheels lock under the handbrake.</summary>
    public bool Rear;
    /// <summary>The model of the wheel; it spins and steers.</summary>
    public Transform? Visual;

    /// <summary>True while the tyre touches the ground.</summary>
    public bool Grounded { get; internal set; }
    /// <summary>How far the spring is pressed in from full extension, in metres.</summary>
    public float Compression { get; internal set; }
    /// <summary>How far the wheel has rolled, degrees about its axle, for its model.</summary>
    public float SpinDegrees { get; internal set; }
    /// <summary>Its steering angle, degrees, negative to the left.</summary>
    public float SteerDegrees { get; internal set; }
    /// <summary>Where the tyre touches the ground, in the world, metres; meaningful while grounded.</summary>
    public Vector3 ContactPoint { get; internal set; }
    /// <summary>What the tyre stands on; null in the air.</summary>
    public Collider? Ground { get; internal set; }
    /// <summary>How fast the tyre slides sideways over the road, in m/s.</summary>
    public float SideSlip { get; internal set; }
    /// <summary>The force the tyre was asked for over what it holds: beyond 1 it slides.</summary>
    public float GripUse { get; internal set; }
    internal float LastCompression;
}
