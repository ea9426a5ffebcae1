using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game;

/// <summary>Creates the engine with the game's scenes for a new run of the application.</summary>
public static class RoadhaulGame
{
    public static Engine CreateEngine(Prefs prefs, EngineOptions options)
    {
        RunValues.StartNewRun();
        return new Engine(GameScenes.Catalog(), prefs, options);
    }
}
