/*
 * Drives each kind of vehicle onto an animated deck, parks it there and measures how far it strays
 * while the deck rises and turns. RideTheLift builds a small scene, drives, brakes, starts the
 * lift and returns the measurements as a Ride, which the theory holds against its limits.
 * Positions and headings are taken in the deck's own frame through Local and LocalHeading, so the
 * deck's motion cancels out and only movement against it remains. The vehicle must be at rest
 * before the lift is enabled, or its own roll would count as drift.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>A vehicle parked on a lift deck that rises and turns rides it: it neither slides, sinks nor shakes.</summary>
public class CarrierTests
{
    // The window's rate: physics steps fall unevenly across frames, as they do for a player.
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// Half a second longer than the 7 s clip, so the final pose is read after the deck has
    /// stopped.
    /// </summary>
    private const float RideSeconds = 7.5f;

    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, VehicleDesign.All.Length));

    /// <summary>
    /// Drift and Sink are in metres (Sink is positive downwards), Turn in degrees and Shake in
    /// metres per second, all relative to the deck.
    /// </summary>
    private sealed record Ride(float Drift, float Sink, float Turn, float Shake, bool Upright);

    /// <summary>Drives onto a deck flush with the road, stops, lets go, and rides a 6 m rise with a quarter turn.</summary>
    private static Ride RideTheLift(int kind)
    {
        VehicleController? vehicle = null;
        GameObject? deck = null;
        Animator? lift = null;
        var engine = new Engine(new SceneCatalog().Add("Lift", s =>
        {
            var ground = s.Create("Road");
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200) });
            deck = s.Create("Deck");
            // Both tops lie at height 0 (road -0.5 + 0.5, deck -0.25 + 0.25), so the wheels meet
            // no step.
            deck.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
            deck.AddComponent(new BoxCollider { Size = new Vector3(9, 0.5f, 16) });
            // The animator starts disabled so the deck stays put until the vehicle is parked.
            lift = deck.AddComponent(new Animator { Enabled = false, CarriesBodies = true });
            lift.Clips.Add(AnimationClip.Once()
                .Key(0, new Vector3(0, -0.25f, 0), Vector3.Zero)
                .Key(6, new Vector3(0, 5.75f, 0), new Vector3(0, 90, 0))
                .Key(7, new Vector3(0, 5.75f, 0), new Vector3(0, 90, 0)));
            vehicle = VehicleModels.Spawn(s, null, kind, new Vector3(0, 0, -30), Quaternion.Identity, player: false);
        }), Prefs.InMemory(), new EngineOptions { NoAds = true });
        var host = new HeadlessHost(engine, FrameTime);
        engine.Start("Lift");
        var v = vehicle!;
        host.Advance(1f);
        // Throttle runs until one metre past the deck's near edge at Z = -8, then the brake takes
        // over. The step caps (25 s and 10 s) keep a stuck vehicle from looping forever; the
        // position check below then reports it.
        for (var i = 0; i < 1500 && v.Transform.Position.Z < -7; i++) { v.Drive(0.4f, 0, false, 0); host.Step(); }
        for (var i = 0; i < 600 && v.Body.Velocity.Length() > 0.05f; i++) { v.Drive(0, 1, false, 0); host.Step(); }
        // Pedals are released before the ride, so the vehicle must stay in place without the
        // driver's brake.
        v.Drive(0, 0, false, 0);
        host.Advance(1f);
        var parked = v.Transform.Position;
        Assert.True(MathF.Abs(parked.X) < 2 && MathF.Abs(parked.Z) < 6, $"did not stop on the deck: {parked}");

        var start = Local(deck!, v);
        var startHeading = LocalHeading(deck!, v);
        lift!.Enabled = true;
        var shake = 0f;
        var last = start;
        for (var i = 0; i < RideSeconds / FrameTime; i++)
        {
            host.Step();
            var now = Local(deck!, v);
            // While the deck moves at an even speed; setting off and stopping dead jolt any load.
            var t = i * FrameTime;
            // Distance moved in one frame divided by the frame time gives a speed: 1 mm in a frame
            // is 0.06 m/s. The largest value is kept.
            if (t > 1f && t < 5.5f) shake = MathF.Max(shake, Vector3.Distance(now, last) / FrameTime);
            last = now;
        }
        var end = Local(deck!, v);
        // A quarter turn about Y carries the deck's Z axis onto world X, giving a dot product near
        // 1. Without this check a deck that never moved would pass every limit.
        var turned = Vector3.Dot(Vector3.Transform(Vector3.UnitZ, deck!.Transform.Rotation), Vector3.UnitX);
        Assert.True(turned > 0.99f, "the deck did not make its quarter turn");
        var drift = new Vector2(end.X - start.X, end.Z - start.Z).Length();
        // Rounding can push the dot product just past 1, where Acos returns NaN, hence the clamp.
        var turn = MathF.Acos(Math.Clamp(Vector3.Dot(startHeading, LocalHeading(deck, v)), -1, 1)) * 180 / MathF.PI;
        return new Ride(drift, start.Y - end.Y, turn, shake, Vector3.Dot(v.Transform.Up, deck.Transform.Up) > 0.98f);
    }

    /// <summary>
    /// The inverse of the deck's world matrix, taken anew at each call, turns the vehicle's world
    /// position into deck coordinates.
    /// </summary>
    private static Vector3 Local(GameObject deck, VehicleController v)
    {
        Matrix4x4.Invert(deck.Transform.WorldMatrix, out var toDeck);
        return Vector3.Transform(v.Transform.Position, toDeck);
    }

    private static Vector3 LocalHeading(GameObject deck, VehicleController v) =>
        Vector3.Normalize(Vector3.Transform(v.Transform.Forward, Quaternion.Inverse(deck.Transform.Rotation)));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_parked_vehicle_rides_a_rising_turning_deck(int kind)
    {
        var ride = RideTheLift(kind);
        Assert.True(ride.Upright, "tipped over");
        Assert.True(ride.Drift < 0.3f, $"slid {ride.Drift:0.00} m across the deck ({ride})");
        Assert.True(MathF.Abs(ride.Sink) < 0.08f, $"sank {ride.Sink:0.00} m ({ride})");
        Assert.True(ride.Turn < 3f, $"turned {ride.Turn:0.0}° against the deck ({ride})");
        Assert.True(ride.Shake < 0.1f, $"shook at up to {ride.Shake:0.00} m/s against the deck ({ride})");
    }
}
