using System.Reflection;

namespace Roadhaul.Platform.Core;

/// <summary>A node of the scene graph: a name, a tag, a transform, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>An object in that scene, under that parent or at the root.</summary>
    public GameObject(Scene scene, string name, GameObject? parent = null)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Transform.AttachInitial(parent?.Transform);
    }

    /// <summary>The object's name; lookups and logs use it.</summary>
    public string Name { get; set; }
    /// <summary>The object's tag, "Untagged" unless set: triggers and rules tell objects apart by it.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>Its place, rotation and scale, and its parent and children.</summary>
    public Transform Transform { get; }
    /// <summary>The scene it is in.</summary>
    public Scene Scene { get; }
    /// <summary>True once it has been destroyed; it leaves the scene at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>Whether it is switched on itself, whatever its parents are.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Its components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;
    /// <summary>How many children it has.</summary>
    public int ChildCount => Transform.ChildCount;

    /// <summary>True when it and every parent above it are switched on.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>The child at that index, in the order they were added.</summary>
    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

    /// <summary>
    /// Switches the object on or off; its components hear of it as they become live or stop being live.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        HierarchyActivationChanged(was);
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive || !Scene.IsLive) return;
        NotifyActivation(now);
    }

    private void NotifyActivation(bool now)
    {
        // Children that are inactive themselves do not change state with their parent.
        foreach (var component in components.ToArray()) component.ActivationChanged(now);
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf) child.GameObject.NotifyActivation(now);
    }

    /// <summary>Adds a new component of that type.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the component, set up as given, and returns it.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        components.Add(component);
        Scene.Register(component);
        if (!Scene.IsLive) return component;
        component.Attached();
        if (ActiveInHierarchy) component.ActivationChanged(true);
        return component;
    }

    /// <summary>The first component of that type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>
    /// The first component of that type on this object or below it, depth first; null when there is none.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: behaviours look things up every frame, and a foreach over the read-only list makes an enumerator.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of that type on this object and below it, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) yield return t;
        foreach (var child in Transform.Children)
            foreach (var t in child.GameObject.GetComponentsInChildren<T>())
                yield return t;
    }

    /// <summary>
    /// Calls the parameterless method of that name on every enabled behaviour of this object. A name none of them has
    /// is logged, unless the caller says a receiver is not required.
    /// </summary>
    public void SendMessage(string method, bool requireReceiver = true)
    {
        var known = false;
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour b) continue;
            var m = Behaviour.Method(b, method);
            if (m is null) continue;
            known = true;
            if (b.Enabled) m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        if (!known && requireReceiver) Scene.Engine.Log.Warning($"No behaviour on '{Name}' takes the message '{method}'");
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Scene.Engine.ScheduleDestroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyNow();
        var wasActive = ActiveInHierarchy;
        if (wasActive && Scene.IsLive) foreach (var c in components.ToArray()) c.ActivationChanged(false);
        IsDestroyed = true;
        foreach (var c in components) { c.Detached(); Scene.Unregister(c); }
        Transform.DetachFromParent();
    }

    /// <summary>Its name and tag, for logs.</summary>
    public override string ToString() => $"{Name} ({Tag})";
}
