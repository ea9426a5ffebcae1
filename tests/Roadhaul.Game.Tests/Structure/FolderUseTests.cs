using System.Reflection;
using System.Text.RegularExpressions;
using Roadhaul.Platform.Core;

namespace Roadhaul.Game.Tests.Structure;

/// <summary>
/// No folder of the game or the engine uses one the architecture doc does not let it use: every type its compiled code
/// names, and the constants and enum values it spells out in source (which the compiler copies in and so leaves out of
/// the compiled code).
/// </summary>
public partial class FolderUseTests
{
    public static TheoryData<string> Projects => new() { "Roadhaul.Game", "Roadhaul.Platform" };

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndText();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\s*\.\s*[A-Za-z_]")]
    private static partial Regex QualifiedName();

    [Theory]
    [MemberData(nameof(Projects))]
    public void Each_folder_uses_only_the_folders_the_doc_allows(string project)
    {
        var assembly = project == "Roadhaul.Game" ? typeof(RoadhaulGame).Assembly : typeof(Engine).Assembly;
        var rules = FolderRules.FromArchitectureDoc(project);
        var faults = new SortedSet<string>();
        foreach (var (type, uses) in TypeUses.Of(assembly))
        {
            if (Folder(project, type.Namespace) is not { } from) continue;
            if (!rules.Knows(from)) faults.Add($"{from} is not in the table ({type.Name}): does its namespace follow its folder?");
            foreach (var used in uses)
                if (used.Assembly == assembly && Folder(project, used.Namespace) is { } to && !rules.Allows(from, to))
                    faults.Add($"{from} uses {to}: {type.Name} > {used.Name}");
        }
        foreach (var (from, to, where) in SpelledConstants(project, assembly))
            if (!rules.Allows(from, to)) faults.Add($"{from} uses {to}: {where}");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Each use of a constant or enum holder of another folder, written Holder.Member in a source file.</summary>
    private static IEnumerable<(string From, string To, string Where)> SpelledConstants(string project, Assembly assembly)
    {
        var holders = new Dictionary<string, string?>();
        foreach (var type in assembly.GetTypes())
        {
            if (!type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).Any(f => f.IsLiteral)) continue;
            var outer = TypeUses.Outermost(type);
            var folder = Folder(project, outer.Namespace);
            // A name two folders declare cannot be told apart by its spelling; the compiled uses cover its other members.
            holders[outer.Name] = holders.TryGetValue(outer.Name, out var seen) && seen != folder ? null : folder;
        }
        var root = Path.Combine(FolderRules.RepositoryRoot(), "src", project);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal)) continue;
            var code = CommentsAndText().Replace(File.ReadAllText(file), " ");
            foreach (Match m in QualifiedName().Matches(code))
                if (holders.TryGetValue(m.Groups[1].Value, out var to) && to is not null && to != relative)
                    yield return (relative, to, $"{Path.GetFileName(file)} > {m.Groups[1].Value}");
        }
    }

    /// <summary>A namespace of the project as the folder path it lives in ("." for the project's root), or null outside it.</summary>
    private static string? Folder(string project, string? space)
    {
        if (space == project) return ".";
        return space is not null && space.StartsWith(project + ".", StringComparison.Ordinal) ? space[(project.Length + 1)..].Replace('.', '/') : null;
    }
}
