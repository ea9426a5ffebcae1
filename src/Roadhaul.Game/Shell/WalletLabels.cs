using System.Globalization;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The top bar's wallet where the main menu's behaviour is not: the cash and the two pay-out marks, from the store every frame.</summary>
public sealed class WalletLabels : Behaviour
{
    public Label Cash = null!;
    public Label Mark2 = null!;
    public Label Mark3 = null!;

    protected override void Update() => Show(Prefs, Cash, Mark2, Mark3);

    /// <summary>"TotalCash", "TotalCash2" and "TotalCash3" in decimal, as the main menu shows them.</summary>
    public static void Show(Prefs prefs, Label cash, Label mark2, Label mark3)
    {
        cash.Text = StoreKeys.TotalCash.Read(prefs).ToString(CultureInfo.InvariantCulture);
        mark2.Text = StoreKeys.TotalCash2.Read(prefs).ToString(CultureInfo.InvariantCulture);
        mark3.Text = StoreKeys.TotalCash3.Read(prefs).ToString(CultureInfo.InvariantCulture);
    }
}
