namespace Roadhaul.Desktop.Window;

/// <summary>
/// Whether a screen nobody drives shows a new picture this frame: at once when its interface changed (focus, a press,
/// a label, a notice, a banner), its world's motion (a slowly circling backdrop) at most every
/// <see cref="WorldPeriod"/>, and a still picture again every <see cref="Refresh"/>. The game itself still runs
/// and reads its input every frame, so nothing answers later; only the drawing, which costs the most, waits.
/// </summary>
internal sealed class RestingScreen
{
    /// <summary>
    /// A slowly circling backdrop still reads as steady motion at this rate, for a sixth of the cost of every frame:
    /// each drawn picture costs the software renderer about as much as six frames of an empty window.
    /// </summary>
    public const double WorldPeriod = 1.0 / 10;
    /// <summary>Whatever the signature could miss shows within this.</summary>
    public const double Refresh = 0.5;
    // A frame a little early still counts as on time: the loop's sleep is not exact.
    private const double Slack = 0.004;

    private int shownInterface, shownWorld;
    private double shownAt = double.NegativeInfinity;
    private bool stale = true;

    /// <summary>A frame that had to be drawn whatever it showed; the next at rest is drawn too, to take its measure.</summary>
    public void Drawn(double now)
    {
        shownAt = now;
        stale = true;
    }

    /// <summary>Whether to draw a frame at rest with these signatures; a true answer counts as drawn.</summary>
    public bool Due(int interfaceSignature, int worldSignature, double now)
    {
        var since = now - shownAt;
        var due = stale || interfaceSignature != shownInterface || since >= Refresh - Slack
            || (worldSignature != shownWorld && since >= WorldPeriod - Slack);
        if (!due) return false;
        (shownInterface, shownWorld, shownAt, stale) = (interfaceSignature, worldSignature, now, false);
        return true;
    }
}
