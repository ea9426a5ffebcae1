using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>What a course's root carries for tools and tests: its number, its name and the way to drive it.</summary>
public sealed class ParkingCourse : Component
{
    public int Level;
    public string Title = "";
    public Route Route = null!;
    /// <summary>The finish bay's volume.</summary>
    public GameObject Finish = null!;
    /// <summary>The arrow over the bay that shows where it is from the start.</summary>
    public GameObject Marker = null!;
    /// <summary>The bay's outline, which knows whether the car is parked.</summary>
    public BayOutline Bay = null!;
    /// <summary>The carrier's volume on the levels that have one.</summary>
    public GameObject? Carrier;
}
