using System.Reflection;

namespace Roadhaul.Platform;

/// <summary>Calls scheduled by method name after a delay of game time.</summary>
public sealed class DelayedCalls
{
    private sealed record Call(Behaviour Owner, string Method, double DueAt, long DueFrame);

    private readonly GameClock clock;
    private readonly List<Call> pending = new();
    private readonly List<Call> due = new();

    internal DelayedCalls(GameClock clock) => this.clock = clock;

    internal void Schedule(Behaviour owner, string method, float seconds)
    {
        if (Find(owner, method) is null) throw new MissingMethodException(owner.GetType().Name, method);
        pending.Add(new Call(owner, method, clock.Time + seconds, clock.Frame + 1));
    }

    internal void CancelAll(Behaviour owner) => pending.RemoveAll(c => c.Owner == owner);

    internal bool IsPending(Behaviour owner, string method) => pending.Exists(c => c.Owner == owner && c.Method == method);

    internal void Clear() => pending.Clear();

    private static MethodInfo? Find(Behaviour owner, string method) =>
        owner.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    internal void Tick()
    {
        due.Clear();
        foreach (var c in pending)
            if (clock.Frame >= c.DueFrame && clock.Time >= c.DueAt - 1e-6) due.Add(c);
        // A call may schedule or cancel others, so it runs from this snapshot, not from the live list.
        foreach (var call in due)
        {
            if (!pending.Remove(call)) continue;
            if (call.Owner.GameObject.IsDestroyed) continue;
            Find(call.Owner, call.Method)!.Invoke(call.Owner, null);
        }
    }
}
