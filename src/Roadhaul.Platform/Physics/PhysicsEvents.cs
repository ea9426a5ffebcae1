namespace Roadhaul.Platform.Physics;

internal enum TriggerEvent { Enter, Stay, Exit }

/// <summary>Hands physics events to the enabled behaviours of an object, without allocating.</summary>
internal static class PhysicsEvents
{
    public static void Trigger(GameObject to, TriggerEvent e, Collider other)
    {
        if (!Listening(to)) return;
        var components = to.Components;
        // Components are only ever added during a frame, so an index walk over the count at the start is safe.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            switch (e)
            {
                case TriggerEvent.Enter: b.CallTriggerEnter(other); break;
                case TriggerEvent.Stay: b.CallTriggerStay(other); break;
                default: b.CallTriggerExit(other); break;
            }
        }
    }

    /// <summary>The collider's object hears it, and so does its body's object.</summary>
    public static void Collision(Collider to, Collision collision)
    {
        Collision(to.GameObject, collision);
        var owner = to.EventOwner;
        if (owner != to.GameObject) Collision(owner, collision);
    }

    private static void Collision(GameObject to, Collision collision)
    {
        if (!Listening(to)) return;
        var components = to.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) b.CallCollisionEnter(collision);
    }

    private static bool Listening(GameObject o) => !o.IsDestroyed && o.ActiveInHierarchy && o.Scene.IsLive;
}
