namespace Roadhaul.Platform.Core;

/// <summary>Anything attached to a game object: behaviours, renderers, colliders, widgets.</summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object it is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    /// <summary>Its object's transform.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>Its object's tag.</summary>
    public string Tag => GameObject.Tag;
    /// <summary>The scene its object is in.</summary>
    public Scene Scene => GameObject.Scene;
    /// <summary>The engine running that scene.</summary>
    public Engine Engine => GameObject.Scene.Engine;

    /// <summary>Whether the component is switched on; a component off or on an inactive object does nothing.</summary>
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

    /// <summary>True while switched on, its object active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>The first component of that type on its object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    private protected virtual void EnabledChanged(bool wasLive) { }

    /// <summary>Called once when the component joins a live scene, or when its scene goes live; activation follows separately.</summary>
    internal virtual void Attached() { }

    /// <summary>Called when the object or its scene is destroyed.</summary>
    internal virtual void Detached() { }

    /// <summary>Active-in-hierarchy of the owner changed while the scene is live.</summary>
    internal virtual void ActivationChanged(bool nowActive) { }
}
