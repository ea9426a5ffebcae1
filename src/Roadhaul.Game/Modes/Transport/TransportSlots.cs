namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// Which entries of the transport controller's `Data_0` hold what: the scene builder fills them, the controller,
/// the vehicle rules and the crane's trigger use them, and the content tests check them, all from this table.
/// </summary>
public static class TransportSlots
{
    /// <summary>Shown 1 s after the finish, for 3.3 s.</summary>
    public const int FinishEffect = 0;
    /// <summary>Its animation shakes the view at a crash.</summary>
    public const int CrashShake = 1;
    /// <summary>Carries the chase camera.</summary>
    public const int ChaseRig = 2;
    /// <summary>Placed at the level's pre-play viewpoint.</summary>
    public const int PrePlayView = 3;
    /// <summary>The trailer's stand, folded away when coupling ends.</summary>
    public const int TrailerStand = 6;
    /// <summary>The crane's jib, turned by the hold-to-turn buttons.</summary>
    public const int CraneJib = 7;
    /// <summary>The ramp, put away 7 s after the push.</summary>
    public const int Ramp = 8;
    /// <summary>The quay fence, there but unseen while the car is craned.</summary>
    public const int QuayFence = 9;
    /// <summary>The car on the crane's hook, and the car on the deck that takes its place.</summary>
    public const int HookedCar = 10;
    public const int CarOnDeck = 11;
    /// <summary>The crane's controls, up from the car bay until the push is done.</summary>
    public const int CranePanel = 12;
    /// <summary>The tipper's back, whose flag opens it; the spoil heap and the stream of spoil it pours.</summary>
    public const int Tailgate = 15;
    public const int SpoilHeap = 16;
    public const int SpoilStream = 17;
    /// <summary>The trailer's lamps, lit once coupled.</summary>
    public const int TrailerLights = 18;
    public const int DataCount = 19;
    public static readonly int[] UnusedData = { 4, 5, 13, 14 };
}
