using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>Backing a coupled trailer with the keys: slow enough to follow, and it goes the way opposite lock sends it.</summary>
public class TrailerReversingTests
{
    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, -1)]
    public void Reversing_with_a_trailer_is_slow_and_the_trailer_swings_against_the_steering(Key steer, int side)
    {
        var run = TransportRun.Start(2, frameTime: 0.02f);
        var host = run.Host;
        var truck = run.Controller;
        var hitch = run.Vehicle.GetComponentInChildren<Hitch>()!;
        var coupled = new RouteDriver(host, truck).Drive(run.Routes.Levels[2], until: () => hitch.Coupled, timeLimit: 120f);
        Assert.True(coupled.Completed, coupled.ToString());
        host.Input.GamepadBrake = 1;
        Assert.True(host.RunUntil(() => truck.CurrentSpeed < 0.3f, 20f));
        host.Input.GamepadBrake = 0;
        host.Advance(1f);

        host.Key(Key.Down, true);
        host.Advance(2f);
        host.Key(steer, true);
        var fastest = 0f;
        var swing = 0f;
        for (var t = 0f; t < 3f; t += host.FrameTime)
        {
            host.Step();
            fastest = MathF.Max(fastest, truck.CurrentSpeed);
            var before = swing;
            swing = Articulation(truck, hitch.Trailer!);
            Assert.True(MathF.Abs(swing - before) / host.FrameTime < 35f, $"the trailer swung {MathF.Abs(swing - before) / host.FrameTime:0} °/s");
        }
        host.Key(steer, false);
        host.Key(Key.Down, false);
        Assert.True(fastest <= VehicleController.TowingReverseTopSpeed + 1f, $"backed at {fastest:0.0} km/h");
        // Seen from the cab looking back, the trailer's tail goes the other way from the wheel.
        Assert.True(MathF.Sign(swing) == side && MathF.Abs(swing) > 4f, $"trailer at {swing:0.0}° after steering {steer}");
    }

    /// <summary>The trailer's heading against the truck's, degrees: positive with its tail to the truck's left.</summary>
    private static float Articulation(VehicleController truck, RigidBody trailer)
    {
        var tail = trailer.Transform.Position - truck.Transform.Position;
        var local = new Vector2(Vector3.Dot(tail, truck.Transform.Right), Vector3.Dot(tail, -truck.Transform.Forward));
        return MathF.Atan2(-local.X, local.Y) * 180f / MathF.PI;
    }
}
