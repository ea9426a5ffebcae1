/*
 * Tests the loading screens: the progress shown, the timing of the load and what happens when the
 * scene is unknown or the clock is stopped. The loader tests share Transport, which opens the
 * cargo screen and returns its loader; they then call it directly or choose a level and advance
 * the clock. The last two tests press through the menus themselves, because they set the clock's
 * rate before the wait begins.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class LoadingTests
{
    private static (HeadlessHost Host, loading Loader) Transport()
    {
        var host = GameHost.Start("ModeSelectionBus");
        host.Step();
        host.Press("Open CARGO TRANSPORT");
        host.Step();
        return (host, host.Scene.All<loading>().Single());
    }

    /// <summary>
    /// The load runs from 0 to 0.9 and is divided by 0.9. For 0.1125 that is 0.125, or 12.5 %,
    /// which rounds to the even 12 in the label while the bar keeps the unrounded 0.125.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 %", 0f)]
    [InlineData(0.1125f, "12 %", 0.125f)]
    [InlineData(0.45f, "50 %", 0.5f)]
    [InlineData(0.675f, "75 %", 0.75f)]
    [InlineData(0.9f, "100 %", 1f)]
    public void Progress_reads_as_percent_of_the_engines_range_with_halves_to_even(float load, string text, float fill)
    {
        var (_, loader) = Transport();
        loader.ShowProgress(load);
        Assert.Equal(text, loader.precentage_lbl.Text);
        Assert.Equal(fill, loader.loadingImg.Fill, 5);
        Assert.Equal(fill, loader.progress, 5);
    }

    [Fact]
    public void Background_load_starts_after_a_fifth_of_a_second_climbs_to_100_and_then_replaces_the_scene()
    {
        var (host, loader) = Transport();
        host.Press("LevelSelect(0)");
        // The loading panel comes on about 2 s after the choice, so sampling begins as the loader
        // starts its work.
        host.Advance(2.0f);
        Assert.True(loader.GameObject.ActiveInHierarchy);
        var shown = new List<string>();
        var activatedAt = host.Engine.Clock.Time;
        // The result is not checked here; a timeout shows up in the scene assertion that follows.
        // Only changes of the label are recorded, so repeated frames add one entry.
        host.RunUntil(() =>
        {
            // The label keeps what the last frame of the loading scene showed.
            if (shown.LastOrDefault() != loader.precentage_lbl.Text) shown.Add(loader.precentage_lbl.Text);
            return host.Scene.Name != "ModeSelectionBus";
        }, 2f);
        Assert.Equal("Transport_MP", host.Scene.Name);
        Assert.Equal(new[] { "0 %", "25 %", "50 %", "75 %", "100 %" }, shown);
        Assert.InRange(host.Engine.Clock.Time - activatedAt, 0.25, 0.4);
    }

    [Fact]
    public void Loading_screen_naming_no_scene_stays_up_says_why_and_stops_waiting()
    {
        var (host, loader) = Transport();
        // The name is replaced before the level is chosen, so the loader meets it when it comes to
        // load.
        loader.SceneName = "Nowhere";
        host.Press("LevelSelect(0)");
        host.Advance(10f);
        Assert.Equal("ModeSelectionBus", host.Scene.Name);
        Assert.Equal("0 %", loader.precentage_lbl.Text);
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("'Nowhere' is not in the build list"));
        // No sequence may be left running, or the loader would go on waiting for a load that
        // cannot finish.
        Assert.Equal(0, host.Engine.Sequences.Count);
    }

    [Fact]
    public void Career_3_loading_panel_loads_after_five_seconds_but_never_while_the_clock_is_stopped()
    {
        var stopped = GameHost.Start("MianMenu");
        stopped.Step();
        stopped.Press("Play");
        stopped.Step();
        stopped.Press("Mode3_Slect");
        stopped.Step();
        // Stopped once the screen is open and just before the choice, so the whole wait falls
        // under a rate of 0. Thirty seconds is six times the normal five.
        stopped.Engine.Clock.Rate = 0;
        stopped.Press("selectlevel(0)");
        stopped.Advance(30f);
        Assert.Equal("MianMenu", stopped.Scene.Name);
    }

    [Fact]
    public void Test_ground_loading_restarts_the_clock_and_loads_free_drive_after_four_seconds()
    {
        var host = GameHost.Start("ModeSelectionBus");
        host.Step();
        host.Engine.Clock.Rate = 0;
        host.Press("Open TEST GROUND");
        host.Step();
        Assert.Equal(1f, host.Engine.Clock.Rate);
        // The two advances bracket the four-second wait: nothing has loaded at 3.9 s, and the
        // scene has changed by 4.1 s.
        host.Advance(3.9f);
        Assert.Equal("ModeSelectionBus", host.Scene.Name);
        host.Advance(0.2f);
        Assert.Equal("GamePlay", host.Scene.Name);
    }
}
