/*
 * Checks how sequences and calls scheduled by name share one game clock. The Recorder behaviour
 * writes a line to Events at each point its routines and methods reach, and the tests advance the
 * host by chosen times and compare the list, so order matters as much as presence. A sequence runs
 * up to its first wait inside StartSequence itself, which is why start entries are there before
 * any frame. Many tests stop just short of a due time and then step just past it, to pin the
 * moment from both sides.
 */
using System.Collections;
using System.Numerics;
using Roadhaul.Platform.Tests.Physics;

namespace Roadhaul.Platform.Tests.Core;

public class SequenceTests
{
    private class Recorder : Behaviour
    {
        public readonly List<string> Events = new();

        public IEnumerator Timed(string name, float seconds)
        {
            Events.Add(name + " start");
            yield return Wait.Seconds(seconds);
            Events.Add(name + " end");
        }

        /// <summary>
        /// Waits 0.5 s in the inner routine, then 0.25 s and one more frame in the nested one,
        /// which itself yields a routine, so the runner has to handle two levels.
        /// </summary>
        public IEnumerator Outer()
        {
            Events.Add("outer start");
            yield return Timed("inner", 0.5f);
            Events.Add("outer after inner");
            yield return Nested();
            Events.Add("outer end");
        }

        private IEnumerator Nested()
        {
            yield return Timed("deep", 0.25f);
            yield return null;
            Events.Add("nested end");
        }

        /// <summary>
        /// With zero seconds the value is met inside StartSequence; with more it is met later in
        /// the frame loop. The entry after it appears only if the runner passed over the value.
        /// </summary>
        public IEnumerator YieldsAfter(float seconds, object value)
        {
            if (seconds > 0) yield return Wait.Seconds(seconds);
            yield return value;
            Events.Add("went on");
        }

        public void Ping() => Events.Add("ping " + Clock.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        public void Pong() => Events.Add("pong");
        public void Act() => Events.Add("action");
    }

    private sealed class TriggerRecorder : Recorder
    {
        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");
    }

