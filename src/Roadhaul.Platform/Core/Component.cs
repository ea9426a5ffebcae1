namespace Roadhaul.Platform.Core;

/// <summary>Anything attached to a game object: behaviours, renderers, colliders, widgets.</summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Tag => GameObject.Tag;
    public Scene Scene => GameObject.Scene;
    public Engine Engine => GameObject.Scene.Engine;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            // Set in an initialiser, before the component has an object: nothing is live to tell yet.
            if (GameObject is null) { enabled = value; return; }
            var wasLive = IsActiveAndEnabled;
            enabled = value;
            EnabledChanged(wasLive);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    private protected virtual void EnabledChanged(bool wasLive) { }

    /// <summary>Called once when the component joins a live scene, or when its scene goes live; activation follows separately.</summary>
    internal virtual void Attached() { }

    /// <summary>Called when the object or its scene is destroyed.</summary>
    internal virtual void Detached() { }

    /// <summary>Active-in-hierarchy of the owner changed while the scene is live.</summary>
    internal virtual void ActivationChanged(bool nowActive) { }
}
