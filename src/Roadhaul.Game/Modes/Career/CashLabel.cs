using System.Globalization;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Shows the player's cash on a panel, as it stands in the store.</summary>
public sealed class CashLabel : Behaviour
{
    public Label Label = null!;
    private int shown = int.MinValue;

    protected override void Update()
    {
        var cash = StoreKeys.TotalCash.Read(Prefs);
        if (cash == shown) return;
        shown = cash;
        Label.Text = "Cash  " + cash.ToString("N0", CultureInfo.InvariantCulture);
    }
}
