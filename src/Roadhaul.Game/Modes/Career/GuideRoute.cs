using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>The targets a level's guide pointer leads to, in the order they are driven: its arrows and volumes.</summary>
public sealed class GuideRoute : Component
{
    public List<GameObject> Targets = new();
}
