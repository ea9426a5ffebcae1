using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// The card on the driving screen that says what the job asks next, how far loading or tipping has got, each checkpoint
/// passed, and, when the finish gate is reached too early, what is left to do there first.
/// </summary>
public sealed class JobBoard : Behaviour
{
    public const float WarnFor = 4f;
    public const float CheckpointFor = 2f;
    public const string ToFinish = "Drive through the finish gate";

    public GameMP Gp = null!;
    public Image Card = null!;
    public Label Line = null!;
    public Color Plain = Color.Hex(0x1E2A3A, 0.9f);
    public Color Warning = Color.Hex(0xC0392B, 0.95f);
    public Color Passed = Color.Hex(0x2E9E4F, 0.95f);

    private int earlySeen, checkpointsSeen, shownPercent = -1;
    private double warnUntil = double.MinValue, checkpointUntil = double.MinValue;
    private JobStep? shownStep;
    private Kind shownKind;

    protected override void Update()
    {
        var job = Gp.Job;
        var now = Clock.Time;
        if (job.EarlyArrivals != earlySeen)
        {
            earlySeen = job.EarlyArrivals;
            warnUntil = now + WarnFor;
        }
        if (job.CheckpointsPassed != checkpointsSeen)
        {
            checkpointsSeen = job.CheckpointsPassed;
            checkpointUntil = now + CheckpointFor;
        }
        var step = job.Next;
        var (kind, percent) = now < warnUntil ? (Kind.Warn, -1)
            : now < checkpointUntil ? (Kind.Checkpoint, checkpointsSeen)
            : step is { Met: true, Work: not null } ? (Kind.Doing, (int)(step.Progress * 100))
            : (Kind.Goal, -1);
        // The card changes only when what it says does, so a steady line costs nothing a frame.
        if (kind == shownKind && step == shownStep && percent == shownPercent) return;
        shownKind = kind;
        shownStep = step;
        shownPercent = percent;
        Card.Color = kind switch { Kind.Warn => Warning, Kind.Checkpoint => Passed, _ => Plain };
        Line.Text = kind switch
        {
            Kind.Warn => job.Left,
            Kind.Checkpoint => $"Checkpoint {checkpointsSeen} of {job.Checkpoints}",
            Kind.Doing => step!.Doing + "… " + percent.ToString(CultureInfo.InvariantCulture) + " %",
            _ => step?.Goal ?? ToFinish,
        };
    }

    private enum Kind { None, Goal, Doing, Checkpoint, Warn }
}
