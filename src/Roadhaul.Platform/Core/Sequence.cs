using System.Collections;

namespace Roadhaul.Platform;

/// <summary>One running timed sequence.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal double ResumeAt;
    internal long ResumeFrame;
    internal SceneLoad? AwaitedLoad;
    public bool IsRunning { get; internal set; } = true;
}
