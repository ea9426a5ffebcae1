/*
 * Times physics in two worlds: the test ground with a vehicle under way, and a synthetic scene
 * packed with boxes. For the first, Run measures whole frames and then bare physics steps on the
 * same scene, so the two can be compared; for the second it times steps only. Crowd builds the
 * packed scene and Report prints each figure.
 */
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
        // The keys are never released, so the vehicle keeps accelerating and turning through the
        // frame measurement.
        ground.Key(Key.Up, true);
        ground.Key(Key.Right, true);
        ground.Step(50);
        var physics = ground.Scene.Physics;
        var frame = Measure.Samples(() => ground.Step(), 1500);
        Report("Frame with physics step, test ground + 1 vehicle", frame);
        // Steps the physics world directly, without the rest of the frame, from the state the
        // frames above left behind.
        var step = Measure.Samples(() => physics.Step(GameClock.FixedStep), 1500);
        Report("Physics step alone, test ground + 1 vehicle", step);

        var crowded = new Engine(new SceneCatalog().Add("Crowd", Crowd), Prefs.InMemory(), new EngineOptions());
        crowded.Start("Crowd");
        var host = new HeadlessHost(crowded, 0.02f);
        // A hundred frames, two simulated seconds, let the crates start falling and meet the floor
        // before timing.
        host.Step(100);
        var crowd = Measure.Samples(() => crowded.Scene.Physics.Step(GameClock.FixedStep), 500);
        Report("Physics step, 2,000 static boxes + 50 dynamic", crowd);
    }

    private static void Report(string what, Figure f) =>
        Console.WriteLine($"{what}: {f.Cpu:F0} µs CPU, wall median {f.Median:F0} µs, p99 {f.P99:F0} µs ({f.Warmup})");

    private static void Crowd(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(600, 1, 600) });
        // With the floor this makes 2,000 static boxes.
        for (var i = 0; i < 1999; i++)
        {
            var o = scene.Create("Static");
            // A grid 45 wide with a spacing of 11. Box 100 is in column 10 of row 2, at x = -140
            // and z = -228.
            o.Transform.LocalPosition = new Vector3(-250 + i % 45 * 11, 1, -250 + i / 45 * 11);
            o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        }
        for (var i = 0; i < 50; i++)
        {
            var o = scene.Create("Crate");
            // Five layers of ten. Crate 23 is in column 3 of layer 2, at x = -8 and y = 6. Depth
            // 5.5 falls between the static rows at z = 3 and z = 14.
            o.Transform.LocalPosition = new Vector3(-20 + i % 10 * 4, 3 + i / 10 * 1.5f, 5.5f);
            o.AddComponent(new BoxCollider());
            o.AddComponent(new RigidBody { Mass = 20 });
        }
    }
}
