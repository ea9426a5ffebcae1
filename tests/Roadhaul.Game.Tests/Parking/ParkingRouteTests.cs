/*
 * Lets RouteDriver steer the car along each course's route under the real rules, then checks the
 * payment, the remaining chances and the use of the carrier.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>Every course is parked from its own start by driving it, carriers ridden, with hits to spare.</summary>
public class ParkingRouteTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_parked_by_driving_it(int level)
    {
        var prefs = Prefs.InMemory();
        var run = ParkingRun.Start(level, prefs);
        var course = run.Course;
        // The drive ends when the level's unlock value is saved, which happens after the finish,
        // so reaching the bay alone is not enough; 150 seconds is the limit.
        var result = new RouteDriver(run.Host, run.Car).Drive(course.Route, until: () => prefs.GetInt("UnlockLevel_M6" + level) == 1, timeLimit: 150f);
        Assert.True(result.Completed, $"{result}\n  hits left {run.Rules.chance}");
        Assert.True(run.Rules.chance > 0, $"{10 - run.Rules.chance} hits\n{result}");
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        // Boarding switches the carrier's trigger off, so a box still enabled means the car got
        // past without riding.
        if (course.Carrier is { } carrier) Assert.False(carrier.GetComponent<BoxCollider>()!.Enabled, "the carrier was not ridden");
        Assert.Equal(level is 3 or 5 or 6, course.Carrier is not null);
        Console.WriteLine($"level {level}: {10 - run.Rules.chance} hits, {result.Seconds:0} s");
    }
}
