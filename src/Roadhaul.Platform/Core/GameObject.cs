using System.Reflection;

namespace Roadhaul.Platform.Core;

/// <summary>A node of the scene graph: a name, a tag, a transform, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(Scene scene, string name, GameObject? parent = null)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Transform.AttachInitial(parent?.Transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => activeSelf;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => Transform.ChildCount;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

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

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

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

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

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

    public override string ToString() => $"{Name} ({Tag})";
}
