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
        Text.Text = "Save point " + (n + 1).ToString(CultureInfo.InvariantCulture) + " reached: the tour goes on from here";
        Banner.SetActive(true);
        StartSequence(Hide(++shown));
    }

    private IEnumerator Hide(int round)
    {
        yield return Wait.Seconds(ShownFor);
        if (round == shown) Banner.SetActive(false);
    }
}
