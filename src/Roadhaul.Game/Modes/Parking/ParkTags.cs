namespace Roadhaul.Game.Modes.Parking;

/// <summary>The tags of the parking course and the drag that holds its car.</summary>
public static class ParkTags
{
    public const string Obstacle = "Hurdel";
    public const string Finish = "Finish";
    public const string Carrier = "L4_Child";


    /// <summary>Body drag that holds the car, and the drag that lets it drive.</summary>
    public const float Hold = 12f;
    public const float Free = 0.01f;
}
