using System.Collections;
using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Says on the screen which save point of the tour the vehicle has just reached, for a few seconds.</summary>
public sealed class SavePointNotice : Behaviour
{
    public const float ShownFor = 4f;

    public GameObject Banner = null!;
    public Label Text = null!;
    private int shown;

    protected override void OnTriggerEnter(Collider other)
    {
        var n = CareerTags.SavePoint(other.Tag);
        if (n < 0) return;
        // The tour starts at save point 0, so the first one reached is number 1; the last leg comes round to the start.
        Text.Text = n == 0 ? "Round the ring: the tour goes on from the start"
            : "Save point " + n.ToString(CultureInfo.InvariantCulture) + " reached: the tour goes on from here";
        Banner.SetActive(true);
        StartSequence(Hide(++shown));
    }

    private IEnumerator Hide(int round)
    {
        yield return Wait.Seconds(ShownFor);
        if (round == shown) Banner.SetActive(false);
    }
}
