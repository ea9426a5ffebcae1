using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>Controls that only one level needs: they leave the screen for good in every other level.</summary>
public sealed class LevelOnly : Behaviour
{
    public int Level;

    protected override void Awake()
    {
        if (LevelSelection_.LevelNo != Level) GameObject.SetActive(false);
    }
}
