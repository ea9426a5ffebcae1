/*
 * Checks when a behaviour gets its callbacks and messages, and how objects are destroyed, parented
 * and ordered in a scene. EngineFixture builds a running host, the test changes the scene, and
 * host.Step runs the frames in which deferred effects show. The callback tests use Probe, whose
 * list keeps the calls in order, so comparing the whole list catches both a wrong order and a
 * repeated call.
 */
namespace Roadhaul.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        public void Hello() => Calls.Add("Hello");
    }

    [Fact]
    public void Start_runs_once_on_the_first_active_frame_and_enable_follows_every_activation()
    {
        Probe? probe = null;
        var host = EngineFixture.Host(s =>
        {
            var parent = s.Create("Parent");
            // The parent is switched off before the child exists, so the probe has not been active
            // yet and even Awake is held back.
            parent.SetActive(false);
            probe = s.Create("Child", parent).AddComponent<Probe>();
        });
        host.Step();
        Assert.Empty(probe!.Calls);

        // Only the parent is switched on; the child's own flag is untouched. Two frames then give
        // two Updates but a single Start.
        probe.GameObject.Transform.Parent!.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, probe.Calls);

        probe.Calls.Clear();
        // A second activation repeats OnEnable alone. The step while inactive must add no Update,
        // and Awake and Start must not come back.
        probe.GameObject.SetActive(false);
        host.Step();
        probe.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update" }, probe.Calls);
    }

    [Fact]
    public void Objects_active_when_the_scene_starts_and_components_added_later_are_enabled_once()
    {
        var probe = EngineFixture.With<Probe>(out var host);
        // This object joins a scene that is already running, yet after the same step it must show
        // the same list as the one built with the scene.
        var late = host.Scene.Create("Late").AddComponent<Probe>();
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.Calls);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, late.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_callbacks_nor_messages()
    {
        var probe = EngineFixture.With<Probe>(out var host);
        host.Step();
        probe.Enabled = false;
        // Clearing after the switch-off drops the calls made so far, so the list shows only what
        // arrives while disabled.
        probe.Calls.Clear();
        host.Step(3);
        probe.GameObject.SendMessage(nameof(Probe.Hello));
        Assert.Empty(probe.Calls);
        probe.Enabled = true;
        probe.GameObject.SendMessage(nameof(Probe.Hello));
        Assert.Equal(new[] { "OnEnable", "Hello" }, probe.Calls);
        // A disabled receiver swallows the message quietly; the log line is kept for objects where
        // no behaviour has such a method.
        Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Contains("takes the message"));
    }

    [Fact]
    public void A_message_no_behaviour_takes_is_logged_unless_the_caller_needs_no_receiver()
    {
        var probe = EngineFixture.With<Probe>(out var host);
        // A misspelt name doesn't throw. It leaves a log line with the object's name, which is
        // Holder because EngineFixture.With creates it so, and the message.
        probe.GameObject.SendMessage("Helo");
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("'Holder'") && l.Contains("'Helo'"));

        probe.GameObject.SendMessage("Optional", requireReceiver: false);
        Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Contains("'Optional'"));
        probe.GameObject.SendMessage(nameof(Probe.Hello), requireReceiver: false);
        Assert.Contains("Hello", probe.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_children()
    {
        var probe = EngineFixture.With<Probe>(out var host);
        var child = host.Scene.Create("Child", probe.GameObject);
        probe.GameObject.Destroy();
        // Destroy only requests the removal: the object stays usable for the rest of the frame,
        // and the next step removes it together with its child.
        Assert.False(probe.GameObject.IsDestroyed);
        host.Step();
        Assert.True(probe.GameObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(host.Scene.Roots);
    }

    [Fact]
    public void World_position_follows_the_parent_and_reparenting_keeps_it()
    {
        var host = EngineFixture.Host(_ => { });
        var a = host.Scene.Create("A");
        a.Transform.LocalPosition = new(10, 0, 0);
        a.Transform.LocalRotation = Transform.Euler(0, 90, 0);
        var b = host.Scene.Create("B", a);
        // A yaw of 90 degrees turns the parent's +Z to the world's +X, so B stands at 10 + 5 = 15
        // on X and 0 on Z.
        b.Transform.LocalPosition = new(0, 0, 5);
        Assert.Equal(15f, b.Transform.Position.X, 3);
        Assert.Equal(0f, b.Transform.Position.Z, 3);

        // Without a keepWorld argument SetParent keeps the world position and recomputes the local
        // one. An object cannot become its own parent.
        b.Transform.SetParent(null);
        Assert.Equal(15f, b.Transform.Position.X, 3);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Scene_order_follows_creation_reparenting_and_destruction()
    {
        var host = EngineFixture.Host(_ => { });
        var a = host.Scene.Create("A");
        var b = host.Scene.Create("B");
        var c = host.Scene.Create("C", a);
        // Objects are listed depth first: C was created last but comes right after its parent A,
        // before the root B.
        Assert.Equal(new[] { "A", "C", "B" }, host.Scene.Objects().Select(o => o.Name));
        c.Transform.SetParent(b.Transform);
        Assert.Equal(new[] { "A", "B", "C" }, host.Scene.Objects().Select(o => o.Name));
        // C is now a child of B, so it goes with it and only A is left.
        b.Destroy();
        host.Step();
        Assert.Equal(new[] { "A" }, host.Scene.Objects().Select(o => o.Name));
    }
}
