namespace Roadhaul.Game.State;

/// <summary>The static values that live for one run of the application; a new run starts them afresh.</summary>
public static class RunValues
{
    private static readonly List<Action> resets = new();

    /// <summary>Each class that owns a static run value registers how to clear it.</summary>
    public static void Register(Action reset) => resets.Add(reset);

    /// <summary>What an application start does; the headless host calls it for every fresh run.</summary>
    public static void StartNewRun()
    {
        RunValueOwners.EnsureRegistered();
        foreach (var reset in resets) reset();
    }
}
