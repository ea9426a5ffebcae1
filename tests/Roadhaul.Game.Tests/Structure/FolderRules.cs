namespace Roadhaul.Game.Tests.Structure;

/// <summary>
/// A project's table of what each folder may use, read from docs/architecture.md so the doc and the check cannot
/// drift apart. A row's folder may hold one "*" for any one folder there (a mode); a "*" among what it may use stands
/// for that same folder, or for any folder when the row has none. A folder may always use itself; every folder must
/// match a row.
/// </summary>
public sealed class FolderRules
{
    private readonly List<(string[] Folder, string[][] Uses)> rows = [];

    public static FolderRules FromArchitectureDoc(string project)
    {
        var doc = File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        var header = Array.FindIndex(doc, l => l.StartsWith($"| Folder of {project} | May use |", StringComparison.Ordinal));
        Assert.True(header >= 0, $"docs/architecture.md has no table \"| Folder of {project} | May use |\"");
        var rules = new FolderRules();
        for (var i = header + 2; i < doc.Length && doc[i].StartsWith('|'); i++)
        {
            var cells = doc[i].Split('|', StringSplitOptions.TrimEntries);
            rules.rows.Add((Split(Names(cells[1])[0]), Names(cells[2]).Select(Split).ToArray()));
        }
        Assert.True(rules.rows.Count > 0, $"the table of {project}'s folders is empty");
        return rules;
    }

    /// <summary>Whether the table has a row for that folder at all.</summary>
    public bool Knows(string folder) => rows.Any(r => Match(r.Folder, Split(folder)) is not null);

    public bool Allows(string from, string to)
    {
        if (from == to) return true;
        var (source, target) = (Split(from), Split(to));
        foreach (var (folder, uses) in rows)
        {
            if (Match(folder, source) is not { } star) continue;
            foreach (var use in uses)
                if (use.Length == target.Length && use.Select((s, i) => s == "*" ? star.Length == 0 || star == target[i] : s == target[i]).All(b => b)) return true;
        }
        return false;
    }

    /// <summary>What a row's "*" matched in the folder (empty without one), or null when the row is not that folder's.</summary>
    private static string? Match(string[] pattern, string[] folder)
    {
        if (pattern.Length != folder.Length) return null;
        var star = "";
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == "*") star = folder[i];
            else if (pattern[i] != folder[i]) return null;
        }
        return star;
    }

    private static string[] Names(string cell) =>
        cell.Split('`', StringSplitOptions.RemoveEmptyEntries).Where((_, i) => cell.StartsWith('`') ? i % 2 == 0 : i % 2 == 1).ToArray();

    private static string[] Split(string folder) => folder == "." ? [] : folder.Split('/');

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Roadhaul.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no Roadhaul.sln above {AppContext.BaseDirectory}");
    }
}
