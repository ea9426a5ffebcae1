using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>Physics step time: the test ground with one vehicle driving, and a crowded world of boxes.</summary>
internal static class PhysicsStepBench
{
    public static void Run()
    {
        var ground = GameHost.Start(SceneNames.FreeDrive, frameTime: 0.02f);
        ground.Key(Key.Up, true);
        ground.Key(Key.Right, true);
        ground.Step(50);
        var physics = ground.Scene.Physics;
        var (median, p99) = Measure.Samples(() => ground.Step(), 1500, 100);
        Console.WriteLine($"Frame with physics step, test ground + 1 vehicle: median {median:F0} µs, p99 {p99:F0} µs");
        var (stepMedian, stepP99) = Measure.Samples(() => physics.Step(GameClock.FixedStep), 1500, 100);
        Console.WriteLine($"Physics step alone, test ground + 1 vehicle: median {stepMedian:F0} µs, p99 {stepP99:F0} µs");

        var crowded = new Engine(new SceneCatalog().Add("Crowd", Crowd), Prefs.InMemory(), new EngineOptions());
        crowded.Start("Crowd");
        var host = new HeadlessHost(crowded, 0.02f);
        host.Step(100);
        var (crowdMedian, crowdP99) = Measure.Samples(() => crowded.Scene.Physics.Step(GameClock.FixedStep), 1500, 100);
        Console.WriteLine($"Physics step, 2,000 static boxes + 50 dynamic: median {crowdMedian:F0} µs, p99 {crowdP99:F0} µs");
    }

    private static void Crowd(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(600, 1, 600) });
        for (var i = 0; i < 1999; i++)
        {
            var o = scene.Create("Static");
            o.Transform.LocalPosition = new Vector3(-250 + i % 45 * 11, 1, -250 + i / 45 * 11);
            o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        }
        for (var i = 0; i < 50; i++)
        {
            var o = scene.Create("Crate");
            o.Transform.LocalPosition = new Vector3(-20 + i % 10 * 4, 3 + i / 10 * 1.5f, 5.5f);
            o.AddComponent(new BoxCollider());
            o.AddComponent(new RigidBody { Mass = 20 });
        }
    }
}
