namespace Roadhaul.Platform.Vehicles;

/// <summary>Which view of the vehicle the chase camera shows.</summary>
public enum CameraView
{
    /// <summary>Behind and above the vehicle.</summary>
    ThirdPerson,
    /// <summary>In the cab, at the driver's eyes.</summary>
    FirstPerson,
    /// <summary>Low beside the vehicle, by its front left wheel.</summary>
    Wheel,
}
