using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Transport;

/// <summary>The ten jobs' routes as their builders authored them, for the route driver and the content tests.</summary>
public sealed class TransportRoutes : Component
{
    public List<Route> Levels = new();
}
