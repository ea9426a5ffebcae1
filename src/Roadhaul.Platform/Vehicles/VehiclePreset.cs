namespace Roadhaul.Platform.Vehicles;

/// <summary>A handling character applied on top of a vehicle's own tuning; chosen by number 1, 2 or 3.</summary>
public sealed record VehiclePreset(int Number, string Name, float Grip, float RearGrip, float Torque, float Steering, float SteerSpeed, float Springs)
{
    /// <summary>1 comfortable and forgiving, 2 sporty and sharp, 3 loose at the rear with extra power, yet never spun by a flick of the wheel.</summary>
    public static readonly VehiclePreset[] All =
    {
        new(1, "Comfort", 1.0f, 1.0f, 1.0f, 1.0f, 2.2f, 1.0f),
        new(2, "Sport", 1.2f, 1.15f, 1.25f, 1.1f, 4.0f, 1.5f),
        new(3, "Drift", 0.95f, 0.85f, 1.45f, 1.25f, 4.5f, 1.2f),
    };

    /// <summary>The preset of that number, 1–3; a number out of range takes the nearest.</summary>
    public static VehiclePreset ByNumber(int number) => All[Math.Clamp(number, 1, All.Length) - 1];
}
