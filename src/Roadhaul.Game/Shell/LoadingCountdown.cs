using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>How a level screen leaves: the panel flow up to its loading panel, five seconds behind it (or a press), then the mode's scene.</summary>
public static class LoadingCountdown
{
    public const float Seconds = 5f;

    public static IEnumerator Run(PanelFlow flow, IAdService? ads, SceneManager scenes, string scene)
    {
        yield return flow.Run(ads);
        yield return Wait.Skippable(Seconds);
        scenes.Load(scene);
    }
}
