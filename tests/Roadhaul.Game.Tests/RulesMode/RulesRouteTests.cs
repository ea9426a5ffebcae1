/*
 * Drives the lessons from start to finish with a RouteDriver, along the routes held by the course
 * itself. Each lesson has a followed and a broken route, and the judgements in the report are
 * compared with the picture expected for that route. Further tests pin down when a judgement falls
 * and when praise is spoken. A change to a road, a volume or a rule can therefore show up here as
 * a route that is not completed.
 */
using Roadhaul.Game.Modes.RulesMode.Content;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Platform;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.RulesMode;

public class RulesRouteTests(ITestOutputHelper output)
{
    /// <summary>Which pictures a lesson driven as taught shows: its own followed picture, or the right-indicator one.</summary>
    private static readonly int[] FollowedPicture = { 0, 1, 2, 3, RulesTags.IndicatorPicture };
    /// <summary>
    /// Indexed by lesson like the list above; the last lesson is broken by speeding, while its
    /// followed picture concerns the indicator.
    /// </summary>
    private static readonly int[] BrokenPicture = { 0, 1, 2, 3, RulesTags.SpeedPicture };

    public static TheoryData<int, bool> Lessons()
    {
        // Five lessons, each driven both ways, give ten cases.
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

        // The drive ends when the completion panel opens, or without completing after 150 s.
        var result = new RouteDriver(host, gm.Vehicle()).Drive(route, until: () => gm.Panels[0].ActiveSelf, timeLimit: 150f);

        output.WriteLine(result.ToString());
        Assert.True(result.Completed, result.ToString());
        Assert.Equal(1, prefs.GetInt("UnlockLevel_M5" + lesson));
        // The prefs begin empty, so the whole pay of 500 is the total. A broken rule does not
        // lower it: the lesson is completed and paid either way.
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        var judgements = gm.Report!.Judgements;
        output.WriteLine(string.Join(", ", judgements.Select(gm.Report.Describe)));
        if (breakRule) Assert.Contains((BrokenPicture[lesson], false), judgements);
        else
        {
            Assert.Contains((FollowedPicture[lesson], true), judgements);
            // A drive as taught must be free of bad marks for every picture, not just for its own.
            Assert.DoesNotContain(judgements, j => !j.Followed);
        }
    }

    // lesson, the indicator picture it judges
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, RulesTags.IndicatorPicture)]
    public void An_indicator_is_judged_once_the_turn_is_made_not_on_the_way_to_it(int lesson, int picture)
    {
        var (host, gm) = School.Start(lesson);
        var route = RulesLessonsIn(host)[lesson].Followed;
        var vehicle = gm.Vehicle();
        var startHeading = vehicle.Transform.Forward;
        // Driving stops at the first judgement of this picture, so the heading read next is the
        // one the vehicle had when judged.
        var result = new RouteDriver(host, vehicle).Drive(route, until: () => gm.Report!.Judgements.Any(j => j.Picture == picture), timeLimit: 120f);

        Assert.True(result.Completed, result.ToString());
        Assert.Contains((picture, true), gm.Report!.Judgements);
        // Round the corner: the vehicle no longer faces the way it came.
        Assert.True(System.Numerics.Vector3.Dot(startHeading, vehicle.Transform.Forward) < 0.5f, "judged before the turn");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_introduction_hands_over_without_praise_and_a_rule_kept_in_the_drive_is_praised(int lesson)
    {
        var (host, gm) = School.Start(lesson);
        var cue = gm.Data_M5[1];
        Assert.True(host.RunUntil(() => cue.ActiveSelf, 20f), "the introduction never handed over");
        // A function rather than a stored string, because the same label is read again after its
        // text has changed.
        var words = () => cue.GetComponentInChildren<Label>()!.Text;
        Assert.DoesNotContain("Well done", words());
        host.UntilPlay(gm);
        host.Advance(3f);
        // Starts the praise directly, so the change of words does not depend on driving to a
        // check.
        gm.Rules().StartSequence(gm.Rules().On_Rule_Follow());
        Assert.Equal("Well done!", words());
    }

    private static IReadOnlyList<LessonRoutes> RulesLessonsIn(HeadlessHost host) =>
        host.Scene.All<RulesCourseRoutes>().Single().Lessons;
}
