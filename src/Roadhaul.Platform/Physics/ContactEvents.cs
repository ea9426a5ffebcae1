/*
 * Queues contact pairs as Jitter reports them and turns them into collision events when Dispatch
 * runs. Watch hooks a body's BeginCollide to a handler that only stores the arbiter; Dispatch
 * resolves both shapes to colliders through ShapeOwners, then notifies each side.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Roadhaul.Platform.Physics;

/// <summary>Collects Jitter's new contact pairs during a step and reports them afterwards as collision enters.</summary>
internal sealed class ContactEvents
{
    private readonly PhysicsWorld physics;
    private List<Arbiter> begun = new();
    private List<Arbiter> batch = new();
    private readonly List<(Collider To, Collision About)> events = new();
    private readonly HashSet<Arbiter> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Action<Arbiter> onBegin;

    public ContactEvents(PhysicsWorld physics)
    {
        this.physics = physics;
        onBegin = arbiter => begun.Add(arbiter);
    }

    public void Watch(PhysicsBody body) => body.Body.BeginCollide += onBegin;

    public void Dispatch()
    {
        if (begun.Count == 0) return;
        (batch, begun) = (begun, batch);
        seen.Clear();
        events.Clear();
        foreach (var arbiter in batch)
        {
            // When both bodies are watched, the same arbiter can be queued twice.
            if (!seen.Add(arbiter)) continue;
            ref var data = ref arbiter.Handle.Data;
            // Either key may belong to either body, so both are tried; a shape without an owner
            // drops the pair.
            var a = Find(arbiter.Body1, data.Key.Key1) ?? Find(arbiter.Body1, data.Key.Key2);
            var b = Find(arbiter.Body2, data.Key.Key2) ?? Find(arbiter.Body2, data.Key.Key1);
            if (a is null || b is null) continue;
            Vector3 point = arbiter.Body1.Position + data.Contact0.RelativePosition1;
            Vector3 normal = data.Contact0.Normal;
            Vector3 v1 = arbiter.Body1.Velocity;
            Vector3 v2 = arbiter.Body2.Velocity;
            // Body velocities only, spin ignored: 10 m/s meeting 5 m/s head-on gives 15.
            var speed = (v1 - v2).Length();
            events.Add((a, new Collision(b, point, normal, speed)));
            events.Add((b, new Collision(a, point, -normal, speed)));
        }
        batch.Clear();
        // Handlers run after every arbiter has been read, so their changes to bodies cannot
        // disturb that loop.
        foreach (var (to, collision) in events) PhysicsEvents.Collision(to, collision);
        events.Clear();
    }

    private Collider? Find(Jitter2.Dynamics.RigidBody body, ulong shapeId)
    {
        foreach (var shape in body.Shapes)
            if (shape.ShapeId == shapeId && physics.ShapeOwners.TryGetValue(shape, out var c)) return c;
        return null;
    }
}
