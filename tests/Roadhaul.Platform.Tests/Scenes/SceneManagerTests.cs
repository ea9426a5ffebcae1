/*
 * Drives scene changes through a headless host, both direct loads and background ones. Host starts
 * an engine on the first of three tiny scenes, and a requested change shows only after the host
 * has stepped. The tests tell scenes apart by name and, for a reload, by object identity.
 */
using System.Collections;

namespace Roadhaul.Platform.Tests.Scenes;

public class SceneManagerTests
{
    private static HeadlessHost Host()
    {
        // Positions follow the order of adding, counted from 0, so Start(0) opens Zero and Load(1)
        // means One.
        var catalog = new SceneCatalog()
            .Add("Zero", s => s.Create("zero"))
            .Add("One", s => s.Create("one"))
            .Add("Two", s => s.Create("two"));
        var engine = new Engine(catalog, Prefs.InMemory());
        var host = new HeadlessHost(engine);
        engine.Start(0);
        return host;
    }

    [Fact]
    public void Loads_by_name_position_and_reload_take_effect_at_the_end_of_the_frame()
    {
        var host = Host();
        var first = host.Scene;
        host.Engine.Scenes.Load("Two");
        // The request alone changes nothing; the old scene stays current until the frame ends, so
        // code running in that frame keeps its objects.
        Assert.Same(first, host.Scene);
        host.Step();
        Assert.Equal("Two", host.Scene.Name);

        host.Engine.Scenes.Load(1);
        host.Step();
        Assert.Equal("One", host.Scene.Name);

        var before = host.Scene;
        host.Engine.Scenes.Reload();
        host.Step();
        Assert.Equal("One", host.Scene.Name);
        // The name is the same after a reload, so only a different instance proves the scene was
        // built again.
        Assert.NotSame(before, host.Scene);
        Assert.True(before.Find("one") is null);
    }

    [Fact]
    public void An_unknown_scene_is_refused_and_logged()
    {
        var host = Host();
        host.Engine.Scenes.Load("Nowhere");
        var load = host.Engine.Scenes.LoadAsync("Nowhere");
        host.Step(10);
        Assert.Equal("Zero", host.Scene.Name);
        // A refused background load still returns an object; Refused has to be checked, because
        // IsDone stays false and waiting for it would not end.
        Assert.True(load.Refused);
        Assert.False(load.IsDone);
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        var host = Host();
        var load = host.Engine.Scenes.LoadAsync("Two");
        var seen = new List<float>();
        for (var i = 0; i < 10; i++) { host.Step(); seen.Add(load.Progress); }
        // Ten steps are more than the load needs, so the last value shows it waiting at 0.9 for
        // AllowActivation.
        Assert.Equal(0.9f, seen[^1]);
        Assert.True(seen.Distinct().Count() >= 3, "progress should be seen to move");
        Assert.Equal("Zero", host.Scene.Name);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Two", host.Scene.Name);
    }

    private sealed class Loader : Behaviour
    {
        public bool Resumed;

        public IEnumerator Run(SceneLoad load)
        {
            load.AllowActivation = true;
            yield return load;
            // Reached only if the sequence is resumed after the load, which makes the flag a
            // witness that it outlived its scene.
            Resumed = true;
        }
    }

    [Fact]
    public void A_scene_load_ends_every_sequence_of_the_old_scene()
    {
        var host = Host();
        var loader = host.Scene.Create("l").AddComponent<Loader>();
        // The sequence belongs to an object in Zero and waits for the very load that replaces
        // Zero, so it must be dropped, not continued.
        loader.StartSequence(loader.Run(host.Engine.Scenes.LoadAsync("One")));
        host.Step(10);
        Assert.Equal("One", host.Scene.Name);
        Assert.False(loader.Resumed);
        Assert.Equal(0, host.Engine.Sequences.Count);
    }
}
