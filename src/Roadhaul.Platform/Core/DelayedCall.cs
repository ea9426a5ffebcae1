using System.Reflection;

namespace Roadhaul.Platform.Core;

/// <summary>A call of a behaviour's method by name, waiting for its time.</summary>
public sealed class DelayedCall : IDue
{
    private readonly MethodInfo method;

    internal DelayedCall(Behaviour owner, MethodInfo method, double dueAt, long dueFrame, long stamp, bool endsOnPress)
    {
        EndsOnPress = endsOnPress;
        Owner = owner;
        this.method = method;
        DueAt = dueAt;
        DueFrame = dueFrame;
        Stamp = stamp;
    }

    internal Behaviour Owner { get; }
    internal string MethodName => method.Name;
    /// <summary>The game time it is due at, in seconds since the engine started.</summary>
    public double DueAt { get; internal set; }
    /// <summary>Whether a press that nothing else takes, in a later frame, makes it due at once.</summary>
    public bool EndsOnPress { get; }
    internal long DueFrame { get; }
    long IDue.Stamp => Stamp;
    internal long Stamp { get; }

    /// <summary>True until the call has run, was cancelled or its scene was unloaded.</summary>
    public bool IsPending { get; internal set; } = true;

    internal void Run() => method.Invoke(Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
}
