namespace Roadhaul.Game.Modes.Parking;

/// <summary>The tags and keys of the parking course.</summary>
public static class ParkTags
{
    public const string Obstacle = "Hurdel";
    public const string Finish = "Finish";
    public const string Carrier = "L4_Child";

    public const string UnlockPrefix = "UnlockLevel_M6";

    /// <summary>Body drag that holds the car, and the drag that lets it drive.</summary>
    public const float Hold = 12f;
    public const float Free = 0.01f;
}
