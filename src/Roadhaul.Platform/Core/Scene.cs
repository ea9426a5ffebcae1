namespace Roadhaul.Platform.Core;

/// <summary>The objects of one loaded scene and its look (sky, fog, light).</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    // The components of each type asked for, kept up to date from then on: the frame loop, the renderer and the UI
    // visit their own kind, not every collider of a city.
    private readonly Dictionary<Type, List<Component>> byType = new();
    private List<GameObject>? preOrder;
    private List<Widget>? widgetsInOrder;
    private HashSet<Transform>? holdingWidgets;
    private long transformStamps;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        Physics = new PhysicsWorld(this);
    }

    /// <summary>The engine running it.</summary>
    public Engine Engine { get; }
    /// <summary>The scene's name on the build list.</summary>
    public string Name { get; }
    /// <summary>Its position on the build list.</summary>
    public int BuildIndex { get; }
    /// <summary>True once it has started, until it unloads; before that, objects are being built.</summary>
    public bool IsLive { get; private set; }
    /// <summary>Its sky, fog and sunlight.</summary>
    public SceneLook Look { get; } = new();
    /// <summary>Its physics world.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>The objects at the top of its hierarchy.</summary>
    public IReadOnlyList<GameObject> Roots => roots;
    internal List<Component> ComponentList => components;
    internal List<Component> Behaviours => Of(typeof(Behaviour));
    internal List<Component> Animators => Of(typeof(Animator));
    internal List<Component> Buttons => Of(typeof(Button));

    /// <summary>Makes an object in this scene, under that parent or at the root.</summary>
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
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(c)) list.Add(c);
        if (c is Widget) WidgetsChanged();
    }

    internal void Unregister(Component c)
    {
        components.Remove(c);
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(c)) list.Remove(c);
        if (c is Widget) WidgetsChanged();
    }

    /// <summary>All components of a type, in the order they were added.</summary>
    public ComponentsOf<T> All<T>() where T : class => new(Of(typeof(T)));

    /// <summary>The components of a type (a class or an interface), in the order they were added.</summary>
    private List<Component> Of(Type type)
    {
        if (byType.TryGetValue(type, out var list)) return list;
        list = new List<Component>();
        foreach (var c in components)
            if (type.IsInstanceOfType(c)) list.Add(c);
        byType[type] = list;
        return list;
    }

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
        var list = new List<Widget>();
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

    /// <summary>Whether a widget is on this object or below it: the UI is painted by walking only those.</summary>
    internal bool HoldsWidgets(Transform t)
    {
        if (holdingWidgets is null)
        {
            var set = new HashSet<Transform>();
            var widgets = WidgetsInOrder();
            for (var i = 0; i < widgets.Count; i++)
                for (var p = widgets[i].Transform; p is not null && set.Add(p); p = p.Parent) { }
            holdingWidgets = set;
        }
        return holdingWidgets.Contains(t);
    }

    /// <summary>Called whenever an object is added, removed or moved to another parent.</summary>
    internal void HierarchyChanged()
    {
        preOrder = null;
        WidgetsChanged();
    }

    private void WidgetsChanged()
    {
        widgetsInOrder = null;
        holdingWidgets = null;
    }

    /// <summary>The first object of that name anywhere in the scene, or null.</summary>
    public GameObject? Find(string name) => Objects().FirstOrDefault(o => o.Name == name);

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
