/*
 * Checks that tuning does not leak through shared data. A vehicle's replaced tuning must reach its
 * body, speed limit and gearbox, yet leave the shared design and the vehicle of a reloaded scene
 * alone.
 */
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>A vehicle's tuning and preset stay its own: nothing one scene or test chooses reaches the next.</summary>
public class TuningIsolationTests
{
    [Fact]
    public void A_tuning_given_to_one_vehicle_retunes_it_and_leaves_its_design_and_the_next_scene_alone()
    {
        var design = VehicleDesign.All[0].Tuning;
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        v.UsePreset(3);
        host.Step(10);
        // The new list has two gears, so the current gear must end on index 0 or 1.
        v.Tuning = v.Tuning with { TopSpeed = 40, Mass = 2000, GearRatios = new[] { 3f, 1f } };
        Assert.Equal(2000, v.Body.Mass);
        Assert.Equal(40, v.MaxSpeed);
        Assert.InRange(v.CurrentGear, 0, 1);

        host.Engine.Scenes.Load(SceneNames.FreeDrive);
        host.Step(2);
        var next = host.Scene.All<FreeDrive>().Single().Vehicle;
        Assert.NotSame(v, next);
        Assert.Equal(design, next.Tuning);
        Assert.Equal(design.TopSpeed, next.MaxSpeed);
        Assert.Equal(design.Mass, next.Body.Mass);
        Assert.Equal(1, next.Preset.Number);
        // The literal catches a change made to the design itself, which comparing with the earlier
        // reading could miss if both are one object.
        Assert.Equal(115, VehicleDesign.All[0].Tuning.TopSpeed);
    }

    [Fact]
    public void A_tuning_keeps_its_own_copy_of_the_gear_ratios_it_was_given()
    {
        var ratios = new[] { 4f, 2f, 1f };
        var tuning = new VehicleTuning { GearRatios = ratios };
        ratios[0] = 99;
        Assert.Equal(new[] { 4f, 2f, 1f }, tuning.GearRatios);
        // The cast gets past the read-only static type, so the refusal has to come from the
        // collection.
        Assert.Throws<NotSupportedException>(() => ((IList<float>)tuning.GearRatios)[0] = 99);
    }
}
