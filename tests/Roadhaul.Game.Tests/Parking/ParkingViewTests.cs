/*
 * Runs a parking level without a display and checks what the driver is shown. One test moves the
 * car in and out of the bay and reads the outline's flag and colour after letting the host run.
 * The other presses the view button and reads the chase camera and the view from above together,
 * since both sit on the same camera object.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

public class ParkingViewTests
{
    [Fact]
    public void The_bay_outline_turns_green_only_while_the_car_stands_wholly_inside()
    {
        var run = ParkingRun.Start(1);
        var outline = run.Course.GameObject.GetComponentsInChildren<BayOutline>().Single();
        var bay = outline.Transform;
        run.Host.Step();
        Assert.False(outline.Inside);
        Assert.Equal(outline.Waiting, outline.Outline.Color);

        // Only 0.3 behind the bay's middle, so the whole car still fits; the half second of
        // running lets the outline take notice.
        run.Car.PlaceAt(bay.Position + Vector3.UnitY * 0.3f - bay.Forward * 0.3f, bay.Rotation);
        run.Host.Advance(0.5f);
        Assert.True(outline.Inside);
        Assert.Equal(outline.Parked, outline.Outline.Color);

        // Three units back leaves part of the car outside, which must be enough to drop the flag.
        run.Car.PlaceAt(bay.Position + Vector3.UnitY * 0.3f - bay.Forward * 3f, bay.Rotation);
        run.Host.Advance(0.5f);
        Assert.False(outline.Inside);
    }

    [Fact]
    public void The_view_button_cycles_through_the_view_from_above_back_to_the_chase_view()
    {
        var run = ParkingRun.Start(0);
        var chase = run.Park.Others_PK[0].GetComponent<ChaseCamera>()!;
        var above = run.Park.Others_PK[0].GetComponent<TopDownView>()!;
        var seen = new List<(CameraView, bool)>();
        // The cycle has four stops, so the fifth press proves that it wraps round to first person.
        for (var i = 0; i < 5; i++)
        {
            run.Host.Press("CameraView");
            run.Host.Advance(0.5f);
            seen.Add((chase.View, above.On));
        }
        Assert.Equal(new[]
        {
            (CameraView.FirstPerson, false), (CameraView.Wheel, false), (CameraView.ThirdPerson, true), (CameraView.ThirdPerson, false),
            (CameraView.FirstPerson, false),
        }, seen);
        // The loop ended in first person, so two more presses pass the wheel view and reach the
        // view from above.
        run.Host.Press("CameraView");
        run.Host.Step();
        run.Host.Press("CameraView");
        run.Host.Advance(1f);
        var camera = run.Park.Others_PK[0].Transform.Position;
        Assert.True(above.On);
        Assert.True(camera.Y - run.Car.Transform.Position.Y > 10f, $"camera at {camera}");
    }
}
