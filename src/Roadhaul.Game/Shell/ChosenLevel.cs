using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Marks what a screen shows once a level is chosen and on its way: from then on the player is as good as in it.</summary>
public sealed class ChosenLevel : Component
{
    /// <summary>The scene the level is played in, whose mode the banners do not promote meanwhile.</summary>
    public string PlayedIn = "";
}
