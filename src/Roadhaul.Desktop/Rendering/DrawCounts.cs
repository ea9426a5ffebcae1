using System.Globalization;
using System.Text;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// What the world renderer sends a frame, by kind of object: draw calls and triangles, and how many renderers the
/// view culled. A kind is where an object sits in its scene (its root, the child under it, and its own name, numbers
/// left out), worked out once per mesh or picture from the first object that shows it, so counting allocates nothing
/// frame to frame, not even for vehicles and people that come and go.
/// </summary>
internal sealed class DrawCounts
{
    private const int Listed = 10;
    private readonly Dictionary<object, int> kindOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> kinds = new();
    private readonly List<(long Draws, long Triangles)> totals = new();
    private long drawn, culled;

    public int Frames { get; private set; }

    public void Frame() => Frames++;

    public void Culled() => culled++;

    /// <summary>A mesh (all its parts) or sprite drawn for that object; <paramref name="triangles"/> over all parts.</summary>
    /// <param name="shown">The mesh or picture drawn, which names the kind.</param>
    public void Drawn(object shown, Component what, int draws, int triangles)
    {
        drawn++;
        if (!kindOf.TryGetValue(shown, out var kind))
        {
            kind = KindIndex(KindOf(what.Transform));
            kindOf[shown] = kind;
        }
        var (d, t) = totals[kind];
        totals[kind] = (d + draws, t + triangles);
    }

    /// <summary>Per frame: the whole and the kinds that cost most triangles, the rest as one line.</summary>
    public string Summary()
    {
        if (Frames == 0) return "draws per frame: no 3D frame drawn";
        var inv = CultureInfo.InvariantCulture;
        double frames = Frames;
        var order = Enumerable.Range(0, kinds.Count).OrderByDescending(k => totals[k].Triangles).ToList();
        var text = new StringBuilder();
        text.Append(inv, $"draws per frame: {totals.Sum(t => t.Draws) / frames:0} calls, {totals.Sum(t => t.Triangles) / frames:#,0} triangles; ")
            .Append(inv, $"{(drawn + culled) / frames:0} objects, {culled / frames:0} of them culled by the view");
        foreach (var k in order.Take(Listed))
            text.Append(inv, $"\n  {kinds[k],-40} {totals[k].Draws / frames,6:0.0} calls {totals[k].Triangles / frames,10:#,0} triangles");
        if (order.Count > Listed)
        {
            var rest = order.Skip(Listed).ToList();
            text.Append(inv, $"\n  {$"({rest.Count} other kinds)",-40} {rest.Sum(k => totals[k].Draws) / frames,6:0.0} calls {rest.Sum(k => totals[k].Triangles) / frames,10:#,0} triangles");
        }
        return text.ToString();
    }

    private int KindIndex(string name)
    {
        var index = kinds.IndexOf(name);
        if (index >= 0) return index;
        kinds.Add(name);
        totals.Add((0, 0));
        return kinds.Count - 1;
    }

    private static string KindOf(Transform t)
    {
        var path = new List<string>();
        for (var at = t; at is not null; at = at.Parent) path.Add(WithoutNumbers(at.GameObject.Name));
        path.Reverse();
        return path.Count <= 3 ? string.Join('/', path) : $"{path[0]}/{path[1]}/{path[^1]}";
    }

    private static string WithoutNumbers(string name) =>
        string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => !w.All(char.IsDigit)));
}
