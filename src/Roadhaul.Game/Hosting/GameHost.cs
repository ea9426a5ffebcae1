using Roadhaul.Platform;

namespace Roadhaul.Game.Hosting;

/// <summary>The real game, headless: a fresh run at a scene, stepped at a fixed frame time.</summary>
public static class GameHost
{
    /// <summary>
    /// Starts the scene in a new run. <paramref name="choose"/> runs once the run has begun and before the scene
    /// starts: it sets what a level screen would have chosen (<c>LevelSelection.LevelNo</c> and the like).
    /// </summary>
    public static HeadlessHost Start(string scene, Prefs? prefs = null, int memoryMegabytes = 8192, bool noAds = false, float frameTime = 1f / 60f,
        GameSettings? settings = null, Action? choose = null)
    {
        var engine = RoadhaulGame.CreateEngine(prefs ?? Prefs.InMemory(), new EngineOptions
        {
            NoAds = noAds,
            Device = new Device(memoryMegabytes),
            RandomSeed = 1234,
            Settings = settings,
        });
        var host = new HeadlessHost(engine, frameTime);
        choose?.Invoke();
        engine.Start(scene);
        return host;
    }
}
