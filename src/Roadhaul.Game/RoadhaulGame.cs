using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game;

/// <summary>Creates the engine with the game's scenes for a new run of the application.</summary>
public static class RoadhaulGame
{
    public static Engine CreateEngine(Prefs prefs, EngineOptions options)
    {
        var engine = new Engine(GameScenes.Catalog(), prefs, options);
        if (!options.NoAds) engine.UseAds(HousePromos.Service(engine.Clock));
        var adaptive = new AdaptiveQuality();
        engine.FrameDone += () => adaptive.Tick(engine);
        return engine;
    }
}
