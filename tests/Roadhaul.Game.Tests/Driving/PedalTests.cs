using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>Up and Down against the way the vehicle rolls: brake first, change direction only from a stand.</summary>
public class PedalTests
{
    /// <summary>
    /// From a signed speed reached by driving (negative: reversing), one key held for a time, or none;
    /// the signed speed afterwards and the gear the dashboard shows.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.Down, 0.3f, -1f, 1f, "1")]
    [InlineData(5f, Key.Down, 0.7f, -3f, 1f, "R")]
    [InlineData(5f, Key.Down, 0.4f, -1f, 1f, "1")]
    [InlineData(0f, Key.Down, 4f, -21f, -15f, "R")]
    [InlineData(30f, Key.Down, 1f, -1f, 12f, "1")]
    [InlineData(-18f, null, 3f, -1f, 0.5f, "R")]
    [InlineData(-18f, Key.Up, 0.6f, -6f, 0.5f, "R")]
    [InlineData(-18f, Key.Up, 3f, 5f, 40f, "1")]
    [InlineData(10f, null, 3f, -0.5f, 1f, "1")]
    public void A_key_held_from_a_speed_gives_the_speed_and_gear_of_the_table(float fromKmh, Key? key, float seconds, float minKmh, float maxKmh, string gear)
    {
        var (host, v, dashboard) = RollingAt(fromKmh);
        if (key is { } held) host.Key(held, true);
        host.Advance(seconds);
        var kmh = v.ForwardSpeed * 3.6f;
        Assert.True(kmh >= minKmh && kmh <= maxKmh, $"{kmh:0.0} km/h after {key} for {seconds} s from {fromKmh} km/h");
        Assert.Equal(gear, dashboard.GearLabel!.Text);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-10f)]
    public void Let_go_at_parking_speed_it_stands_within_a_few_metres(float fromKmh)
    {
        var (host, v, _) = RollingAt(fromKmh);
        var from = v.Transform.Position;
        host.Advance(4f);
        Assert.True(MathF.Abs(v.ForwardSpeed) < 0.1f, $"still rolling at {v.ForwardSpeed * 3.6f:0.0} km/h");
        Assert.InRange(Vector3.Distance(from, v.Transform.Position), 0f, 4f);
    }

    /// <summary>The test ground's truck driven to a signed speed by the keys, then let go.</summary>
    private static (HeadlessHost Host, VehicleController Vehicle, Dashboard Dashboard) RollingAt(float kmh)
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        host.Step(20);
        if (kmh != 0)
        {
            var key = kmh > 0 ? Key.Up : Key.Down;
            host.Key(key, true);
            Assert.True(host.RunUntil(() => v.ForwardSpeed * 3.6f * MathF.Sign(kmh) >= MathF.Abs(kmh), 20f), $"never reached {kmh} km/h");
            host.Key(key, false);
        }
        return (host, v, host.Scene.All<Dashboard>().Single());
    }
}
