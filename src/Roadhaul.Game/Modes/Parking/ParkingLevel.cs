namespace Roadhaul.Game.Modes.Parking;

/// <summary>How a level's carrier holds the car: on a spot of its own (the ferry, the turntable) or the lift's spot.</summary>
public enum CarrierSpot { None, Own, Lift }

/// <summary>The chase view's offsets, distance and height in metres, where a level frames the car its own way.</summary>
public sealed record ChaseFraming(float XOffset, float YOffset, float Distance, float Height);

/// <summary>What differs by parking level: the carrier the car rides and for how many seconds, and its own framing.</summary>
public sealed record ParkingLevel(CarrierSpot Carrier = CarrierSpot.None, float RideSeconds = 0f, ChaseFraming? Framing = null)
{
    /// <summary>The ten levels, by level number.</summary>
    public static readonly ParkingLevel[] All =
    {
        new(), new(), new(),
        new(CarrierSpot.Lift, 6.3f),
        new(),
        new(CarrierSpot.Own, 5.3f),
        new(CarrierSpot.Own, 6.3f),
        new(), new(),
        new(Framing: new ChaseFraming(-0.16f, 1.48f, 7.5f, 3.57f)),
    };

    /// <summary>The level of a number; outside the table a level with nothing of its own.</summary>
    public static ParkingLevel Of(int level) => level >= 0 && level < All.Length ? All[level] : Plain;

    private static readonly ParkingLevel Plain = new();
}
