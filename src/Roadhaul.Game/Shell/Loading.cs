using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>A timed loading screen in front of the free-drive test ground.</summary>
public sealed class Loading : Behaviour
{
    protected override void Start()
    {
        Clock.Rate = 1f;
        InvokeSkippable(nameof(Delay), 4f);
    }

    public void Delay() => Scenes.Load(SceneNames.FreeDrive);
}
