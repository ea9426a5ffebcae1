using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Platform.Physics;

/// <summary>
/// Overlaps of trigger colliders with anything else, tested once a physics step. A pair counts when at least one
/// side moves: a rigid body, or a collider without one that animation or code has moved; scenery that never moved
/// never meets scenery. Each side's object hears the other, and a body's object hears what its colliders meet,
/// once per thing met however many of its colliders overlap it. Enter at the first step of a meeting, stay at every
/// later one, exit when it ends or either side stops taking part.
/// </summary>
internal sealed class TriggerTracker
{
    /// <summary>Who hears, and what it meets: another body, or a collider that has none.</summary>
    private readonly record struct Meeting(GameObject Listener, object Other);

    private readonly PhysicsWorld physics;
    private readonly List<Collider> tracked = new();
    private Dictionary<Meeting, Collider> inside = new();
    private Dictionary<Meeting, Collider> now = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<KeyValuePair<Meeting, Collider>> exits = new();
    private readonly List<KeyValuePair<Meeting, Collider>> enters = new();
    private readonly List<KeyValuePair<Meeting, Collider>> stays = new();

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void Track(Collider trigger)
    {
        if (!tracked.Contains(trigger)) tracked.Add(trigger);
    }

    public void Forget(Collider trigger) => tracked.Remove(trigger);

    public void Update()
    {
        now.Clear();
        for (var i = 0; i < tracked.Count; i++) Overlaps(tracked[i]);
        exits.Clear();
        enters.Clear();
        stays.Clear();
        foreach (var p in inside)
            if (!now.ContainsKey(p.Key)) exits.Add(p);
        foreach (var p in now) (inside.ContainsKey(p.Key) ? stays : enters).Add(p);
        (inside, now) = (now, inside);
        foreach (var (m, other) in exits) PhysicsEvents.Trigger(m.Listener, TriggerEvent.Exit, other);
        foreach (var (m, other) in enters) PhysicsEvents.Trigger(m.Listener, TriggerEvent.Enter, other);
        foreach (var (m, other) in stays) PhysicsEvents.Trigger(m.Listener, TriggerEvent.Stay, other);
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
            if (!physics.ShapeOwners.TryGetValue(shape, out var other)) continue;
            var otherBody = physics.BodyOf(other);
            if (otherBody is null || otherBody == triggerBody || !(triggerBody.Moves || otherBody.Moves)) continue;
            if (!Touch(triggerShape, shape)) continue;
            // Two triggers meet once, whichever of them is looked at first.
            Meet(other, otherBody, trigger, triggerBody);
            Meet(trigger, triggerBody, other, otherBody);
        }
    }

    /// <summary>The side of <paramref name="hearer"/> hears about <paramref name="met"/>.</summary>
    private void Meet(Collider hearer, PhysicsBody hearerBody, Collider met, PhysicsBody metBody)
    {
        object about = metBody.Owner ?? (object)met;
        now.TryAdd(new Meeting(hearer.GameObject, about), met);
        if (hearerBody.Owner is { } owner && owner.GameObject != hearer.GameObject)
            now.TryAdd(new Meeting(owner.GameObject, about), met);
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
