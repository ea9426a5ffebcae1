using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadhaul.Platform;

/// <summary>The store's file: JSON written to a temp file, flushed to disk and renamed over the old one.</summary>
internal sealed class PrefsFile
{
    private const string FileName = "progress.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public PrefsFile(string folder)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Folder { get; }
    public string Path { get; }
    private string TempPath => Path + ".tmp";

    /// <summary>A broken file that could not be moved aside: saving would overwrite it, so nothing is saved.</summary>
    public bool KeptInPlace { get; private set; }

    /// <summary>Reads the file; a problem goes to <paramref name="problems"/> in plain words and to <paramref name="details"/> with its cause.</summary>
    public Dictionary<string, PrefValue> Load(List<string> problems, List<string> details)
    {
        var values = new Dictionary<string, PrefValue>();
        if (!File.Exists(Path)) return values;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(Path))?.AsObject() ?? throw new JsonException("empty document");
            Read(root, "int", values, n => PrefValue.Of(n.GetValue<int>()));
            Read(root, "float", values, n => PrefValue.Of(n.GetValue<float>()));
            Read(root, "text", values, n => PrefValue.Of(n.GetValue<string>()));
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            var backup = SetAside(out var whyNot);
            KeptInPlace = backup is null;
            problems.Add(backup is null ? SaveNotices.LeftInPlace : SaveNotices.SetAside(backup));
            details.Add(backup is null
                ? $"{Path} could not be read ({e.Message}) nor moved aside ({whyNot}); saving is off for this session"
                : $"{Path} could not be read ({e.Message}); moved to {backup}");
            return new Dictionary<string, PrefValue>();
        }
    }

    private static void Read(JsonObject root, string section, Dictionary<string, PrefValue> into, Func<JsonNode, PrefValue> convert)
    {
        if (root[section] is not JsonObject entries) return;
        foreach (var (key, node) in entries)
            if (node is not null) into[key] = convert(node);
    }

    private string? SetAside(out string whyNot)
    {
        whyNot = "";
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            // An earlier backup is never replaced: a second broken file in the same second gets a numbered name.
            var backup = System.IO.Path.Combine(Folder, $"progress.broken-{stamp}.json");
            for (var n = 2; File.Exists(backup) || Directory.Exists(backup); n++)
                backup = System.IO.Path.Combine(Folder, $"progress.broken-{stamp}-{n}.json");
            File.Move(Path, backup);
            return backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return null;
        }
    }

    public bool CanWrite(out string why)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var probe = System.IO.Path.Combine(Folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"the folder {Folder} cannot be written ({e.Message})";
            return false;
        }
    }

    public bool TrySave(Dictionary<string, PrefValue> values, out string why)
    {
        try
        {
            var bytes = Serialize(values);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"{Path} cannot be written ({e.Message})";
            return false;
        }
    }

    private static byte[] Serialize(Dictionary<string, PrefValue> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var texts = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case PrefKind.Int: ints[key] = v.Int; break;
                case PrefKind.Float: floats[key] = float.IsFinite(v.Float) ? v.Float : 0f; break;
                default: texts[key] = v.Text; break;
            }
        }
        var root = new JsonObject { ["int"] = ints, ["float"] = floats, ["text"] = texts };
        return JsonSerializer.SerializeToUtf8Bytes(root, Indented);
    }
}
