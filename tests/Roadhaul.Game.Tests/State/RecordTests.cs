/*
 * Checks how a finished run is judged: its stars, the way its time is written, and the best time
 * kept between runs. The first two are plain calls to LevelRecords, while the record test plays
 * three parking runs over one shared store.
 */
using Roadhaul.Game.State;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.State;

public class RecordTests
{
    // seconds, the route's seconds, hits or broken rules, stars
    [Theory]
    [InlineData(60f, 60f, 0, 3)]
    [InlineData(90f, 60f, 0, 3)]
    [InlineData(90.5f, 60f, 0, 2)]
    [InlineData(50f, 60f, 1, 2)]
    [InlineData(200f, 60f, 4, 1)]
    public void Stars_go_to_a_finish_a_time_near_the_route_and_a_clean_run(float seconds, float route, int faults, int stars) =>
        Assert.Equal(stars, LevelRecords.StarsFor(seconds, route, faults));

    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(83.44f, "1:23.4")]
    [InlineData(600f, "10:00.0")]
    public void A_time_reads_in_minutes_seconds_and_tenths(float seconds, string shown) => Assert.Equal(shown, LevelRecords.Clock(seconds));

    [Fact]
    public void A_slower_run_keeps_the_record_a_faster_one_replaces_it_and_says_so()
    {
        // The three runs must share this store, since the record of one is what the next is
        // compared with.
        var prefs = Prefs.InMemory();
        var runs = new List<(float Best, int Stars, bool NewRecord, string Time)>();
        foreach (var seconds in new[] { 20f, 30f, 10f })
        {
            var run = ParkingRun.Start(0, prefs);
            run.Host.Advance(seconds);
            run.Park.Complete_PK();
            // The results panel opens a while after completion, so the run goes on for 2.6 s
            // before the panel is read.
            run.Host.Advance(2.6f);
            Assert.True(run.Park.Panels_PK[0].ActiveSelf);
            var results = run.Park.Results!;
            runs.Add((prefs.GetFloat("BestTime_M6_0"), prefs.GetInt("Stars_M6_0"), results.NewRecord.ActiveSelf, results.Time.Text));
        }

        Assert.InRange(runs[0].Best, 19.5f, 20.5f);
        // A first finish stores its time but is not announced as a new record, as there was none
        // to beat.
        Assert.False(runs[0].NewRecord);
        Assert.Equal(runs[0].Best, runs[1].Best);
        Assert.False(runs[1].NewRecord);
        // The panel shows the run's own 30-odd seconds, although the stored best stays near 20.
        Assert.StartsWith("Time  0:3", runs[1].Time);
        Assert.InRange(runs[2].Best, 9.5f, 10.5f);
        Assert.True(runs[2].NewRecord);
        Assert.All(runs, r => Assert.Equal(3, r.Stars));
    }
}
