namespace Roadhaul.Platform.Scenes;

/// <summary>Loads scenes by name, build position or reload. A load takes effect at the end of the frame.</summary>
public sealed class SceneManager
{
    // Four visible steps of progress before the hold at 0.9, so a loading bar is seen to move.
    private const float ProgressPerFrame = 0.225f;
    private readonly Engine engine;
    private int requested = -1;
    private SceneLoad? background;

    internal SceneManager(Engine engine, SceneCatalog catalog)
    {
        this.engine = engine;
        Catalog = catalog;
    }

    /// <summary>The build list.</summary>
    public SceneCatalog Catalog { get; }
    /// <summary>The scene running now; null before the first.</summary>
    public Scene? Active { get; private set; }

    /// <summary>How many of the latest scene changes <see cref="History"/> keeps.</summary>
    public const int HistoryLength = 32;

    private readonly List<string> history = new();

    /// <summary>The latest scenes that became active, oldest first; a long session keeps only the tail.</summary>
    public IReadOnlyList<string> History => history;

    /// <summary>Raised when a scene has become active.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>
    /// Loads that scene at the end of this frame; a name not on the build list is refused with a warning.
    /// </summary>
    public void Load(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0) { engine.Log.Warning($"Scene '{name}' is not in the build list; load refused"); return; }
        requested = index;
    }

    /// <summary>
    /// Loads the scene at that build position at the end of this frame; one out of range is refused with a warning.
    /// </summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalog.Count) { engine.Log.Warning($"No scene at build position {buildIndex}; load refused"); return; }
        requested = buildIndex;
    }

    /// <summary>Loads the active scene afresh at the end of this frame.</summary>
    public void Reload() => requested = Active?.BuildIndex ?? 0;

    /// <summary>
    /// Starts loading that scene in the background; it becomes active once <see cref="SceneLoad.AllowActivation"/> is
    /// set.
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0) engine.Log.Warning($"Scene '{name}' is not in the build list; load refused");
        var load = new SceneLoad(index);
        if (index >= 0) background = load;
        return load;
    }

    /// <summary>Replaces the active scene at once; used by hosts to start and by the end-of-frame step.</summary>
    internal void Activate(int buildIndex, Scene? prepared = null)
    {
        engine.Sequences.Clear();
        engine.Delayed.Clear();
        Active?.Unload();
        background = null;
        var scene = prepared ?? Build(buildIndex);
        Active = scene;
        if (history.Count == HistoryLength) history.RemoveAt(0);
        history.Add(scene.Name);
        scene.GoLive();
        Loaded?.Invoke(scene);
    }

    private Scene Build(int buildIndex)
    {
        var scene = new Scene(engine, Catalog.NameAt(buildIndex), buildIndex);
        Catalog.BuilderAt(buildIndex)(scene);
        return scene;
    }

    internal void EndOfFrame()
    {
        if (requested >= 0)
        {
            var index = requested;
            requested = -1;
            Activate(index);
            return;
        }
        if (background is null) return;
        var load = background;
        if (load.Progress < 0.9f)
        {
            load.Progress = MathF.Min(0.9f, load.Progress + ProgressPerFrame);
            if (load.Progress >= 0.9f) load.Prepared = Build(load.BuildIndex);
            return;
        }
        if (!load.AllowActivation) return;
        load.Progress = 1f;
        load.IsDone = true;
        Activate(load.BuildIndex, load.Prepared);
    }
}
