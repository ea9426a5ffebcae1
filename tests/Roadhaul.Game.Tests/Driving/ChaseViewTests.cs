/*
 * Drives the routes of six modes while a ChaseWatch inspects the chase camera. A test class names
 * a mode and a number, Start turns them into a host, vehicle, route and finish condition, and
 * AssertChaseViewClear drives the route with the watch hooked into each frame. The watch gathers
 * faults and counts during the drive, and they are judged only once it is over. The table ranges
 * and the mode strings must match what Start accepts and indexes.
 */
using Roadhaul.Game.Modes.RulesMode.Content;
using Roadhaul.Game.Tests.Career;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>
/// Every mode's routes driven from their starts while the chase view is watched: it stands in no solid and no marker,
/// and shows the road 40 m ahead over the vehicle and its load. Each mode is a class of its own below, so the modes
/// are driven side by side.
/// </summary>
public abstract class ChaseViewTests(ITestOutputHelper output)
{
    /// <summary>Share of the samples the road 40 m ahead may be out of view: only while a sharp turn puts it beside the vehicle.</summary>
    private const float AllowedOutOfView = 0.15f;

    protected static TheoryData<int> Numbers(int count) => Numbers(0, count);

    /// <summary>
    /// The upper bound is exclusive, so Numbers(5, 10) yields 5 to 9 and two halves can share a
    /// boundary without driving a level twice.
    /// </summary>
    protected static TheoryData<int> Numbers(int from, int to)
    {
        var rows = new TheoryData<int>();
        for (var n = from; n < to; n++) rows.Add(n);
        return rows;
    }

    /// <summary>
    /// Completion is checked first, since the watch's counts say little about a route that was cut
    /// short. The watch's summary goes to the output before any assertion, so it is there on
    /// failure too.
    /// </summary>
    protected void AssertChaseViewClear(string mode, int number, int garage)
    {
        var (host, vehicle, route, done) = Start(mode, number, garage);
        // Built before driving starts, because the watch takes the vehicle's present position as
        // the beginning of the route line. For parking the road check is off, so Samples stays 0
        // and the share test below compares 0 with 0.
        var watch = new ChaseWatch(host, vehicle, route, roadAhead: mode != "parking");
        // Check is called each frame but looks only at every fifth one.
        var result = new RouteDriver(host, vehicle) { EachFrame = watch.Check }.Drive(route, done, timeLimit: 260f);
        output.WriteLine(watch.Summary);
        Assert.True(result.Completed, result.ToString());
        Assert.True(watch.Faults.Count == 0, watch.Summary);
        // The watch skips frames without a live third-person view, so a run it never looked at
        // would otherwise pass with no faults.
        Assert.True(watch.Watched > 0, "never watched");
        // With 200 samples, up to 30 may have the road out of view.
        Assert.True(watch.OutOfView <= watch.Samples * AllowedOutOfView, watch.Summary);
    }

    /// <summary>
    /// Done is returned as a closure and evaluated during the drive, so it reads live prefs or
    /// panels. The garage matters only to career, course and tour; the other modes ignore it and
    /// their tests pass 0.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Vehicle, Route Route, Func<bool> Done) Start(string mode, int number, int garage)
    {
        switch (mode)
        {
            case "career":
            {
                // Written Career.Career because the bare name would resolve to the sibling
                // namespace from here, not to the class inside it.
                var c = Career.Career.Start(0, number, garage);
                return (c.Host, c.Controller, c.Routes.Levels[number], () => c.Prefs.GetInt("Level" + number) == 1);
            }
            case "course":
            {
                var c = Career.Career.Start(1, course: number, garage: garage);
                return (c.Host, c.Controller, c.Routes.Courses[number], () => c.Prefs.GetInt("Level1" + number) == 1);
            }
            case "tour":
            {
                var prefs = Prefs.InMemory();
                // The leg is chosen by the saved progress, not by an argument, so it must be in
                // the prefs before the start.
                prefs.SetInt("Mode3Complete", number);
                prefs.SetInt("Garage_Index", garage);
                var c = Career.Career.Start(2, prefs: prefs, garage: garage);
                return (c.Host, c.Controller, c.Routes.TourLegs[number], () => prefs.GetInt("TotalCash") == 500);
            }
            case "lesson":
            {
                var (host, gm) = School.Start(number);
                var route = host.Scene.All<RulesCourseRoutes>().Single().Lessons[number].Followed;
                // A lesson is finished when the first panel shows, not through a pref.
                return (host, gm.Vehicle(), route, () => gm.Panels[0].ActiveSelf);
            }
            case "parking":
            {
                var run = ParkingRun.Start(number);
                return (run.Host, run.Car, run.Course.Route, () => run.Prefs.GetInt("UnlockLevel_M6" + number) == 1);
            }
            default:
            {
                // The default case takes any mode string not listed above, "transport" among them.
                // Its finish is likewise an object becoming active.
                var run = TransportRun.Start(number, frameTime: 0.02f);
                return (run.Host, run.Controller, run.Routes.Levels[number], () => run.Gp.CANV_FX.ActiveSelf);
            }
        }
    }
}

public sealed class FirstCareerChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    public static TheoryData<int> Levels => Numbers(0, 5);

    /// <summary>
    /// The remainder spreads the three vehicles over the levels without driving every pairing:
    /// levels 0 to 4 get vehicles 0, 1, 2, 0, 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int level) =>
        AssertChaseViewClear("career", level, level % 3);
}

public sealed class LastCareerChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    /// <summary>
    /// Continues the same rotation: levels 5 to 9 get vehicles 2, 0, 1, 2, 0.
    /// </summary>
    public static TheoryData<int> Levels => Numbers(5, 10);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int level) =>
        AssertChaseViewClear("career", level, level % 3);
}

public sealed class CourseChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    public static TheoryData<int> Courses => Numbers(10);

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int course) =>
        AssertChaseViewClear("course", course, course % 3);
}

public sealed class TourChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    /// <summary>
    /// Legs 0 to 10, the full ring; leg 10 is driven with vehicle 1.
    /// </summary>
    public static TheoryData<int> Legs => Numbers(11);

    [Theory]
    [MemberData(nameof(Legs))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int leg) =>
        AssertChaseViewClear("tour", leg, leg % 3);
}

public sealed class LessonChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    public static TheoryData<int> Lessons => Numbers(5);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int lesson) =>
        AssertChaseViewClear("lesson", lesson, 0);
}

public sealed class ParkingChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    public static TheoryData<int> Levels => Numbers(10);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int level) =>
        AssertChaseViewClear("parking", level, 0);
}

public sealed class TransportChaseViewTests(ITestOutputHelper output) : ChaseViewTests(output)
{
    public static TheoryData<int> Levels => Numbers(10);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(int level) =>
        AssertChaseViewClear("transport", level, 0);
}
