namespace Roadhaul.Platform.Scenes;

/// <summary>The build list: scene names in build order with the code that builds each.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> entries = new();

    public int Count => entries.Count;
    public IEnumerable<string> Names => entries.Select(e => e.Name);

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        entries.Add((name, build));
        return this;
    }

    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    public string NameAt(int index) => entries[index].Name;

    internal Action<Scene> BuilderAt(int index) => entries[index].Build;
}
