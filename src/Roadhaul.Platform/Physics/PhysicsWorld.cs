using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Platform.Physics;

/// <summary>The scene's physics on Jitter2: bodies, static scenery, triggers, contacts and queries.</summary>
public sealed class PhysicsWorld
{
    private readonly World world = new();
    private readonly Dictionary<RigidBody, PhysicsBody> bodies = new();
    private readonly Dictionary<Collider, PhysicsBody> placed = new();
    private readonly Dictionary<Collider, PhysicsBody> ownStatic = new();
    private readonly HashSet<RigidBody> knownBodies = new();
    private readonly HashSet<Collider> knownColliders = new();
    private readonly HashSet<RigidBody> dirtyBodies = new();
    private readonly HashSet<Collider> dirtyColliders = new();
    private readonly List<PhysicsBody> moving = new();
    // Scenery that game code or animation has moved once follows its transform every step from then on.
    private readonly List<PhysicsBody> following = new();
    private readonly List<Transform> moved = new();
    private readonly Stack<Transform> walk = new();
    private readonly ContactEvents contacts;
    private readonly TriggerTracker triggers;
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    private PhysicsBody? ignored;
    private Transform? ignoredTree;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        world.Gravity = new JVector(0, -9.81f, 0);
        world.AllowDeactivation = true;
        world.SubstepCount = 2;
        world.SolverIterations = (8, 4);
        ShapeOwners = new Dictionary<RigidBodyShape, Collider>(ReferenceEqualityComparer.Instance);
        world.NarrowPhaseFilter = new SolidContactsOnly(ShapeOwners);
        contacts = new ContactEvents(this);
        triggers = new TriggerTracker(this);
        rayFilter = proxy => Accepts(proxy);
        sweepFilter = proxy => Accepts(proxy);
    }

    /// <summary>The scene whose bodies it simulates.</summary>
    public Scene Scene { get; }

    /// <summary>Acceleration of every body that uses gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    internal World Jitter => world;
    internal Dictionary<RigidBodyShape, Collider> ShapeOwners { get; }
    internal PhysicsBody? BodyOf(Collider collider) => placed.GetValueOrDefault(collider);

    /// <summary>
    /// The nearest solid collider along a ray, ignoring one body (a vehicle looking at the road under it)
    /// and every collider on an object and its children (a mover looking ahead from inside its own box).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore = null,
        GameObject? ignoreObject = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        var dir = Vector3.Normalize(direction);
        Flush();
        ignored = ignore?.Link;
        ignoredTree = ignoreObject?.Transform;
        var found = world.DynamicTree.RayCast(origin, dir, maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda);
        ignored = null;
        ignoredTree = null;
        if (!found || proxy is not RigidBodyShape shape || !ShapeOwners.TryGetValue(shape, out var collider)) return false;
        var point = origin + dir * lambda;
        hit = new RaycastHit(collider, point, normal, lambda, SurfaceVelocity(shape, point));
        return true;
    }

    /// <summary>Sweeps a sphere from a point along a direction; the nearest point it would touch. Ignores as <see cref="Raycast"/> does.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore = null,
        GameObject? ignoreObject = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0) || !(radius > 0)) return false;
        JVector from = origin;
        JVector dir = Vector3.Normalize(direction);
        Flush();
        ignored = ignore?.Link;
        ignoredTree = ignoreObject?.Transform;
        var found = world.DynamicTree.SweepCastSphere(radius, from, dir, maxDistance, sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        ignored = null;
        ignoredTree = null;
        if (!found || proxy is not RigidBodyShape shape || !ShapeOwners.TryGetValue(shape, out var collider)) return false;
        hit = new RaycastHit(collider, pointB, normal, lambda, SurfaceVelocity(shape, pointB));
        return true;
    }

    /// <summary>
    /// Whether a box (size in metres, centred on a point, turned by a rotation) would touch a solid collider, those on
    /// an object and its children aside: where a vehicle could be put without standing in something.
    /// </summary>
    public bool OverlapsBox(Vector3 center, Quaternion rotation, Vector3 size, GameObject? ignoreObject = null)
    {
        Flush();
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var half = size / 2f;
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        var bounds = new JBoundingBox(center - extent, center + extent);
        var box = new BoxShape(MathF.Max(size.X, 0.01f), MathF.Max(size.Y, 0.01f), MathF.Max(size.Z, 0.01f));
        JQuaternion orientation = rotation;
        JVector position = center;
        var candidates = new List<IDynamicTreeProxy>();
        world.DynamicTree.Query(candidates, bounds);
        ignoredTree = ignoreObject?.Transform;
        try
        {
            foreach (var proxy in candidates)
            {
                if (!Accepts(proxy)) continue;
                var shape = (RigidBodyShape)proxy;
                JQuaternion other = shape.RigidBody.Orientation;
                JVector at = shape.RigidBody.Position;
                if (NarrowPhase.Overlap(box, shape, orientation, other, position, at)) return true;
            }
            return false;
        }
        finally
        {
            ignoredTree = null;
        }
    }

    private static Vector3 SurfaceVelocity(RigidBodyShape shape, Vector3 point)
    {
        var body = shape.RigidBody;
        Vector3 v = body.Velocity, w = body.AngularVelocity, centre = body.Position;
        return v + Vector3.Cross(w, point - centre);
    }

    internal void Register(RigidBody body)
    {
        knownBodies.Add(body);
        dirtyBodies.Add(body);
    }

    internal void Unregister(RigidBody body)
    {
        knownBodies.Remove(body);
        dirtyBodies.Add(body);
    }

    internal void Register(Collider collider)
    {
        knownColliders.Add(collider);
        dirtyColliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        knownColliders.Remove(collider);
        dirtyColliders.Add(collider);
    }

    internal void MarkDirty(RigidBody body) => dirtyBodies.Add(body);

    /// <summary>Replaces the body's Jitter body by a fresh one at its current pose and velocity.</summary>
    internal void Rebuild(RigidBody body)
    {
        Retire(body);
        dirtyBodies.Add(body);
    }

    internal void MarkDirty(Collider collider) => dirtyColliders.Add(collider);

    internal void Step(float dt)
    {
        Flush();
        foreach (var body in moving) body.BeforeStep(dt);
        WakeMovedScenery(dt);
        foreach (var body in following) body.BeforeStep(dt);
        world.Step(dt, false);
        foreach (var body in moving) body.AfterStep();
        contacts.Dispatch();
        triggers.Update();
    }

    /// <summary>Remembers a transform whose pose or parent changed, so the scenery under it is looked at before the next step.</summary>
    internal void NoteMoved(Transform t)
    {
        if (t.MoveNoted) return;
        t.MoveNoted = true;
        moved.Add(t);
    }

    /// <summary>
    /// Scenery at rest is looked at only when a transform on its chain has moved: a city of resting boxes costs
    /// nothing a step. What did move turns kinematic and joins the bodies that follow their transforms.
    /// </summary>
    private void WakeMovedScenery(float dt)
    {
        for (var i = 0; i < moved.Count; i++)
        {
            walk.Push(moved[i]);
            moved[i].MoveNoted = false;
            while (walk.Count > 0)
            {
                var t = walk.Pop();
                var components = t.GameObject.Components;
                for (var j = 0; j < components.Count; j++)
                    if (components[j] is Collider c && ownStatic.TryGetValue(c, out var body) && !body.Moves)
                    {
                        body.BeforeStep(dt);
                        if (body.Moves) following.Add(body);
                    }
                for (var j = 0; j < t.ChildCount; j++) walk.Push(t.GetChild(j));
            }
        }
        moved.Clear();
    }

    /// <summary>Brings Jitter's bodies and shapes up to date with what game code enabled, disabled, added or destroyed.</summary>
    internal void Flush()
    {
        if (dirtyBodies.Count == 0 && dirtyColliders.Count == 0) return;
        foreach (var rb in dirtyBodies.ToArray())
        {
            var live = knownBodies.Contains(rb) && rb.IsActiveAndEnabled;
            if (live && !bodies.ContainsKey(rb))
            {
                var link = new PhysicsBody(world, rb.Transform, rb);
                rb.Link = link;
                bodies[rb] = link;
                contacts.Watch(link);
            }
            else if (!live) Retire(rb);
            foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>()) dirtyColliders.Add(c);
        }
        dirtyBodies.Clear();
        foreach (var c in dirtyColliders) Place(c);
        dirtyColliders.Clear();
        moving.Clear();
        moving.AddRange(bodies.Values);
    }

    private void Retire(RigidBody rb)
    {
        if (!bodies.Remove(rb, out var gone)) return;
        foreach (var c in gone.Colliders.ToArray())
        {
            if (gone.ShapeOf(c) is { } shape) ShapeOwners.Remove(shape);
            gone.Remove(c);
            placed.Remove(c);
            triggers.Forget(c);
            dirtyColliders.Add(c);
        }
        var v = gone.Velocity;
        var w = gone.AngularVelocity;
        rb.Link = null;
        rb.Velocity = v;
        rb.AngularVelocity = w;
        gone.Destroy();
        moving.Remove(gone);
    }

    private void Place(Collider c)
    {
        if (placed.Remove(c, out var old))
        {
            var shape = old.ShapeOf(c);
            if (shape is not null) ShapeOwners.Remove(shape);
            old.Remove(c);
        }
        if (ownStatic.Remove(c, out var own))
        {
            own.Destroy();
            following.Remove(own);
        }
        triggers.Forget(c);
        if (!knownColliders.Contains(c) || !c.IsActiveAndEnabled) return;
        var rb = c.LiveBody;
        PhysicsBody target;
        if (rb is not null && bodies.TryGetValue(rb, out var link)) target = link;
        else
        {
            target = new PhysicsBody(world, c.Transform, null);
            ownStatic[c] = target;
            contacts.Watch(target);
        }
        target.Add(c);
        placed[c] = target;
        ShapeOwners[target.ShapeOf(c)!] = c;
        if (c.IsTrigger) triggers.Track(c);
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ShapeOwners.TryGetValue(shape, out var c) && !c.IsTrigger
        && (ignored is null || shape.RigidBody != ignored.Body) && !InIgnoredTree(c.Transform);

    private bool InIgnoredTree(Transform t)
    {
        if (ignoredTree is null) return false;
        for (var p = t; p is not null; p = p.Parent)
            if (p == ignoredTree) return true;
        return false;
    }

    /// <summary>Triggers never push: their pairs are dropped before contacts are made.</summary>
    private sealed class SolidContactsOnly(Dictionary<RigidBodyShape, Collider> owners) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
            owners.TryGetValue(shapeA, out var a) && owners.TryGetValue(shapeB, out var b) && !a.IsTrigger && !b.IsTrigger;
    }
}
