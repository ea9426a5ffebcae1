/*
 * Checks what the engine does when a behaviour throws, under both settings of isolateFaults. Yard
 * builds one scene with a Crane that throws from a place picked by name, a button that calls the
 * same throwing method, and a Counter that shows whether frames go on. With isolation the crane is
 * logged once and switched off; without it the exception comes out of the host call that ran the
 * frame or the click.
 */
using System.Collections;
using System.Numerics;
using Roadhaul.Platform.Tests.Physics;

namespace Roadhaul.Platform.Tests.Core;

public class FaultIsolationTests
{
    /// <summary>Throws from one place, chosen by the test, on the first chance it gets after a quarter of a second.</summary>
    private sealed class Crane : Behaviour
    {
        public string Where = "";
        public int Throws;
        /// <summary>
        /// Keeps the first OnEnable, as the scene is built, from throwing, and lets the off-and-on
        /// happen only once.
        /// </summary>
        private bool toggled;

        protected override void Start()
        {
            if (Where == "Start") Snap();
            if (Where == "sequence") StartSequence(Later());
            if (Where == "named call") Invoke(nameof(Snap), 0.25f);
        }

        protected override void Update()
        {
            if (Where == "Update" && Clock.Time > 0.25) Snap();
            if (Where == "OnEnable" && Clock.Time > 0.25 && !toggled)
            {
                // Set before the object is switched back on, because the OnEnable which that
                // causes looks at it.
                toggled = true;
                GameObject.SetActive(false);
                GameObject.SetActive(true);
            }
        }

        protected override void OnEnable() { if (Where == "OnEnable" && toggled) Snap(); }
        protected override void FixedUpdate() { if (Where == "FixedUpdate" && Clock.Time > 0.25) Snap(); }
        protected override void LateUpdate() { if (Where == "LateUpdate" && Clock.Time > 0.25) Snap(); }
        /// <summary>
        /// Needs no check of the time: the body has to travel to the volume first, which sets the
        /// moment.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) { if (Where == "trigger") Snap(); }

        private IEnumerator Later()
        {
            yield return Wait.Seconds(0.25f);
            Snap();
        }

        public void Snap()
        {
            // Counted before the throw, so the tests can see every attempt even when the engine
            // swallows the exception.
            Throws++;
            throw new InvalidOperationException("the cable snapped");
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The body drifts at 10 units a second from z = 0 towards the volume at z = 5, without gravity
    /// so that it stays level with it.
    /// </summary>
    private static (HeadlessHost Host, Crane Crane, Counter Counter) Yard(string where, bool isolate)
    {
        Crane crane = null!;
        Counter counter = null!;
        var host = EngineFixture.Host(s =>
        {
            PhysicsScene.Volume(s, "Hook", new Vector3(0, 1, 5), new Vector3(4, 4, 2));
            var body = PhysicsScene.Box(s, "Tower crane", new Vector3(0, 1, 0));
            body.UseGravity = false;
            body.Velocity = new Vector3(0, 0, 10);
            crane = body.GameObject.AddComponent(new Crane { Where = where });
            // The button is on another object, but its handler belongs to the crane, and the fault
            // must be laid to the crane.
            s.Create("Button").AddComponent(new Button { Rect = new Rect(0, 0, 100, 100), OnClick = crane.Snap });
            counter = s.Create("Yard").AddComponent<Counter>();
        }, isolateFaults: isolate);
        return (host, crane, counter);
    }

    public static TheoryData<string> Places => new() { "Start", "OnEnable", "Update", "FixedUpdate", "LateUpdate", "trigger", "sequence", "named call", "click" };

    [Theory]
    [MemberData(nameof(Places))]
    public void In_the_window_a_throwing_behaviour_is_logged_once_switched_off_and_told_while_the_frame_goes_on(string where)
    {
        var (host, crane, counter) = Yard(where, isolate: true);
        if (where == "click") host.Click(new Vector2(50, 50));
        host.Advance(1f);
        // Clicks in every case: by now the crane is switched off, and its handler must not run
        // again, or Throws would reach 2.
        host.Click(new Vector2(50, 50));
        host.Advance(1f);

        Assert.Equal(1, crane.Throws);
        Assert.False(crane.Enabled);
        var logged = Assert.Single(host.Engine.Log.Lines, l => l.Contains("cable snapped"));
        Assert.Contains("Crane on 'Tower crane'", logged);
        Assert.Contains(nameof(Crane.Snap), logged);
        Assert.Contains(" at ", logged);
        Assert.Contains(host.Engine.Log.Notices, n => n.Contains("'Tower crane'"));
        // The rest of the frame and every frame after it ran: the counter missed none.
        Assert.Equal(host.Engine.Clock.Frame, counter.Updates);
        Assert.Equal(1, host.Engine.Faults.Count);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Headless_the_fault_reaches_the_test_as_thrown(string where)
    {
        var (host, crane, _) = Yard(where, isolate: false);
        // Clicks and frames share one lambda since the place decides which of them throws. For
        // Start this also relies on Yard not running a frame itself, as a throw there would escape
        // the assertion.
        var fault = Assert.Throws<InvalidOperationException>(() =>
        {
            if (where == "click") host.Click(new Vector2(50, 50));
            host.Advance(1f);
            host.Click(new Vector2(50, 50));
        });
        Assert.Equal("the cable snapped", fault.Message);
        Assert.True(crane.Enabled);
        Assert.Empty(host.Engine.Log.Notices);
    }

    [Fact]
    public void The_scene_history_keeps_only_its_latest_entries()
    {
        var host = EngineFixture.Host(_ => { });
        // The last index is HistoryLength + 9, which is odd while HistoryLength is even, so the
        // last load is "Test". An odd length would swap the two names expected below.
        for (var i = 0; i < SceneManager.HistoryLength + 10; i++)
        {
            host.Engine.Scenes.Load(i % 2 == 0 ? "Other" : "Test");
            host.Step();
        }
        var history = host.Engine.Scenes.History;
        Assert.Equal(SceneManager.HistoryLength, history.Count);
        Assert.Equal("Test", history[^1]);
        Assert.Equal("Other", history[^2]);
    }
}
