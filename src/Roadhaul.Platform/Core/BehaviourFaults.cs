namespace Roadhaul.Platform.Core;

/// <summary>
/// What happens when game code throws. Isolated (the window), the fault is logged once with its stack, the behaviour
/// is switched off with its sequences and delayed calls, the player is told, and the frame goes on. Not isolated
/// (tests, tools), the exception goes to the caller as it was thrown.
/// </summary>
public sealed class BehaviourFaults
{
    private readonly Log log;
    private readonly HashSet<Component> reported = new();

    internal BehaviourFaults(Log log, bool isolate)
    {
        this.log = log;
        Isolate = isolate;
    }

    /// <summary>
    /// True when a throwing behaviour is switched off and the frame goes on; false when the exception reaches the
    /// caller.
    /// </summary>
    public bool Isolate { get; }

    /// <summary>How many components have been switched off for a fault.</summary>
    public int Count => reported.Count;

    /// <summary>Whether the component was switched off for a fault; its buttons call it no more.</summary>
    public bool HasFailed(Component component) => reported.Contains(component);

    internal void Report(Component culprit, Exception fault)
    {
        if (!reported.Add(culprit)) return;
        var name = culprit.GameObject.Name;
        log.Warning($"{culprit.GetType().Name} on '{name}' failed and was switched off: {fault}");
        log.Warning($"Something went wrong with '{name}', so it was switched off. The rest of the game goes on.", visible: true);
        if (culprit is Behaviour b)
        {
            b.Engine.Sequences.StopAll(b);
            b.Engine.Delayed.CancelAll(b);
        }
        try
        {
            culprit.Enabled = false;
        }
        catch (Exception again)
        {
            log.Warning($"{culprit.GetType().Name} on '{name}' failed again while being switched off: {again.Message}");
        }
    }
}
