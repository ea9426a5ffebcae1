using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Platform;

/// <summary>
/// Overlaps of trigger colliders with solid ones, one pair per trigger and touching body, tested once a physics step:
/// enter at the first step of an overlap, stay at every later one, exit when it ends or either side stops taking part.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly List<Collider> tracked = new();
    private readonly Dictionary<(Collider Trigger, object Other), Collider> inside = new();
    private readonly Dictionary<(Collider Trigger, object Other), Collider> now = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<KeyValuePair<(Collider Trigger, object Other), Collider>> exits = new();
    private readonly List<KeyValuePair<(Collider Trigger, object Other), Collider>> enters = new();
    private readonly List<KeyValuePair<(Collider Trigger, object Other), Collider>> stays = new();

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void Track(Collider trigger)
    {
        if (!tracked.Contains(trigger)) tracked.Add(trigger);
    }

    public void Forget(Collider trigger) => tracked.Remove(trigger);

    public void Update()
    {
        now.Clear();
        foreach (var trigger in tracked) Overlaps(trigger);
        exits.Clear();
        enters.Clear();
        stays.Clear();
        foreach (var p in inside)
            if (!now.ContainsKey(p.Key)) exits.Add(p);
        foreach (var p in now) (inside.ContainsKey(p.Key) ? stays : enters).Add(p);
        inside.Clear();
        foreach (var p in now) inside[p.Key] = p.Value;
        foreach (var (key, other) in exits) Tell(key.Trigger, other, static (b, c) => b.CallTriggerExit(c));
        foreach (var (key, other) in enters) Tell(key.Trigger, other, static (b, c) => b.CallTriggerEnter(c));
        foreach (var (key, other) in stays) Tell(key.Trigger, other, static (b, c) => b.CallTriggerStay(c));
    }

    private static void Tell(Collider trigger, Collider other, Action<Behaviour, Collider> call)
    {
        PhysicsEvents.Send(other, b => call(b, trigger));
        PhysicsEvents.Send(trigger, b => call(b, other));
    }

    private void Overlaps(Collider trigger)
    {
        var triggerBody = physics.BodyOf(trigger);
        if (triggerBody?.ShapeOf(trigger) is not { } triggerShape) return;
        candidates.Clear();
        var box = triggerShape.WorldBoundingBox;
        physics.Jitter.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || shape == triggerShape) continue;
            if (!physics.ShapeOwners.TryGetValue(shape, out var other) || other.IsTrigger) continue;
            var otherBody = physics.BodyOf(other);
            if (otherBody is null || otherBody == triggerBody) continue;
            if (triggerBody.Owner is null && otherBody.Owner is null) continue;
            var key = (trigger, (object?)otherBody.Owner ?? other);
            if (now.ContainsKey(key) || !Touch(triggerShape, shape)) continue;
            now[key] = other;
        }
    }

    private static bool Touch(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }
}
