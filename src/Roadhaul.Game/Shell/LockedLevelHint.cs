using System.Collections;
using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// A press on a locked level: the button shakes and a line says which level opens it. Nothing is written;
/// the level screen's own unlocks stay as they are.
/// </summary>
public sealed class LockedLevelHint : Behaviour
{
    private const float ShakeSeconds = 0.4f;
    private const float ShakeWidth = 9f;

    public Label Line = null!;
    /// <summary>Filled with the number, counted from 1, of the level to finish first.</summary>
    public string Format = "Finish level {0} first";
    public float ShowSeconds = 2.5f;

    private GameObject? shaking;
    private Sequence? hiding;

    /// <summary>The locked level's index, from 0: the level before it, which opens it, is shown to the player as that number.</summary>
    public void Show(int level, GameObject button)
    {
        Line.Text = string.Format(CultureInfo.InvariantCulture, Format, level);
        Line.GameObject.SetActive(true);
        // A second press starts the line's time again.
        hiding?.Stop();
        hiding = StartSequence(HideLater());
        if (shaking is null) StartSequence(Shake(button));
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Line.GameObject.SetActive(false);
    }

    private IEnumerator Shake(GameObject button)
    {
        shaking = button;
        var widgets = button.Components.OfType<Widget>().ToArray();
        var home = widgets.Select(w => w.Rect).ToArray();
        for (var t = 0f; t < ShakeSeconds; t += Clock.DeltaTime)
        {
            var dx = MathF.Sin(t * 55f) * ShakeWidth * (1 - t / ShakeSeconds);
            for (var i = 0; i < widgets.Length; i++) widgets[i].Rect = home[i] with { X = home[i].X + dx };
            yield return null;
        }
        for (var i = 0; i < widgets.Length; i++) widgets[i].Rect = home[i];
        shaking = null;
    }
}
