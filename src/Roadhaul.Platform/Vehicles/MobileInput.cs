namespace Roadhaul.Platform.Vehicles;

public enum MobileInputKind { SteeringWheel = 0, TouchButtons = 1, Tilt = 2 }

/// <summary>The on-screen control scheme: one setting for the whole run, touch buttons until the player chooses.</summary>
public static class MobileInput
{
    public const MobileInputKind Default = MobileInputKind.TouchButtons;

    public static MobileInputKind Current { get; private set; } = Default;

    public static void Select(MobileInputKind kind) => Current = kind;

    /// <summary>A new run starts with the package's default scheme.</summary>
    public static void ResetToDefault() => Current = Default;
}
