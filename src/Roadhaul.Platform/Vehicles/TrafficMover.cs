namespace Roadhaul.Platform.Vehicles;

/// <summary>Drives the vehicle on the same object from four numbers, as a traffic or remote driver would.</summary>
public sealed class TrafficMover : Behaviour
{
    private VehicleController? vehicle;

    public float LastAccelerator { get; private set; }
    public float LastFootBrake { get; private set; }
    public float LastHandbrake { get; private set; }
    public float LastSteering { get; private set; }

    /// <summary>
    /// Accelerator 0..1 drives; a negative foot brake (-1..0) brakes, and at a standstill reverses; a handbrake over
    /// 0.5 holds the rear wheels; steering -1 (full left) to 1 (full right).
    /// </summary>
    public void Move(float accelerator, float footBrake, float handbrake, float steering)
    {
        LastAccelerator = accelerator;
        LastFootBrake = footBrake;
        LastHandbrake = handbrake;
        LastSteering = steering;
        vehicle ??= GetComponent<VehicleController>();
        vehicle?.Drive(Math.Clamp(accelerator, 0, 1), -Math.Clamp(footBrake, -1, 0), handbrake > 0.5f, steering);
    }
}
