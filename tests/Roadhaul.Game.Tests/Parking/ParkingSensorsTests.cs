/*
 * Measures the parking sensors by standing the car at a known gap from the yard's fence and
 * counting beeps over a fixed time. Listen does the placing and counting in a fresh run, and the
 * tests compare its results between gaps and between front and rear. The sensors it returns keep
 * their last readings and bar colours for further checks.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

public class ParkingSensorsTests
{
    /// <summary>Beeps heard in two seconds with the front bumper that far from the yard's fence (or out in the open).</summary>
    private static (int Beeps, float Rate, ParkingSensors Sensors) Listen(float? gap, bool reversing = false)
    {
        var run = ParkingRun.Start(0);
        var sensors = run.Car.GetComponent<ParkingSensors>()!;
        var box = run.Car.GetComponent<BoxCollider>()!;
        // Distance from the car's origin to the bumper facing the fence. With a box 4 long centred
        // 0.1 ahead, that is 2.1 at the front and 1.9 at the rear.
        var end = reversing ? box.Size.Z / 2 - box.Center.Z : box.Center.Z + box.Size.Z / 2;
        const float fence = 50f - 0.15f;
        // With the bumper 2.1 from the origin and a gap of 0.5, z is 49.85 - 2.1 - 0.5 = 47.25.
        // Without a gap the car stands at z 0, out in the open.
        var z = gap is { } g ? fence - end - g : 0f;
        var rotation = reversing ? Transform.Euler(0, 180, 0) : Quaternion.Identity;
        run.Car.PlaceAt(new Vector3(20, 0.3f, z), rotation);
        // Half a second lets the car settle before counting starts; beeps from that time are left
        // out by the subtraction.
        run.Host.Advance(0.5f);
        var before = sensors.Beep.PlayCount;
        run.Host.Advance(2f);
        return (sensors.Beep.PlayCount - before, sensors.BeepRate, sensors);
    }

    [Fact]
    public void The_beep_quickens_as_the_fence_comes_closer_and_is_silent_far_from_anything()
    {
        var far = Listen(null);
        Assert.Equal(0, far.Beeps);
        Assert.All(far.Sensors.FrontBars.Concat(far.Sensors.RearBars), bar => Assert.Equal(far.Sensors.Dark, bar.Color));

        // The gaps must run from far to near, because the loop below expects each result to beat
        // the one before it.
        var heard = new[] { 2.2f, 1.5f, 0.9f, 0.2f }.Select(gap => Listen(gap)).ToList();
        var told = string.Join(", ", heard.Select(h => $"{h.Beeps} beeps at {h.Rate}/s, {h.Sensors.Front} m"));
        for (var i = 1; i < heard.Count; i++)
        {
            Assert.True(heard[i].Rate > heard[i - 1].Rate, told);
            Assert.True(heard[i].Beeps > heard[i - 1].Beeps, told);
        }
        Assert.True(heard[0].Beeps >= 2, told);
        var close = heard[^1].Sensors;
        Assert.True(close.Front < 0.4f, $"front {close.Front}");
        Assert.All(close.FrontBars, bar => Assert.NotEqual(close.Dark, bar.Color));
        Assert.All(close.RearBars, bar => Assert.Equal(close.Dark, bar.Color));
    }

    [Fact]
    public void The_rear_sensors_see_what_is_behind()
    {
        var (beeps, _, sensors) = Listen(0.6f, reversing: true);
        Assert.True(beeps > 0);
        // A front reading at or beyond Range means nothing was sensed there, so the beeps come
        // from the rear.
        Assert.True(sensors.Rear < 1f && sensors.Front >= ParkingSensors.Range, $"front {sensors.Front}, rear {sensors.Rear}");
    }
}
