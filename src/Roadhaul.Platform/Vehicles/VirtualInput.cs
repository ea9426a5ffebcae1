namespace Roadhaul.Platform.Vehicles;

/// <summary>The names of the virtual input axes that keyboard, gamepad and on-screen controls all feed.</summary>
public static class VirtualInput
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Handbrake = "Handbrake";
}
