namespace Roadhaul.Platform.Scenes;

/// <summary>The build list: scene names in build order with the code that builds each.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> entries = new();

    /// <summary>How many scenes the list holds.</summary>
    public int Count => entries.Count;
    /// <summary>The scene names in build order.</summary>
    public IEnumerable<string> Names => entries.Select(e => e.Name);

    /// <summary>Adds a scene at the end of the list; a name already there is refused.</summary>
    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        entries.Add((name, build));
        return this;
    }

    /// <summary>The scene's build position, or -1 when it is not on the list.</summary>
    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    /// <summary>The name of the scene at that build position.</summary>
    public string NameAt(int index) => entries[index].Name;

    internal Action<Scene> BuilderAt(int index) => entries[index].Build;
}
