namespace Roadhaul.Platform.Tests;

/// <summary>An engine with one scene built by the test, stepped at 50 frames a second.</summary>
internal static class EngineFixture
{
    /// <param name="isolateFaults">As in the window: a behaviour that throws is switched off and the frame goes on.</param>
    public static HeadlessHost Host(Action<Scene> build, Prefs? prefs = null, float frameTime = 0.02f, bool isolateFaults = false)
    {
        var catalog = new SceneCatalog().Add("Test", build).Add("Other", _ => { });
        var engine = new Engine(catalog, prefs ?? Prefs.InMemory(), new EngineOptions { RandomSeed = 1, IsolateFaults = isolateFaults });
        var host = new HeadlessHost(engine, frameTime);
        engine.Start("Test");
        return host;
    }

    public static T With<T>(out HeadlessHost host) where T : Behaviour, new()
    {
        T? made = null;
        host = Host(s => made = s.Create("Holder").AddComponent<T>());
        return made!;
    }
}
