/*
 * Lets an automatic driver take the vehicles round the test ground and into the parking bay, and
 * checks that a hidden controls panel stops both keys and driver. The lap test is one shared
 * method, AssertLapsAndParks, called by two classes that each take half of the vehicle kinds.
 * Every lap starts its own scene with the kind chosen through in-memory preferences.
 */
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Driving;

public class RouteDriverTests(ITestOutputHelper output)
{
    /// <summary>The first half of the vehicle kinds; the rest are <see cref="LaterKindsRouteDriverTests"/>, run beside these.</summary>
    public static TheoryData<int> Kinds() => KindsFrom(0, VehicleModels.KindCount / 2);

    /// <summary>
    /// The upper bound is excluded, so the halves meet without overlap even for an odd count: with
    /// 9 kinds, 0 to 3 go to one class and 4 to 8 to the other.
    /// </summary>
    internal static TheoryData<int> KindsFrom(int from, int to)
    {
        var kinds = new TheoryData<int>();
        for (var k = from; k < to; k++) kinds.Add(k);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_vehicle_laps_the_test_ground_and_stops_in_the_bay_without_a_reset(int kind) => AssertLapsAndParks(kind, output);

    internal static void AssertLapsAndParks(int kind, ITestOutputHelper output)
    {
        var prefs = Prefs.InMemory();
        // Stored before the scene starts, because the test ground is handed these preferences at
        // its start.
        prefs.SetInt("Garage_Index", kind);
        var (host, drive) = TestGround.Start(prefs);
        var vehicle = drive.Vehicle;
        var bay = host.Scene.Objects().Single(o => o.Tag == "Parking");
        var route = TestGroundRoute.Build(bay);

        var result = new RouteDriver(host, vehicle).Drive(route, timeLimit: 300f);

        output.WriteLine(result.ToString());
        Assert.True(result.Completed, result.ToString());
        Assert.True(RouteDriver.Inside(bay, vehicle.Transform.Position), result.ToString());
        Assert.True(TestGround.Upright(vehicle));
        // A lap can finish even after the driver was stuck on the way, so the log is searched as
        // well as the result.
        Assert.DoesNotContain(result.Log, line => line.Contains("stuck"));
    }

    [Fact]
    public void A_hidden_controls_panel_holds_the_vehicle_against_the_keyboard_and_the_driver_until_it_shows_again()
    {
        var (host, drive) = TestGround.Start();
        var vehicle = drive.Vehicle;
        var controls = host.Scene.Create("Driving controls");
        // Hidden before it is given to the vehicle, so there is no moment in which the keys could
        // drive.
        controls.SetActive(false);
        vehicle.DrivingControls = controls;
        var start = vehicle.Transform.Position;

        host.Key(Key.Up, true);
        host.Advance(2f);
        host.Key(Key.Up, false);
        var route = new Route("Up the straight").Through(start + new System.Numerics.Vector3(0, 0, 60), radius: 3f);
        // The target lies 60 m ahead and nothing should move, so this run is expected to end by
        // its 3 s limit.
        var held = new RouteDriver(host, vehicle).Drive(route, timeLimit: 3f);

        Assert.False(held.Completed, held.ToString());
        Assert.InRange(System.Numerics.Vector3.Distance(start, vehicle.Transform.Position), 0f, 0.5f);

        controls.SetActive(true);
        // The same route with a fresh driver now succeeds, which shows that the panel alone was
        // holding the vehicle.
        var released = new RouteDriver(host, vehicle).Drive(route, timeLimit: 20f);
        Assert.True(released.Completed, released.ToString());
    }
}

/// <summary>
/// A class of its own because xUnit runs the tests within one class one after another, while
/// separate classes can run in parallel.
/// </summary>
public sealed class LaterKindsRouteDriverTests(ITestOutputHelper output)
{
    public static TheoryData<int> Kinds() => RouteDriverTests.KindsFrom(VehicleModels.KindCount / 2, VehicleModels.KindCount);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_vehicle_laps_the_test_ground_and_stops_in_the_bay_without_a_reset(int kind) =>
        RouteDriverTests.AssertLapsAndParks(kind, output);
}
