/*
 * Builds the ground, boxes and trigger volumes that the physics tests share, and records their
 * callbacks as text. Tests attach an EventLog to an object, run the host and compare the strings,
 * which pair a verb with the other object's tag, so an object needs a tag before its events can be
 * told apart.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

/// <summary>Small physics fixtures: ground, boxes, trigger volumes and a behaviour that records what it hears.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The slab is 1 m thick and centred at y = -0.5, which puts its top at y = 0; a 1 m box
    /// therefore rests with its centre at 0.5.
    /// </summary>
    public static GameObject Ground(Scene s)
    {
        var ground = s.Create("Ground");
        ground.Tag = "Road";
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        return ground;
    }

    public static RigidBody Box(Scene s, string name, Vector3 at, float mass = 1f, Vector3? size = null)
    {
        var o = s.Create(name);
        o.Transform.LocalPosition = at;
        o.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
        return o.AddComponent(new RigidBody { Mass = mass });
    }

    public static GameObject Volume(Scene s, string tag, Vector3 at, Vector3 size)
    {
        var o = s.Create("Volume " + tag);
        o.Tag = tag;
        o.Transform.LocalPosition = at;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return o;
    }
}

internal sealed class EventLog : Behaviour
{
    /// <summary>
    /// Kept in the order the callbacks arrive, so tests can check sequence as well as counts.
    /// </summary>
    public readonly List<string> Events = new();
    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Tag);
    protected override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Tag);
    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Tag);
    protected override void OnCollisionEnter(Collision collision) => Events.Add("hit " + collision.Tag);
    public int Count(string e) => Events.Count(x => x == e);
}
