namespace Roadhaul.Platform.Vehicles;

/// <summary>The names of the virtual input axes that keyboard, gamepad and on-screen controls all feed.</summary>
public static class VirtualInput
{
    /// <summary>Steering, -1 (left) to 1 (right).</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>The pedals, 1 full throttle to -1 full brake.</summary>
    public const string Vertical = "Vertical";
    /// <summary>The handbrake, on above 0.5.</summary>
    public const string Handbrake = "Handbrake";
}
