using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>On the badge beside BUY: "LOCKED" with its lock while the cash falls short, "FOR SALE" once the player can buy it.</summary>
public sealed class PriceBadge : Behaviour
{
    public Garage Garage = null!;
    public Label Text = null!;
    public GameObject LockPicture = null!;
    private bool? affordable;
    private Rect beside;

    protected override void Update()
    {
        var now = StoreKeys.TotalCash.Read(Prefs) >= StoredIndex.Entry(Garage.VehiclePrice, Garage._index);
        if (now == affordable) return;
        if (affordable is null) beside = Text.Rect;
        affordable = now;
        Text.Text = now ? "FOR SALE" : "LOCKED";
        LockPicture.SetActive(!now);
        // Without the lock the words take the whole badge.
        var badge = GameObject.GetComponent<Image>()!.Rect;
        Text.Rect = now ? new Rect(0, beside.Y, badge.Width, beside.Height) : beside;
        Text.Align = now ? TextAlign.Center : TextAlign.Left;
    }
}