    [Fact]
    public void Waits_count_game_time_and_several_sequences_run_side_by_side()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 1.0f));
        r.StartSequence(r.Timed("b", 0.5f));
        Assert.Equal(new[] { "a start", "b start" }, r.Events);
        // The checks at 0.48 s and 0.52 s lie on either side of b's end at 0.5 s.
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
        // Ten seconds of frames at rate zero leave game time at 0.5 s. The 0.52 s that follow
        // bring it to 1.02 s, just past the due time of both.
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
        // Shows that a call was really pending; otherwise the empty list below would prove
        // nothing.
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
        // Five times the delay, so a call that repeated would leave more than one entry.
        host.Advance(1f);
        Assert.Equal(new[] { "ping 0.20" }, r.Events);
        // The name is looked up when the call is scheduled, so the mistake shows at the line that
        // made it and not a second later.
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

        // Switched on again first, so that only the scene load can be what stops the second
        // sequence.
        r.GameObject.SetActive(true);
        r.StartSequence(r.Timed("b", 0.5f));
        host.Engine.Scenes.Load("Other");
        host.Advance(1f);
        Assert.DoesNotContain("b end", r.Events);
    }

    [Fact]
    public void A_yielded_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Outer());
        Assert.Equal(new[] { "outer start", "inner start" }, r.Events);
        host.Advance(0.48f);
        Assert.Equal(2, r.Events.Count);
        host.Advance(0.04f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer after inner", "deep start" }, r.Events);
        // Now at 0.76 s, just past 0.5 + 0.25. The nested routine still has its empty yield to
        // pass, so its end needs the single step that follows.
        host.Advance(0.24f);
        Assert.Equal(new[] { "deep end" }, r.Events.Skip(5).ToArray());
        host.Step();
        Assert.Equal(new[] { "deep end", "nested end", "outer end" }, r.Events.Skip(5).ToArray());
        Assert.Equal(0, host.Engine.Sequences.Count);
    }

    /// <summary>
    /// A bare 0.5f is among them: it must not be taken for a wait of half a second.
    /// </summary>
    public static TheoryData<object> UnknownYields => new() { 3, "soon", 0.5f, new Vector3(1, 0, 0) };

    [Theory]
    [MemberData(nameof(UnknownYields))]
    public void A_yielded_value_the_runner_cannot_wait_on_throws_at_once_naming_the_behaviour_and_the_type(object value)
    {
        var r = EngineFixture.With<Recorder>(out var host);
        var first = Assert.Throws<InvalidOperationException>(() => r.StartSequence(r.YieldsAfter(0, value)));
        Assert.Contains(nameof(Recorder), first.Message);
        Assert.Contains(value.GetType().Name, first.Message);

        // Met later, in the frame loop, it fails that frame rather than becoming a silent wait.
        r.StartSequence(r.YieldsAfter(0.1f, value));
        var later = Assert.Throws<InvalidOperationException>(() => host.Advance(0.2f));
        Assert.Contains(value.GetType().Name, later.Message);
        // The failed sequence has been dropped, so later frames run without throwing again and
        // nothing is left in the runner.
        host.Advance(1f);
        Assert.DoesNotContain("went on", r.Events);
        Assert.Equal(0, host.Engine.Sequences.Count);
    }

    [Fact]
    public void Stop_ends_one_sequence_even_inside_a_nested_routine_and_the_others_go_on()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        var outer = r.StartSequence(r.Outer());
        var other = r.StartSequence(r.Timed("other", 1f));
        // At 0.2 s the outer routine is waiting inside the inner one, so Stop has to end both;
        // neither "inner end" nor any later entry may appear.
        host.Advance(0.2f);
        outer.Stop();
        Assert.False(outer.IsRunning);
        host.Advance(2f);
        Assert.Equal(new[] { "outer start", "inner start", "other start", "other end" }, r.Events);
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void Waiting_sequences_and_pending_calls_allocate_nothing_per_frame()
    {
        var r = EngineFixture.With<Recorder>(out var host);
        r.StartSequence(r.Timed("a", 10f));
        r.StartSequence(r.Outer());
        r.Invoke(nameof(Recorder.Pong), 10f);
        // Long enough for Outer to finish, at about 0.75 s, so its steps and its ending stay out
        // of the measured windows.
        host.Advance(1f);
        // The runtime may allocate once while it re-optimises hot methods; a per-frame cost shows in every window.
        var fewest = long.MaxValue;
        // Stops at the first window that allocates nothing and keeps the lowest count otherwise,
        // so one noisy window does not fail the test.
        for (var window = 0; window < 5 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(50);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    /// <summary>Moves its body into the volume in the first fixed step at or after one second.</summary>
    private sealed class Mover : Behaviour
    {
        protected override void FixedUpdate()
        {
            // The small margin allows for summed frame times that come out a hair under 1. Once
            // moved, the body is at z = 5, so the check on Z keeps this to a single move.
            if (Clock.Time >= 1 - 1e-6 && Transform.Position.Z < 0) Transform.Position = new Vector3(0, 1, 5);
        }
    }

    // frame time; what happens, in order, around the second when a body enters a volume and waits and calls fall due
    public static TheoryData<float, string[]> SameTime => new()
    {
        { 0.02f, new[] { "early end", "enter", "first end", "pong", "action", "second end" } },
        { 0.1f, new[] { "early end", "enter", "first end", "pong", "action", "second end" } },
        { 0.25f, new[] { "enter", "early end", "first end", "pong", "action", "second end" } },
        { 0.5f, new[] { "enter", "early end", "first end", "pong", "action", "second end" } },
    };

    /// <summary>
    /// The frame time decides whether the 0.9 s wait shares a frame with the rest. At 0.1 s it ends
    /// in the frame before, ahead of the trigger. At 0.25 s the frames fall at 0.75 and 1.0, so it
    /// lands in the trigger's frame and comes after it, yet still before what is due at 1 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(SameTime))]
    public void What_falls_due_in_one_frame_runs_trigger_events_first_then_by_due_time_then_in_scheduled_order(float frameTime, string[] expected)
    {
        Recorder r = null!;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Volume(s, "finish", new Vector3(0, 1, 5), new Vector3(4, 4, 2));
            var body = PhysicsScene.Box(s, "Truck", new Vector3(0, 1, -20));
            body.UseGravity = false;
            body.GameObject.AddComponent<Mover>();
            r = body.GameObject.AddComponent<TriggerRecorder>();
        }, frameTime: frameTime);
        // Sequences and calls due at the same second are interleaved on purpose, so grouping them
        // by kind would give the wrong order. The early one is scheduled last but due first, which
        // sets due time above scheduling order.
        r.StartSequence(r.Timed("first", 1f));
        r.Invoke(nameof(Recorder.Pong), 1f);
        r.Invoke(nameof(Recorder.Act), 1f);
        r.StartSequence(r.Timed("second", 1f));
        r.StartSequence(r.Timed("early", 0.9f));
        // Drops the start entries, which were written as the sequences were started.
        r.Events.Clear();
        host.Advance(1.5f);
        Assert.Equal(expected, r.Events);
    }
}
