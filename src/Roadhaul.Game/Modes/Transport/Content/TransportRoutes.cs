using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>The ten jobs' routes as their builders authored them, for the route driver and the content tests.</summary>
public sealed class TransportRoutes : Component
{
    public List<Route> Levels = new();
}
