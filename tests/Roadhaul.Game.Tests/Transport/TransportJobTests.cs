/*
 * Checks the job board's line of text against what the vehicle has done, and that the finish pays
 * nothing until the task is complete. The tests move the vehicle from volume to volume with
 * PlaceInto, give the rules a moment with RunFor, then read the line through Board. Order matters:
 * a task step taken too early must not count, and the gate must stay usable after it has turned a
 * vehicle away.
 */
using Roadhaul.Game.Modes;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>The finish gate pays only once the job's task is done, and the driving screen says what is left.</summary>
public class TransportJobTests
{
    /// <summary>
    /// Single makes a scene with no board, or with two, fail here.
    /// </summary>
    private static JobBoard Board(TransportRun run) => run.Host.Scene.All<JobBoard>().Single();

    // level, what the gate says when reached first
    [Theory]
    [InlineData(0, "Load gravel under the quarry loader first")]
    [InlineData(2, "Couple the trailer in the yard first")]
    [InlineData(5, "Pick up the passengers at the stop first")]
    [InlineData(9, "Tip the spoil at the quay first")]
    public void The_finish_before_the_task_says_what_is_left_and_pays_nothing_after_it_pays(int level, string left)
    {
        var run = TransportRun.Start(level);
        var finish = run.Volume(TransportTags.Finish);
        run.PlaceInto(finish);
        run.RunFor(0.2f);
        Assert.Equal(left, Board(run).Line.Text);
        Assert.Equal(Board(run).Warning, Board(run).Card.Color);
        // With the 0.2 s above this reaches 6.2 s after entry. A gate that paid would complete at
        // about 4 s and show its canvas some 2 s later, so the checks below would catch it.
        run.RunFor(6f);
        Assert.False(run.Gp.CANV_FX.ActiveSelf);
        Assert.Equal(RunOutcome.None, run.Gp.Outcome);
        Assert.Equal(0, run.Prefs.GetInt("TotalCash"));
        // The second half of the test enters this same volume again, which works only if its
        // collider was left on.
        Assert.True(finish.GetComponent<BoxCollider>()!.Enabled, "the gate stays armed");
        Assert.True(run.Gp.Ui_Game.ActiveSelf);

        run.DoTheJob();
        Assert.Equal(JobBoard.ToFinish, Board(run).Line.Text);
        run.PlaceInto(finish);
        run.Until(() => run.Gp.CANV_FX.ActiveSelf, 8f, "complete screen");
        Assert.Equal(500, run.Prefs.GetInt("TotalCash"));
    }

    [Fact]
    public void Loading_shows_its_progress_and_the_gate_then_asks_for_the_tip()
    {
        var run = TransportRun.Start(0);
        Assert.Equal("Load gravel under the quarry loader", Board(run).Line.Text);
        run.PlaceInto(run.Volume(TransportTags.GravelLoad));
        run.RunFor(2f);
        // The pattern accepts 10 to 99 per cent, so after 2 s the loading must be under way but
        // unfinished; 2.5 s later the line has moved on.
        Assert.Matches(@"^Loading gravel… [1-9]\d %$", Board(run).Line.Text);
        run.RunFor(2.5f);
        Assert.Equal("Tip the gravel at the building site", Board(run).Line.Text);
        // Takes the vehicle out of the loading volume before it goes to the gate.
        run.PlaceClear();
        run.PlaceInto(run.Volume(TransportTags.Finish));
        run.RunFor(0.2f);
        Assert.Equal("Tip the gravel at the building site first", Board(run).Line.Text);
        run.RunFor(6f);
        Assert.Equal(0, run.Prefs.GetInt("TotalCash"));
    }

    [Fact]
    public void Tipping_before_loading_does_not_count()
    {
        var run = TransportRun.Start(0);
        run.PlaceInto(run.Volume(TransportTags.GravelDrop));
        // Long enough for a real tip to run its course, so an unchanged line means that the step
        // was refused.
        run.RunFor(7f);
        Assert.False(run.Gp.Job.Done);
        Assert.Equal("Load gravel under the quarry loader", Board(run).Line.Text);
    }

    [Fact]
    public void A_checkpoint_passed_shows_on_the_screen()
    {
        var run = TransportRun.Start(0);
        run.PlaceInto(run.Volume(TransportTags.Checkpoint));
        run.RunFor(0.2f);
        Assert.Equal("Checkpoint 1 of 1", Board(run).Line.Text);
        // Together with the 0.2 s already run this passes the end of the checkpoint message, and
        // the line returns to the task still open.
        run.RunFor(JobBoard.CheckpointFor);
        Assert.Equal("Load gravel under the quarry loader", Board(run).Line.Text);
    }
}
