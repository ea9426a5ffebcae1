using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Says on a complete panel what this run earned; the stored total is for the menus.</summary>
public sealed class EarnedLabel : Behaviour
{
    public Label Label = null!;

    public void Show(int cash) => Label.Text = "Earned  +" + cash.ToString("N0", CultureInfo.InvariantCulture);
}
