/*
 * Checks how a parking run is scored and remembered. The star formula is tested on bare numbers,
 * while the record tests drive whole runs through Park. Runs given the same in-memory Prefs see
 * each other's stored best time, so the order of the calls decides which one counts as first,
 * slower or faster.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Results;
using Roadhaul.Game.State;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Results;

public class RecordTests
{
    /// <summary>
    /// The rows sit on both sides of the limits: with a par of 60, 78 s (1.3 times par) still earns
    /// three stars and 79 s does not, and 120 s (twice par) earns two where 121 s earns one. Hits
    /// cap the result separately, so a quick 50 s run drops to two stars with one hit and to one
    /// star with three.
    /// </summary>
    [Theory]
    [InlineData(50f, 60f, 0, 3)]
    [InlineData(78f, 60f, 0, 3)]
    [InlineData(79f, 60f, 0, 2)]
    [InlineData(50f, 60f, 1, 2)]
    [InlineData(120f, 60f, 2, 2)]
    [InlineData(121f, 60f, 0, 1)]
    [InlineData(50f, 60f, 3, 1)]
    public void Stars_weigh_the_time_against_par_and_the_hits(float seconds, float par, int hits, int stars) =>
        Assert.Equal(stars, Stars.For(seconds, par, hits));

    // Parks level 1 after waiting that long at the start, and says how it went.
    private static (LevelResult Result, ParkingRun Run) Park(Prefs prefs, float dawdle)
    {
        var run = ParkingRun.Start(0, prefs, noAds: true);
        Assert.True(run.Host.RunUntil(() => run.Controls.ActiveInHierarchy, 20f));
        run.Host.Advance(dawdle);
        run.ParkInBay();
        // Result is read as non-null below, so the run needs this time to settle and be recorded
        // first.
        run.Host.Advance(4f);
        return (run.Park.Records.Result!.Value, run);
    }

    [Fact]
    public void A_first_finish_says_so_a_faster_run_takes_the_record_and_a_slower_one_keeps_it()
    {
        var prefs = Prefs.InMemory();
        var (first, run) = Park(prefs, 8f);
        Assert.True(first.FirstFinish);
        Assert.Equal("First finish", run.Park.Records.Record.Text);
        var best = StoreKeys.ParkingRecords.BestTime[0].Read(prefs);
        Assert.InRange(best, 8f, 12f);
        Assert.Equal(first.Stars, StoreKeys.ParkingRecords.Stars[0].Read(prefs));
        Assert.Equal(1, StoreKeys.ParkingUnlock[0].Read(prefs));

        // The wait is at least the 12 s upper bound asserted for the first best time, so this run
        // cannot beat it by chance.
        var (slower, again) = Park(prefs, 12f);
        Assert.False(slower.NewRecord);
        Assert.Equal("", again.Park.Records.Record.Text);
        Assert.Equal(best, StoreKeys.ParkingRecords.BestTime[0].Read(prefs));
        Assert.Equal(best, slower.Best);

        var (faster, quick) = Park(prefs, 2f);
        Assert.True(faster.NewRecord && !faster.FirstFinish);
        Assert.Equal("New record!", quick.Park.Records.Record.Text);
        Assert.True(StoreKeys.ParkingRecords.BestTime[0].Read(prefs) < best);
    }

    [Fact]
    public void The_level_screen_shows_the_stars_and_best_time_after_a_restart()
    {
        var prefs = Prefs.InMemory();
        Park(prefs, 3f);
        var host = GameHost.Start("MianMenu", prefs);
        host.Step();
        host.Press("Play");
        host.Step();
        host.Press("Mode6");
        host.Step();
        // Sorting by level puts the finished level at index 0 and an unplayed one, whose label
        // must be empty, at index 1.
        var lines = host.Scene.All<RecordLine>().Where(l => l.IsActiveAndEnabled).OrderBy(l => l.Level).ToList();
        Assert.Equal(LevelRecords.Summary(prefs, StoreKeys.ParkingRecords, 0), lines[0].Label.Text);
        Assert.Contains("★", lines[0].Label.Text);
        Assert.Equal("", lines[1].Label.Text);
    }
}
