using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadhaul.Platform.Store;

/// <summary>
/// The store's file: JSON written to a new temp file, flushed to disk, renamed over the old one, and the folder flushed.
/// Only a regular file of a sane size is ever read; anything else where the save belongs is set aside unread.
/// </summary>
internal sealed class PrefsFile
{
    private const string TempSuffix = ".tmp";
    // Far above any real save (a few kilobytes); a file past it is not a save of this game.
    internal const long MaxBytes = 16 * 1024 * 1024;
    private static readonly JsonWriterOptions Indented = new() { Indented = true };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly SaveFile kind;

    public PrefsFile(string folder, SaveFile? kind = null)
    {
        this.kind = kind ?? SaveFile.Progress;
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    private string FileName => kind.FileName;

    public string Folder { get; }
    public string Path { get; }

    /// <summary>A broken file that could not be moved aside: saving would overwrite it, so nothing is saved.</summary>
    public bool KeptInPlace { get; private set; }

    /// <summary>The player made the save read-only: it is read, and never replaced.</summary>
    public bool ReadOnlyFile { get; private set; }

    /// <summary>Where a broken file was set aside this session, if one was.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Reads the file; a problem goes to <paramref name="problems"/> in plain words and to <paramref name="details"/> with its cause.</summary>
    public Dictionary<string, PrefValue> Load(List<string> problems, List<string> details)
    {
        RemoveLeftoverTemps();
        var info = new FileInfo(Path);
        if (!info.Exists) return new Dictionary<string, PrefValue>();
        try
        {
            var values = Parse(Read(info));
            ReadOnlyFile = info.Attributes.HasFlag(FileAttributes.ReadOnly);
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            BackupPath = SetAside(out var whyNot);
            KeptInPlace = BackupPath is null;
            problems.Add(BackupPath is null ? BrokenSaveNotice.LeftInPlaceFor(kind) : BrokenSaveNotice.SetAside(kind, BackupPath));
            details.Add(BackupPath is null ? BrokenSaveNotice.LeftInPlaceDetail(Path, e.Message, whyNot) : BrokenSaveNotice.SetAsideDetail(Path, e.Message, BackupPath));
            return new Dictionary<string, PrefValue>();
        }
    }

    // FileInfo does not follow a link, so a link is seen as one. A pipe, device or socket reports no length:
    // it is refused before it is opened, so it can neither block the start nor stream without end.
    private static byte[] Read(FileInfo info)
    {
        if (info.LinkTarget is { } target) throw new InvalidDataException($"it is a link to {target}, not a file of its own");
        if (info.Length == 0) throw new InvalidDataException("it is empty or not a regular file");
        if (info.Length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // One byte over the length shows a file that grew since it was measured.
        var bytes = new byte[info.Length + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        return bytes[..read];
    }

    private static Dictionary<string, PrefValue> Parse(byte[] bytes)
    {
        // A file saved by a text editor may start with a byte-order mark.
        var json = bytes.AsSpan();
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var root = JsonNode.Parse(json, documentOptions: Strict)?.AsObject() ?? throw new JsonException("empty document");
        var values = new Dictionary<string, PrefValue>();
        Read(root, "int", values, n => PrefValue.Of(n.GetValue<int>()));
        Read(root, "float", values, n => PrefValue.Of(n.GetValue<float>()));
        Read(root, "text", values, n => PrefValue.Of(n.GetValue<string>()));
        return values;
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
            var backup = System.IO.Path.Combine(Folder, $"{kind.Stem}.broken-{stamp}.json");
            for (var n = 2; File.Exists(backup) || Directory.Exists(backup); n++)
                backup = System.IO.Path.Combine(Folder, $"{kind.Stem}.broken-{stamp}-{n}.json");
            // A rename moves a link itself, never what it points to.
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
        // A new name each time, created exclusively: a file or link planted under it is never written through.
        var temp = $"{Path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(6))}{TempSuffix}";
        try
        {
            var bytes = Serialize(values);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            FolderFlush.Flush(Folder);
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            why = $"{Path} cannot be written ({e.Message})";
            return false;
        }
    }

    // A run killed in the middle of a save leaves its temp file behind.
    private void RemoveLeftoverTemps()
    {
        if (!Directory.Exists(Folder)) return;
        foreach (var leftover in Directory.EnumerateFiles(Folder, FileName + ".*" + TempSuffix))
            if (IsOwnTemp(System.IO.Path.GetFileName(leftover))) TryDelete(leftover);
    }

    private bool IsOwnTemp(string name)
    {
        var middle = name.AsSpan(FileName.Length, name.Length - FileName.Length - TempSuffix.Length);
        if (middle.Length != 13 || middle[0] != '.') return false;
        foreach (var c in middle[1..])
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; the next save uses a new name anyway.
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
        // Written node by node, without the reflection-based serializer, so a trimmed build saves the same file.
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented)) root.WriteTo(writer);
        return buffer.ToArray();
    }
}
