namespace Roadhaul.Game.Modes.Transport;

/// <summary>The tags the transport levels' volumes and obstacles carry, and the animation flags the rules set.</summary>
public static class TransportTags
{
    public const string GravelLoad = "bajri";
    public const string GravelDrop = "bajridown";
    public const string BackOpen = "L9";
    public const string BackClose = "L92";
    public const string Passengers = "L6_pasngr_Pick";
    public const string CarBay = "l51pick";
    public const string CarDeck = "l5pick";
    public const string Attach = "attach";
    public const string Finish = "Finish";
    public const string Checkpoint = "chek";
    public const string Obstacle = "fail";

    public const string BackOpenFlag = "back_open";
    public const string LifterUp = "inneropen";
    public const string LifterDown = "innerclose";
}
