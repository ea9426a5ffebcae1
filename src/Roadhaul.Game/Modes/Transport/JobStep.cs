using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>One thing a job asks before its finish gate counts: the volume where it is done, and the words for it.</summary>
public sealed class JobStep
{
    public GameObject Volume = null!;
    /// <summary>What the driving screen asks for while this is the next step ("Tip the gravel at the building site").</summary>
    public string Goal = "";
    /// <summary>What the work is called while it runs ("Tipping gravel"), shown with its share done.</summary>
    public string Doing = "";
    /// <summary>The work the step starts (loading, tipping); the step is done once it has played to its end.</summary>
    public AnimationClip? Work;

    public bool Met { get; internal set; }

    /// <summary>Share of the work done, 0 to 1; 1 once met when there is no work to wait for.</summary>
    public float Progress => !Met ? 0 : Work is null || Work.Duration <= 0 ? 1 : Math.Clamp(Work.Time / Work.Duration, 0, 1);

    public bool Done => Met && Progress >= 1;
}
