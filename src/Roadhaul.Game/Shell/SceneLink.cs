using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Loads a named scene when its button is pressed, or at once when the scene starts.</summary>
public sealed class SceneLink : Behaviour
{
    public string SceneName = SceneNames.Menu;
    public bool LoadOnStart;

    protected override void Start()
    {
        if (LoadOnStart) Load();
    }

    public void Load()
    {
        Clock.Rate = 1f;
        Scenes.Load(SceneName);
    }
}
