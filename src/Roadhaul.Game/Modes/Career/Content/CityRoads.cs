using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The city's road map, kept with the scene for what drives in it: ambient traffic follows its lanes.</summary>
public sealed class CityRoads : Component
{
    public CityMap Map = null!;
}
