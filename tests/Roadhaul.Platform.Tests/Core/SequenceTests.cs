using System.Collections;

namespace Roadhaul.Platform.Tests.Core;

public class SequenceTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();

        public IEnumerator Timed(string name, float seconds)
        {
            Events.Add(name + " start");
            yield return Wait.Seconds(seconds);
            Events.Add(name + " end");
        }

        public void Ping() => Events.Add("ping " + Clock.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        public void Pong() => Events.Add("pong");
    }

    [Fact]
    public void Waits_count_game_time_and_several_sequences_run_side_by_side()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 1.0f));
        r.StartSequence(r.Timed("b", 0.5f));
        Assert.Equal(new[] { "a start", "b start" }, r.Events);
        host.Advance(0.48f);
        Assert.DoesNotContain("b end", r.Events);
        host.Advance(0.04f);
        Assert.Equal(new[] { "a start", "b start", "b end" }, r.Events);
        host.Advance(0.5f);
        Assert.Equal("a end", r.Events[^1]);
    }

    [Fact]
    public void Nothing_advances_at_rate_zero_and_resumes_when_the_rate_returns()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 1.0f));
        r.Invoke(nameof(Recorder.Pong), 1.0f);
        host.Advance(0.5f);
        host.Engine.Clock.Rate = 0;
        host.Advance(10f);
        Assert.Equal(new[] { "a start" }, r.Events);
        Assert.Equal(0f, host.Engine.Clock.DeltaTime);
        host.Engine.Clock.Rate = 1;
        host.Advance(0.52f);
        Assert.Equal(new[] { "a start", "a end", "pong" }, r.Events);
    }

    [Fact]
    public void StopAllSequences_stops_unfinished_runs_but_not_calls_scheduled_by_name()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 1.0f));
        r.Invoke(nameof(Recorder.Pong), 1.0f);
        r.StopAllSequences();
        host.Advance(2f);
        Assert.Equal(new[] { "a start", "pong" }, r.Events);
    }

    [Fact]
    public void CancelInvoke_drops_every_pending_call_of_the_behaviour()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.Invoke(nameof(Recorder.Pong), 0.5f);
        r.Invoke(nameof(Recorder.Ping), 1.0f);
        Assert.True(r.IsInvoking(nameof(Recorder.Pong)));
        r.CancelInvoke();
        host.Advance(2f);
        Assert.Empty(r.Events);
    }

    [Fact]
    public void Delayed_call_runs_once_at_its_time_and_unknown_names_fail_at_once()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.Invoke(nameof(Recorder.Ping), 0.2f);
        host.Advance(1f);
        Assert.Equal(new[] { "ping 0.20" }, r.Events);
        Assert.Throws<MissingMethodException>(() => r.Invoke("NoSuchMethod", 1f));
    }

    [Fact]
    public void Deactivating_does_not_stop_a_sequence_but_a_scene_load_does()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 0.5f));
        r.GameObject.SetActive(false);
        host.Advance(0.6f);
        Assert.Contains("a end", r.Events);

        r.GameObject.SetActive(true);
        r.StartSequence(r.Timed("b", 0.5f));
        host.Engine.Scenes.Load("Other");
        host.Advance(1f);
        Assert.DoesNotContain("b end", r.Events);
    }
}
