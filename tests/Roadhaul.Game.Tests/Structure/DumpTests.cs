/*
 * Prints which namespaces of an assembly use which others, from the type pairs TypeUses finds,
 * with up to six pairs as examples; it asserts nothing, so only an exception fails it.
 */
namespace Roadhaul.Game.Tests.Structure;
public class DumpTests(Xunit.Abstractions.ITestOutputHelper o)
{
    [Theory]
    [InlineData("Roadhaul.Game")]
    [InlineData("Roadhaul.Platform")]
    public void Dump(string root)
    {
        var asm = root == "Roadhaul.Game" ? typeof(RoadhaulGame).Assembly : typeof(Roadhaul.Platform.Core.Engine).Assembly;
        var pairs = new SortedDictionary<string, SortedSet<string>>();
        foreach (var (t, uses) in TypeUses.Of(asm))
        {
            var from = (t.Namespace ?? "") ; 
            foreach (var u in uses)
            {
                if (u.Assembly != asm || u.Namespace == from || u.Namespace is null || from == "") continue;
                // The dot after the root stays: Roadhaul.Game.Scenes becomes ".Scenes", and the
                // root namespace itself an empty string.
                var key = from[(root.Length)..] + " -> " + u.Namespace[(root.Length)..];
                if (!pairs.TryGetValue(key, out var s)) pairs[key] = s = new();
                s.Add(t.Name + ">" + u.Name);
            }
        }
        foreach (var (k, v) in pairs) o.WriteLine(k + "   " + string.Join(" ", v.Take(6)) + (v.Count > 6 ? $" +{v.Count-6}" : ""));
    }
}
