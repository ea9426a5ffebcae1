using Roadhaul.Game.Modes.RulesMode.Content;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Platform;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.RulesMode;

public class RulesRouteTests(ITestOutputHelper output)
{
    /// <summary>Which pictures a lesson driven as taught shows: its own followed picture, or the right-indicator one.</summary>
    private static readonly int[] FollowedPicture = { 0, 1, 2, 3, RulesTags.IndicatorPicture };
    private static readonly int[] BrokenPicture = { 0, 1, 2, 3, RulesTags.SpeedPicture };

    public static TheoryData<int, bool> Lessons()
    {
        var data = new TheoryData<int, bool>();
        for (var lesson = 0; lesson < 5; lesson++) { data.Add(lesson, false); data.Add(lesson, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_is_driven_to_its_finish_and_judged_as_it_was_driven(int lesson, bool breakRule)
    {
        var prefs = Prefs.InMemory();
        var (host, gm) = School.Start(lesson, prefs);
        var routes = RulesLessonsIn(host);
        var route = breakRule ? routes[lesson].Broken : routes[lesson].Followed;

        var result = new RouteDriver(host, gm.Vehicle()).Drive(route, until: () => gm.Panels[0].ActiveSelf, timeLimit: 150f);

        output.WriteLine(result.ToString());
        Assert.True(result.Completed, result.ToString());
        Assert.Equal(1, prefs.GetInt("UnlockLevel_M5" + lesson));
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        var judgements = gm.Report!.Judgements;
        output.WriteLine(string.Join(", ", judgements.Select(gm.Report.Describe)));
        if (breakRule) Assert.Contains((BrokenPicture[lesson], false), judgements);
        else
        {
            Assert.Contains((FollowedPicture[lesson], true), judgements);
            Assert.DoesNotContain(judgements, j => !j.Followed);
        }
    }

    private static IReadOnlyList<LessonRoutes> RulesLessonsIn(HeadlessHost host) =>
        host.Scene.All<RulesCourseRoutes>().Single().Lessons;
}
