using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>What one obstacle costs and when the finish counts: one hit per contact, parked only when stopped wholly inside.</summary>
public class ParkingContactTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_pile_of_cones_pushed_along_costs_each_cone_once(int cones)
    {
        var run = ParkingRun.Start(0);
        var start = run.Car.Transform.Position;
        var forward = run.Car.Transform.Forward;
        // Open yard beside the first course, the cones in a heap just ahead of the bumper.
        var at = start + new Vector3(14, 0, 0);
        run.Car.PlaceAt(at, run.Car.Transform.Rotation);
        for (var i = 0; i < cones; i++)
            Props.Cone(run.Host.Scene, null, at with { Y = 0.02f + i * 0.02f } + forward * (2.6f + i % 2 * 0.4f) + new Vector3((i % 3 - 1) * 0.35f, 0, 0));
        run.Host.Step();
        // Push on, ease off and brake, weaving: the pile parts from the bumper and meets it again, as under a player.
        for (var t = 0; t < 300; t++)
        {
            run.Host.Input.GamepadThrottle = t % 50 < 35 ? 0.5f : 0;
            run.Host.Input.GamepadBrake = t % 50 < 35 ? 0 : 0.6f;
            run.Host.Input.GamepadStick = new Vector2(MathF.Sin(t * 0.05f) * 0.6f, 0);
            run.Host.Step();
        }
        run.Host.Input.GamepadThrottle = 0;
        run.Host.Input.GamepadBrake = 0;
        var hits = 10 - run.Rules.chance;
        Assert.True(Vector3.Distance(run.Car.Transform.Position, at) > 3f, "the car did not push the pile along");
        Assert.InRange(hits, 1, cones);
    }

    // seconds the car stays clear between two meetings with one zone, hits counted
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(ContactMemory.ClearFor + 0.2f, 2)]
    public void An_obstacle_counts_again_only_after_it_stood_clear_for_a_moment(float clear, int hits)
    {
        var run = ParkingRun.Start(4);
        var zone = run.Course.GameObject.GetComponentsInChildren<BoxCollider>().First(c => c.IsTrigger && c.Tag == ParkTags.Obstacle).GameObject;
        run.PlaceInto(zone);
        run.Car.PlaceAt(new Vector3(-40, 0.3f, 40), run.Car.Transform.Rotation);
        run.Host.Advance(clear);
        run.PlaceInto(zone);
        run.Host.Step();
        Assert.Equal(hits, 10 - run.Rules.chance);
    }

    // metres along the bay from its middle, degrees turned, km/h rolling: whether the finish counts
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(-0.8f, 0f, 0f, true)]
    [InlineData(2f, 0f, 0f, false)]
    [InlineData(0f, 45f, 0f, false)]
    [InlineData(-6f, 0f, 15f, false)]
    public void The_finish_counts_only_with_the_car_stopped_wholly_inside_the_bay(float along, float turned, float kmh, bool parked)
    {
        var prefs = Prefs.InMemory();
        var run = ParkingRun.Start(0, prefs);
        var bay = run.Course.Bay.Transform;
        var rotation = bay.Rotation * Transform.Euler(0, turned, 0);
        run.Car.PlaceAt(bay.Position + bay.Forward * along + Vector3.UnitY * 0.3f, rotation);
        run.Car.Body.Velocity = Vector3.Transform(Vector3.UnitZ, rotation) * kmh / 3.6f;
        var seen = false;
        for (var i = 0; i < 150; i++)
        {
            run.Host.Step();
            seen |= run.Park.Panels_PK[ParkSlots.FinishBanner].ActiveSelf;
        }
        Assert.Equal(parked, seen);
        Assert.Equal(parked, run.Course.Bay.Inside);
        run.Host.Advance(6);
        Assert.Equal(parked ? 500 : 0, prefs.GetInt("TotalCash"));
    }
}
