using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// What a transport job asks of the driver before its finish pays (load and tip, couple, pick up), kept on the level's
/// root: each step counts once the one before it is met, so tipping an empty body counts for nothing. The finish gate
/// asks it, and the driving screen shows what is next.
/// </summary>
public sealed class JobTask : Component
{
    public List<JobStep> Steps = new();
    /// <summary>Checkpoints on the way, for the count the screen shows.</summary>
    public int Checkpoints;

    public int CheckpointsPassed { get; private set; }
    /// <summary>How often the finish was reached too early; the screen warns each time it changes.</summary>
    public int EarlyArrivals { get; private set; }

    public bool Done
    {
        get
        {
            foreach (var step in Steps)
                if (!step.Done) return false;
            return true;
        }
    }

    /// <summary>The first step not done yet, or null once all are.</summary>
    public JobStep? Next
    {
        get
        {
            foreach (var step in Steps)
                if (!step.Done) return step;
            return null;
        }
    }

    /// <summary>The vehicle met a volume: it meets the next step if that is the step's volume.</summary>
    public void Meet(GameObject volume)
    {
        foreach (var step in Steps)
        {
            if (step.Met) continue;
            if (step.Volume == volume) step.Met = true;
            return;
        }
    }

    public void PassCheckpoint() => CheckpointsPassed++;

    /// <summary>The finish gate was reached with the job's task not done.</summary>
    public void ArriveEarly() => EarlyArrivals++;

    /// <summary>What the gate says when reached too early.</summary>
    public string Left => Next is { } step ? step.Goal + " first" : "";
}
