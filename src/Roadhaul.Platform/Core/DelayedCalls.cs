/*
 * Holds method calls that wait on game time and runs each at most once. Schedule queues a call,
 * and each frame CollectDue copies the due ones into a shared ordered list, Run invokes them and
 * Sweep then drops the finished. Cancelling only clears IsPending, which also stops a call already
 * collected for this frame.
 */
using System.Reflection;

namespace Roadhaul.Platform.Core;

/// <summary>Calls scheduled by method name, after a delay of game time.</summary>
public sealed class DelayedCalls
{
    private readonly GameClock clock;
    private readonly BehaviourFaults faults;
    private readonly List<DelayedCall> pending = new();

    internal DelayedCalls(GameClock clock, BehaviourFaults faults)
    {
        this.clock = clock;
        this.faults = faults;
    }

    internal DelayedCall Schedule(Behaviour owner, string method, float seconds, bool endsOnPress = false)
    {
        var found = Behaviour.Method(owner, method)
            ?? throw new MissingMethodException(owner.GetType().Name, method);
        // The frame after this one is the earliest it can run: a zero delay set in frame 10 runs
        // in frame 11.
        var call = new DelayedCall(owner, found, clock.Time + seconds, clock.Frame + 1, clock.NextStamp(), endsOnPress);
        pending.Add(call);
        return call;
    }

    /// <summary>A press nothing else took: the skippable calls scheduled before this frame are due now.</summary>
    internal void EndSkippableWaits()
    {
        foreach (var c in pending)
            if (c.IsPending && c.EndsOnPress && clock.Frame >= c.DueFrame && c.DueAt > clock.Time) c.DueAt = clock.Time;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var c in pending)
            if (c.Owner == owner) c.IsPending = false;
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var c in pending)
            if (c.IsPending && c.Owner == owner && c.MethodName == method) return true;
        return false;
    }

    internal void Clear()
    {
        foreach (var c in pending) c.IsPending = false;
        pending.Clear();
    }

    /// <summary>Adds the calls due this frame to the frame's due list.</summary>
    internal void CollectDue(List<IDue> due)
    {
        // The tolerance absorbs rounding in summed frame times: a call due at 1.0 runs at
        // 0.9999995, not a frame later.
        foreach (var c in pending)
            if (c.IsPending && clock.Frame >= c.DueFrame && clock.Time >= c.DueAt - 1e-6) DueOrder.Insert(due, c);
    }

    internal void Run(DelayedCall call)
    {
        if (!call.IsPending) return;
        // Cleared before invoking, so the method can schedule itself again and a call that throws
        // is not repeated.
        call.IsPending = false;
        if (call.Owner.GameObject.IsDestroyed) return;
        try
        {
            call.Run();
        }
        catch (Exception fault) when (faults.Isolate)
        {
            faults.Report(call.Owner, fault);
        }
    }

    internal void Sweep() => pending.RemoveAll(static c => !c.IsPending);
}
