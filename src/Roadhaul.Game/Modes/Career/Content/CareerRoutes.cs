using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The routes the career scene was built from: each mode-1 level, each yard course, each leg of the tour by save point.</summary>
public sealed class CareerRoutes : Component
{
    public List<Route> Levels { get; } = new();
    public List<Route> Courses { get; } = new();
    public List<Route> TourLegs { get; } = new();
}
