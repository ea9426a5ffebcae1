using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Effects;

/// <summary>An engine with one scene built by the test, stepped at 50 frames a second.</summary>
internal static class OneScene
{
    public static HeadlessHost Host(Action<Scene> build)
    {
        var engine = new Engine(new SceneCatalog().Add("Test", build), Prefs.InMemory(), new EngineOptions { RandomSeed = 1 });
        var host = new HeadlessHost(engine, 0.02f);
        engine.Start("Test");
        return host;
    }
}
