using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>The cone courses driven with the steering keys, as a keyboard player drives them: every cone stays standing.</summary>
public class KeyboardCourseTests
{
    public static TheoryData<int> Courses => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Each_course_is_driven_with_the_keys_without_touching_a_cone(int course)
    {
        var c = Career.Start(1, course: course);
        var driver = new RouteDriver(c.Host, c.Controller) { SteerByKeys = true };
        var result = driver.Drive(c.Routes.Courses[course], until: () => c.Prefs.GetInt("Level1" + course) == 1, timeLimit: 150f);
        Assert.True(result.Completed, $"{result}\n  cones hit {c.Rules.HurdleHits}");
        Assert.Equal(0, c.Rules.HurdleHits);
    }
}
