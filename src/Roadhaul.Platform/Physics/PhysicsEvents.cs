namespace Roadhaul.Platform;

/// <summary>Hands physics events to the behaviours that should hear them: the collider's object and its body's object.</summary>
internal static class PhysicsEvents
{
    public static void Send(Collider to, Action<Behaviour> call)
    {
        Send(to.GameObject, call);
        var owner = to.EventOwner;
        if (owner != to.GameObject) Send(owner, call);
    }

    private static void Send(GameObject o, Action<Behaviour> call)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy || !o.Scene.IsLive) return;
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b && b.IsActiveAndEnabled) call(b);
    }
}
