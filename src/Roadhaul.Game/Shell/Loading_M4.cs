using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>A timed loading screen in front of the career scene; it counts only while the clock runs.</summary>
public sealed class Loading_M4 : Behaviour
{
    protected override void Start() => InvokeSkippable(nameof(del), 5f);

    public void del() => Scenes.Load(SceneNames.Career);
}
