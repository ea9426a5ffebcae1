namespace Roadhaul.Platform;

/// <summary>The objects of one loaded scene and its look (sky, fog, light).</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    // The frame loop visits only these, not every renderer and collider of a city.
    private readonly List<Component> behaviours = new();
    private readonly List<Animator> animators = new();
    private readonly List<Button> buttons = new();
    private readonly List<Widget> widgetList = new();
    private List<GameObject>? preOrder;
    private List<Widget>? widgetsInOrder;
    private long transformStamps;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        Physics = new PhysicsWorld(this);
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLive { get; private set; }
    public SceneLook Look { get; } = new();
    public PhysicsWorld Physics { get; }
    public IReadOnlyList<GameObject> Roots => roots;
    internal List<Component> ComponentList => components;
    /// <summary>The behaviours alone, in the order they were added.</summary>
    internal List<Component> Behaviours => behaviours;
    internal List<Animator> Animators => animators;
    internal List<Button> Buttons => buttons;

    public GameObject Create(string name, GameObject? parent = null) => new(this, name, parent);

    internal void AddRoot(GameObject o) { roots.Add(o); HierarchyChanged(); }
    internal void RemoveRoot(GameObject o) { roots.Remove(o); HierarchyChanged(); }
    internal int RootIndexOf(GameObject o) => roots.IndexOf(o);

    internal void MoveRoot(GameObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        HierarchyChanged();
    }

    /// <summary>A new, larger stamp for a transform that changed; see <see cref="Transform.WorldVersion"/>.</summary>
    internal long NextTransformStamp() => ++transformStamps;

    internal void Register(Component c)
    {
        components.Add(c);
        switch (c)
        {
            case Behaviour: behaviours.Add(c); break;
            case Animator a: animators.Add(a); break;
        }
        if (c is Widget w)
        {
            widgetList.Add(w);
            widgetsInOrder = null;
            if (w is Button button) buttons.Add(button);
        }
    }

    internal void Unregister(Component c)
    {
        components.Remove(c);
        switch (c)
        {
            case Behaviour: behaviours.Remove(c); break;
            case Animator a: animators.Remove(a); break;
        }
        if (c is Widget w)
        {
            widgetList.Remove(w);
            widgetsInOrder = null;
            if (w is Button button) buttons.Remove(button);
        }
    }

    /// <summary>All components of a type, in the order they were added.</summary>
    public ComponentsOf<T> All<T>() where T : class => new(typeof(Behaviour).IsAssignableFrom(typeof(T)) ? behaviours : components);

    /// <summary>Every object in pre-order (parents before children, authored order); cached until the hierarchy changes.</summary>
    public IReadOnlyList<GameObject> Objects()
    {
        if (preOrder is not null) return preOrder;
        var list = new List<GameObject>();
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            list.Add(t.GameObject);
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
        preOrder = list;
        return list;
    }

    /// <summary>Every widget in the pre-order of its object (what is drawn later is on top); cached like <see cref="Objects"/>.</summary>
    internal List<Widget> WidgetsInOrder()
    {
        if (widgetsInOrder is not null) return widgetsInOrder;
        var list = new List<Widget>(widgetList.Count);
        var objects = Objects();
        for (var i = 0; i < objects.Count; i++)
        {
            var own = objects[i].Components;
            for (var j = 0; j < own.Count; j++)
                if (own[j] is Widget w) list.Add(w);
        }
        widgetsInOrder = list;
        return list;
    }

    /// <summary>Called whenever an object is added, removed or moved to another parent.</summary>
    internal void HierarchyChanged()
    {
        preOrder = null;
        widgetsInOrder = null;
    }

    public GameObject? Find(string name) => Objects().FirstOrDefault(o => o.Name == name);

    public IEnumerable<GameObject> WithTag(string tag) => Objects().Where(o => o.Tag == tag);

    internal void GoLive()
    {
        IsLive = true;
        foreach (var c in components.ToArray()) c.Attached();
        foreach (var o in Objects().ToArray())
            if (o.ActiveInHierarchy)
                foreach (var c in o.Components.ToArray()) c.ActivationChanged(true);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        IsLive = false;
    }
}
