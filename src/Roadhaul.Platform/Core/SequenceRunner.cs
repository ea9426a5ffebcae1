using System.Collections;

namespace Roadhaul.Platform.Core;

/// <summary>Runs timed sequences: each goes on when its wait is over, in the frame's due pass after Update.</summary>
public sealed class SequenceRunner
{
    private readonly GameClock clock;
    private readonly BehaviourFaults faults;
    private readonly List<Sequence> running = new();

    internal SequenceRunner(GameClock clock, BehaviourFaults faults)
    {
        this.clock = clock;
        this.faults = faults;
    }

    /// <summary>How many sequences are running.</summary>
    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        running.Add(sequence);
        // Runs outside the isolation in Resume, so a fault before the first wait reaches the
        // caller even when faults are isolated.
        Step(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.IsRunning = false;
    }

    internal void Clear()
    {
        foreach (var s in running) s.IsRunning = false;
        running.Clear();
    }

    /// <summary>Adds the sequences whose wait is over to the frame's due list.</summary>
    internal void CollectDue(List<IDue> due)
    {
        foreach (var s in running)
            if (s.IsRunning && IsDue(s)) DueOrder.Insert(due, s);
    }

    /// <summary>A press nothing else took: the skippable waits that began before this frame are due now.</summary>
    internal void EndSkippableWaits()
    {
        foreach (var s in running)
        {
            if (!s.IsRunning || s.Waiting is not { EndsOnPress: true } wait || s.WaitBegan >= clock.Frame) continue;
            wait.EndedByPress = true;
            s.Hurried = true;
            s.ResumeAt = clock.Time;
            s.ResumeFrame = clock.Frame;
        }
    }

    /// <summary>Runs a due sequence on to its next wait, unless something earlier in the frame stopped it.</summary>
    internal void Resume(Sequence s)
    {
        // The sequence may have been stopped after CollectDue listed it.
        if (!s.IsRunning) return;
        try
        {
            Step(s);
        }
        catch (Exception fault) when (faults.Isolate)
        {
            s.IsRunning = false;
            faults.Report(s.Owner, fault);
        }
    }

    internal void Sweep() => running.RemoveAll(static s => !s.IsRunning);

    private bool IsDue(Sequence s)
    {
        if (s.AwaitedLoad is not null) return s.AwaitedLoad.IsDone;
        // The frame test makes even a zero wait last until the next frame. At rate 0 a yielded
        // null still resumes, while a timed wait holds because Time stands still.
        return clock.Frame >= s.ResumeFrame && clock.Time >= s.ResumeAt - 1e-6;
    }

    private void Step(Sequence s)
    {
        s.AwaitedLoad = null;
        s.Waiting = null;
        while (true)
        {
            if (!MoveNext(s))
            {
                if (s.Leave()) continue;
                s.IsRunning = false;
                return;
            }
            switch (s.Current.Current)
            {
                case null:
                    WaitUntil(s, clock.Time);
                    return;
                case Wait w:
                    s.Waiting = w;
                    s.WaitBegan = clock.Frame;
                    WaitUntil(s, clock.Time + (w.EndsOnPress && s.Hurried ? 0 : w.Duration));
                    return;
                case SceneLoad load:
                    WaitUntil(s, clock.Time);
                    s.AwaitedLoad = load;
                    return;
                case IEnumerator inner:
                    s.Enter(inner);
                    continue;
                default:
                    s.IsRunning = false;
                    throw new InvalidOperationException(
                        $"A sequence of {s.Owner.GetType().Name} yielded a {s.Current.Current.GetType().Name}; " +
                        "sequences yield null, Wait.Seconds, a scene load or another routine.");
            }
        }
    }

    /// <summary>A routine that throws is over, whether or not the fault is isolated.</summary>
    private static bool MoveNext(Sequence s)
    {
        try
        {
            return s.Current.MoveNext();
        }
        catch
        {
            s.IsRunning = false;
            throw;
        }
    }

    private void WaitUntil(Sequence s, double time)
    {
        s.ResumeAt = time;
        // At frame 10 and time 2.0, a 0.5 s wait gives ResumeAt 2.5 and ResumeFrame 11.
        s.ResumeFrame = clock.Frame + 1;
        s.WaitStamp = clock.NextStamp();
    }
}
