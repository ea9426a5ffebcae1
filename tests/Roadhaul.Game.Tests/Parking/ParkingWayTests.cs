/*
 * Starts each of the ten levels and follows the ways a player finds the bay. The marker and the
 * pointer are checked after two steps, before the car has moved. Then the view button is pressed
 * until the view from above is on, and the angles from the camera to car and bay are measured.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>Every course shows its bay from the start: a marker over the cars, the pointer, and the view from above framing both.</summary>
public class ParkingWayTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bay_is_shown_from_the_start_and_the_view_from_above_frames_car_and_bay(int level)
    {
        var run = ParkingRun.Start(level);
        run.Host.Step(2);
        var course = run.Course;
        var bay = course.Bay.Transform.Position;
        Assert.True(course.Marker.ActiveInHierarchy);
        Assert.True(course.Marker.Transform.Position.Y - bay.Y > 3f, "the marker stands over the parked cars");
        // Zeroing Y on both sides leaves the distance over the ground, as the marker's height was
        // judged just above.
        Assert.True(Vector3.Distance(course.Marker.Transform.Position with { Y = 0 }, bay with { Y = 0 }) < 0.5f);

        var pointer = run.Host.Scene.All<GuidePointer>().Single();
        Assert.Same(course.GameObject.GetComponent<GuideRoute>(), pointer.Route);
        Assert.True(pointer.Distance.GameObject.ActiveInHierarchy);
        Assert.EndsWith(" m", pointer.Distance.Text);
        Assert.True(Vector3.Distance(pointer.Route!.End, bay with { Y = 0 }) < 1f, "the pointer leads to the bay");

        // From the chase view the presses give first person, wheel and then the view from above.
        for (var i = 0; i < 3; i++)
        {
            run.Host.Press("CameraView");
            run.Host.Step();
        }
        run.Host.Advance(1.5f);
        var camera = run.Park.Others_PK[0];
        Assert.True(camera.GetComponent<TopDownView>()!.On);
        var fov = camera.GetComponent<Camera>()!.FieldOfView;
        foreach (var (what, at) in new[] { ("car", run.Car.Transform.Position), ("bay", bay) })
        {
            var to = Vector3.Normalize(at - camera.Transform.Position);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(to, camera.Transform.Forward), -1, 1)) * 180 / MathF.PI;
            // Half the field of view reaches the picture's edge, and 5° are kept as a margin: with
            // a field of 60° the limit would be 25°.
            Assert.True(off < fov / 2 - 5, $"the {what} lies {off:0}° off the middle of the view from above");
        }
    }
}
