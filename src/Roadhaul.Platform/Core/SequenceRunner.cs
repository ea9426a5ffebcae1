using System.Collections;

namespace Roadhaul.Platform;

/// <summary>Advances every running sequence once per frame, after Update.</summary>
public sealed class SequenceRunner
{
    private readonly GameClock clock;
    private readonly List<Sequence> running = new();

    internal SequenceRunner(GameClock clock) => this.clock = clock;

    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        running.Add(sequence);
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

    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsRunning || !IsDue(s)) continue;
            Step(s);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    private bool IsDue(Sequence s)
    {
        if (s.AwaitedLoad is not null) return s.AwaitedLoad.IsDone;
        return clock.Frame >= s.ResumeFrame && clock.Time >= s.ResumeAt - 1e-6;
    }

    private void Step(Sequence s)
    {
        s.AwaitedLoad = null;
        while (true)
        {
            if (!s.Current.MoveNext())
            {
                if (s.Leave()) continue;
                s.IsRunning = false;
                return;
            }
            switch (s.Current.Current)
            {
                case null:
                    s.ResumeAt = clock.Time;
                    s.ResumeFrame = clock.Frame + 1;
                    return;
                case Wait w:
                    s.ResumeAt = clock.Time + w.Duration;
                    s.ResumeFrame = clock.Frame + 1;
                    return;
                case SceneLoad load:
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
}
