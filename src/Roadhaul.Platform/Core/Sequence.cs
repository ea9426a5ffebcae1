using System.Collections;

namespace Roadhaul.Platform.Core;

/// <summary>One running timed sequence; a routine it yields runs to its end before the outer one goes on.</summary>
public sealed class Sequence : IDue
{
    private readonly List<IEnumerator> nested = new(2);

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        nested.Add(routine);
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Current => nested[^1];
    internal double ResumeAt;
    internal long ResumeFrame;
    internal long WaitStamp;
    internal SceneLoad? AwaitedLoad;
    /// <summary>The wait it stands in, and the frame that wait began.</summary>
    internal Wait? Waiting;
    internal long WaitBegan;
    /// <summary>A press has ended one of its skippable waits: the rest of them go by at once.</summary>
    internal bool Hurried;
    /// <summary>True until the sequence ends, is stopped or its behaviour is switched off.</summary>
    public bool IsRunning { get; internal set; } = true;

    double IDue.DueAt => ResumeAt;
    long IDue.Stamp => WaitStamp;

    /// <summary>Stops this sequence where it waits; the behaviour's other sequences go on.</summary>
    public void Stop() => IsRunning = false;

    internal void Enter(IEnumerator routine) => nested.Add(routine);

    /// <summary>Leaves the innermost routine; false when that was the outermost.</summary>
    internal bool Leave()
    {
        nested.RemoveAt(nested.Count - 1);
        return nested.Count > 0;
    }
}
