/*
 * Checks, for every vehicle design, that the cockpit eye point lies within the cab's measured
 * frame and at a natural distance from the steering wheel.
 */
using Roadhaul.Game.Scenes.Kit;

namespace Roadhaul.Game.Tests.Driving;

public class CabViewTests
{
    /// <summary>
    /// Rows carry the name and the test looks the design up with Single, so names must be unique.
    /// </summary>
    public static TheoryData<string> Designs => new(VehicleDesign.All.Select(d => d.Name));

    /// <summary>The first-person view looks out of the windscreen from the driver's seat, over the steering wheel.</summary>
    [Theory]
    [MemberData(nameof(Designs))]
    public void The_drivers_eye_sits_inside_the_cab_behind_the_wheel_looking_through_the_windscreen(string name)
    {
        var d = VehicleDesign.All.Single(x => x.Name == name);
        var cab = CabFrame.Of(d);
        var eye = d.Tuning.Cockpit;
        // The seat is on the negative X side, at least 0.25 from the cab's side and 0.1 from its
        // centre line.
        Assert.InRange(eye.X, -cab.HalfWidth + 0.25f, -0.1f);
        Assert.InRange(eye.Y, cab.Sill + cab.GlassHeight * 0.3f, cab.Header - cab.GlassHeight * 0.25f);
        Assert.InRange(eye.Z, cab.Back + 0.4f, cab.Front - 0.8f);

        var wheel = CabInterior.WheelCentre(d);
        Assert.Equal(eye.X, wheel.X);
        Assert.InRange(wheel.Z - eye.Z, 0.35f, 0.65f);
        Assert.InRange(eye.Y - wheel.Y, 0.25f, 0.5f);
    }
}
