using System.Reflection;

namespace Roadhaul.Platform;

/// <summary>A call waiting for its time; <see cref="Cancel"/> drops it if it has not run yet.</summary>
public sealed class DelayedCall : IDue
{
    private readonly MethodInfo? method;
    private readonly Action? action;

    internal DelayedCall(Behaviour owner, MethodInfo? method, Action? action, double dueAt, long dueFrame, long stamp, bool endsOnPress)
    {
        EndsOnPress = endsOnPress;
        Owner = owner;
        this.method = method;
        this.action = action;
        DueAt = dueAt;
        DueFrame = dueFrame;
        Stamp = stamp;
    }

    internal Behaviour Owner { get; }
    internal string? MethodName => method?.Name;
    public double DueAt { get; internal set; }
    /// <summary>Whether a press that nothing else takes, in a later frame, makes it due at once.</summary>
    public bool EndsOnPress { get; }
    internal long DueFrame { get; }
    long IDue.Stamp => Stamp;
    internal long Stamp { get; }

    /// <summary>True until the call has run, was cancelled or its scene was unloaded.</summary>
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;

    internal void Run()
    {
        if (action is not null) action();
        else method!.Invoke(Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
