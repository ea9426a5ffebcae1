/*
 * Drives whole career runs headlessly from start to finish and reads the saved prefs to see that
 * each one was recorded and paid. The abstract base builds the level table and holds the shared
 * assertions, while the sealed classes only supply rows and call it; the course test stands alone.
 * Each case starts a fresh Career, hands its route to a RouteDriver and stops when a pref shows
 * completion or the time limit runs out.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>
/// Every level, course and leg of the tour is driven from its own start to its finish, and pays. The long tables are
/// cut into classes of their own, so their halves run side by side.
/// </summary>
public abstract class RouteTests
{
    /// <summary>
    /// The upper bound is exclusive: Levels(0, 5) gives levels 0 to 4, each paired with every
    /// garage index.
    /// </summary>
    protected static TheoryData<int, int> Levels(int from, int to)
    {
        var rows = new TheoryData<int, int>();
        for (var level = from; level < to; level++)
            for (var garage = 0; garage < VehicleModels.GarageCount; garage++)
                rows.Add(level, garage);
        return rows;
    }

    protected static void AssertLevelCompleted(int level, int garage)
    {
        var c = Career.Start(0, level, garage);
        var route = c.Routes.Levels[level];
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var result = new RouteDriver(c.Host, c.Controller).Drive(route, until: () => c.Prefs.GetInt("Level" + level) == 1, timeLimit: 260f);
        // Driven time is what the driver reports, wall time is how long the run took on this
        // machine; a slow test shows up in the second only.
        Console.WriteLine($"level {level}, vehicle {garage}: {result.Seconds:0} s driven in {wall.Elapsed.TotalSeconds:0.0} s");
        Assert.True(result.Completed, $"{result}\n  hurdles hit {c.Rules.HurdleHits}");
        // An exact total, so a double payout fails as well as a missing one.
        Assert.Equal(2000, c.Prefs.GetInt("TotalCash"));
        Assert.True(c.Rules.HurdleHits < 3);
    }

    protected static void AssertLegCompleted(int from)
    {
        var prefs = Prefs.InMemory();
        // Set before the start because the scene receives these prefs and must begin at this leg.
        prefs.SetInt("Mode3Complete", from);
        var c = Career.Start(2, prefs: prefs);
        // The eleven legs form a ring: after leg 3 the saved value is 4, after leg 10 it is 0.
        var next = (from + 1) % 11;
        // The drive ends on the payment, so the new save point needs its own check below.
        var result = new RouteDriver(c.Host, c.Controller).Drive(c.Routes.TourLegs[from], until: () => prefs.GetInt("TotalCash") == 500, timeLimit: 200f);
        Assert.True(result.Completed, result.ToString());
        Assert.Equal(next, prefs.GetInt("Mode3Complete"));
        Assert.Equal(500, prefs.GetInt("TotalCash"));
    }
}

public sealed class FirstLevelsRouteTests : RouteTests
{
    public static TheoryData<int, int> Rows => Levels(0, 5);

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_mode_1_level_is_completed_by_driving_it(int level, int garage) => AssertLevelCompleted(level, garage);
}

public sealed class LastLevelsRouteTests : RouteTests
{
    public static TheoryData<int, int> Rows => Levels(5, 10);

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_mode_1_level_is_completed_by_driving_it(int level, int garage) => AssertLevelCompleted(level, garage);
}

// Each table is a class of its own, so they run side by side.
public class CourseRouteTests
{
    public static TheoryData<int> Courses => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Each_mode_2_course_is_completed_by_driving_it(int course)
    {
        var c = Career.Start(1, course: course);
        // The course number is appended to "Level1", so course 3 reads "Level13" and cannot meet
        // the mode 1 keys "Level0" to "Level9".
        var result = new RouteDriver(c.Host, c.Controller).Drive(c.Routes.Courses[course], until: () => c.Prefs.GetInt("Level1" + course) == 1, timeLimit: 150f);
        Assert.True(result.Completed, $"{result}\n  hurdles hit {c.Rules.HurdleHits}");
        Assert.Equal(500, c.Prefs.GetInt("TotalCash"));
        Assert.Equal(550, c.Prefs.GetInt("TotalCash2"));
    }
}

public sealed class FirstLegsTourRouteTests : RouteTests
{
    public static TheoryData<int> Legs => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Legs))]
    public void Each_leg_of_the_tour_reaches_the_next_save_point(int from) => AssertLegCompleted(from);
}

public sealed class LastLegsTourRouteTests : RouteTests
{
    public static TheoryData<int> Legs => new() { 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Legs))]
    public void Each_leg_of_the_tour_reaches_the_next_save_point(int from) => AssertLegCompleted(from);
}
