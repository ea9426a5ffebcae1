namespace Roadhaul.Platform.Vehicles;

public enum MobileInputKind { SteeringWheel = 0, TouchButtons = 1, Tilt = 2 }

/// <summary>The on-screen control scheme: one setting for the whole run, touch buttons until the player chooses.</summary>
public static class MobileInput
{
    public const MobileInputKind Default = MobileInputKind.TouchButtons;

    /// <summary>The current run's scheme.</summary>
    public static MobileInputKind Current => RunState.Current.Of<Chosen>().Kind;

    public static void Select(MobileInputKind kind) => RunState.Current.Of<Chosen>().Kind = kind;

    private sealed class Chosen
    {
        public MobileInputKind Kind = Default;
    }
}
