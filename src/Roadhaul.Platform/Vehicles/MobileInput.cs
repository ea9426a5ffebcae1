namespace Roadhaul.Platform.Vehicles;

/// <summary>The on-screen control schemes; the numbers are stored.</summary>
public enum MobileInputKind
{
    /// <summary>An on-screen wheel turned by dragging.</summary>
    SteeringWheel = 0,
    /// <summary>Left and right buttons held down.</summary>
    TouchButtons = 1,
    /// <summary>The pointer left or right of the screen's centre.</summary>
    Tilt = 2,
}

/// <summary>The on-screen control scheme: one setting for the whole run, touch buttons until the player chooses.</summary>
public static class MobileInput
{
    /// <summary>The scheme of a run in which the player has chosen none.</summary>
    public const MobileInputKind Default = MobileInputKind.TouchButtons;

    /// <summary>The current run's scheme.</summary>
    public static MobileInputKind Current => RunState.Current.Of<Chosen>().Kind;

    /// <summary>Makes that the current run's scheme.</summary>
    public static void Select(MobileInputKind kind) => RunState.Current.Of<Chosen>().Kind = kind;

    private sealed class Chosen
    {
        public MobileInputKind Kind = Default;
    }
}
