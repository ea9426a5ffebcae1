/*
 * Drives every route of six modes with a RouteDriver while a ChaseWatch inspects the camera after
 * each frame. Start hides the differences between the modes: it returns the host, the vehicle, the
 * route to follow and a test for completion. The theory then requires that the route was
 * completed, that no fault was recorded, that the camera was really watched and that the road
 * ahead was seldom out of view.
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
/// and shows the road 40 m ahead over the vehicle and its load.
/// </summary>
public class ChaseViewTests(ITestOutputHelper output)
{
    /// <summary>Share of the samples the road 40 m ahead may be out of view: only while a sharp turn puts it beside the vehicle.</summary>
    private const float AllowedOutOfView = 0.15f;

    /// <summary>
    /// The third value is the garage index. Career, course and tour rows cycle through 0, 1 and 2,
    /// so level 7 is driven with vehicle 1; the other modes ignore it.
    /// </summary>
    public static TheoryData<string, int, int> Routes()
    {
        var rows = new TheoryData<string, int, int>();
        for (var level = 0; level < 10; level++) rows.Add("career", level, level % 3);
        for (var course = 0; course < 10; course++) rows.Add("course", course, course % 3);
        for (var leg = 0; leg < 11; leg++) rows.Add("tour", leg, leg % 3);
        for (var lesson = 0; lesson < 5; lesson++) rows.Add("lesson", lesson, 0);
        for (var level = 0; level < 10; level++) rows.Add("parking", level, 0);
        for (var level = 0; level < 10; level++) rows.Add("transport", level, 0);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_chase_view_keeps_out_of_solids_and_markers_and_shows_the_road_ahead(string mode, int number, int garage)
    {
        var (host, vehicle, route, done) = Start(mode, number, garage);
        // The watch takes the vehicle's present position as the start of the route, so it is built
        // before the drive begins.
        var watch = new ChaseWatch(host, vehicle, route, roadAhead: mode != "parking");
        var result = new RouteDriver(host, vehicle) { EachFrame = watch.Check }.Drive(route, done, timeLimit: 260f);
        output.WriteLine(watch.Summary);
        Assert.True(result.Completed, result.ToString());
        Assert.True(watch.Faults.Count == 0, watch.Summary);
        // A run in which the chase view was never active would record no faults, so an empty watch
        // has to fail.
        Assert.True(watch.Watched > 0, "never watched");
        // With 200 samples, up to 30 may be out of view. Parking takes no samples and passes as 0
        // against 0.
        Assert.True(watch.OutOfView <= watch.Samples * AllowedOutOfView, watch.Summary);
    }

    /// <summary>
    /// Each branch starts its own scene and returns a closure that the driver can poll. The closure
    /// reads the mode's own sign of success, either a saved preference or a panel that becomes
    /// active.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Vehicle, Route Route, Func<bool> Done) Start(string mode, int number, int garage)
    {
        switch (mode)
        {
            case "career":
            {
                var c = Career.Career.Start(0, number, garage);
                return (c.Host, c.Controller, c.Routes.Levels[number], () => c.Prefs.GetInt("Level" + number) == 1);
            }
            case "course":
            {
                var c = Career.Career.Start(1, course: number, garage: garage);
                // Course keys put a 1 before the number: course 3 sets "Level13", while career
                // level 3 sets "Level3". With numbers 0 to 9 the two sets do not overlap.
                return (c.Host, c.Controller, c.Routes.Courses[number], () => c.Prefs.GetInt("Level1" + number) == 1);
            }
            case "tour":
            {
                var prefs = Prefs.InMemory();
                // The leg to drive is chosen through saved progress, so the preferences are filled
                // before the scene starts and handed to it.
                prefs.SetInt("Mode3Complete", number);
                prefs.SetInt("Garage_Index", garage);
                var c = Career.Career.Start(2, prefs: prefs, garage: garage);
                // The leg counts as done only when the cash reads exactly 500, so a change to the
                // reward has to be made here as well.
                return (c.Host, c.Controller, c.Routes.TourLegs[number], () => prefs.GetInt("TotalCash") == 500);
            }
            case "lesson":
            {
                var (host, gm) = School.Start(number);
                var route = host.Scene.All<RulesCourseRoutes>().Single().Lessons[number].Followed;
                return (host, gm.Vehicle(), route, () => gm.Panels[0].ActiveSelf);
            }
            case "parking":
            {
                var run = ParkingRun.Start(number);
                return (run.Host, run.Car, run.Course.Route, () => run.Prefs.GetInt("UnlockLevel_M6" + number) == 1);
            }
            // Transport rows land here, and so would any misspelt mode name.
            default:
            {
                var run = TransportRun.Start(number, frameTime: 0.02f);
                return (run.Host, run.Controller, run.Routes.Levels[number], () => run.Gp.CANV_FX.ActiveSelf);
            }
        }
    }
}
