using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Shows the player's cash on a panel, as it stands in the store.</summary>
public sealed class CashLabel : Behaviour
{
    public Label Label = null!;
    private int shown = int.MinValue;

    protected override void Update()
    {
        var cash = Prefs.GetInt(CareerTags.TotalCash);
        if (cash == shown) return;
        shown = cash;
        Label.Text = "Cash  " + cash.ToString("N0", CultureInfo.InvariantCulture);
    }
}
