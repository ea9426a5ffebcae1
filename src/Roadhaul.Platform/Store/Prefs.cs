namespace Roadhaul.Platform.Store;

/// <summary>
/// The persistent key-value store: integer, float and text keys in one flat name space.
/// A missing key reads 0, 0.0 or "". A changed value is saved at once, or while the engine runs a frame at the
/// end of that frame, together with the frame's other writes; an unchanged one costs nothing.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, PrefValue> values;
    private readonly PrefsFile? file;
    // Set once saving cannot go on (or must not, over a broken file); the game then plays from memory.
    private bool savingStopped;
    private SaveFile kind = SaveFile.Progress;
    private int holds;
    private bool changedWhileHeld;

    private Prefs(Dictionary<string, PrefValue> values, PrefsFile? file, List<string> problems, List<string>? details = null)
    {
        this.values = values;
        this.file = file;
        Problems = problems;
        Details = details ?? new List<string>();
    }

    /// <summary>Player-facing warnings found while opening the store.</summary>
    public IReadOnlyList<string> Problems { get; }
    /// <summary>The causes behind <see cref="Problems"/>, for the log.</summary>
    public IReadOnlyList<string> Details { get; }
    /// <summary>True while writes reach the file: a store opened on a file whose saving has not been stopped.</summary>
    public bool Persistent => file is not null && !savingStopped;
    /// <summary>The file the store saves to; null in memory.</summary>
    public string? FilePath => file?.Path;
    /// <summary>Where an unreadable save was set aside when the store opened, for the notice that names it.</summary>
    public string? BackupPath => file?.BackupPath;

    /// <summary>An empty store that keeps its values in memory only (tests, tools).</summary>
    public static Prefs InMemory() => new(new Dictionary<string, PrefValue>(), null, new List<string>());

    /// <summary>Opens the store file in that folder; a broken file is set aside and the game starts from defaults.</summary>
    public static Prefs Open(string folder, SaveFile? kind = null)
    {
        kind ??= SaveFile.Progress;
        var problems = new List<string>();
        var details = new List<string>();
        var file = new PrefsFile(folder, kind);
        var values = file.Load(problems, details);
        var prefs = new Prefs(values, file, problems, details) { kind = kind };
        if (file.KeptInPlace) prefs.savingStopped = true;
        else if (file.ReadOnlyFile)
        {
            prefs.savingStopped = true;
            problems.Add(BrokenSaveNotice.NotSaved(kind, $"{file.Path} is read-only"));
        }
        else if (!file.CanWrite(out var why))
        {
            prefs.savingStopped = true;
            problems.Add(BrokenSaveNotice.NotSaved(kind, why));
        }
        return prefs;
    }

    /// <summary>Whether the key holds a value of that kind; settings fall back to their own defaults when it does not.</summary>
    internal bool Has(string key, PrefKind kind) => values.TryGetValue(key, out var v) && v.Kind == kind;

    /// <summary>The key's integer; 0 for a key never written or of another type.</summary>
    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
    /// <summary>The key's number; 0 for a key never written or of another type.</summary>
    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f;
    /// <summary>The key's text; empty for a key never written or of another type.</summary>
    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text ?? "" : "";

    /// <summary>Writes an integer: seen by every read at once, saved now or at the end of the frame.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    /// <summary>Writes a number, as <see cref="SetInt"/> does.</summary>
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    /// <summary>Writes a text (null as empty), as <see cref="SetInt"/> does.</summary>
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    private void Set(string key, PrefValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Save();
    }

    /// <summary>Runs several writes and saves once after them.</summary>
    internal void Batch(Action writes)
    {
        HoldSaves();
        try
        {
            writes();
        }
        finally
        {
            ReleaseSaves();
        }
    }

    /// <summary>Writes from now on wait in memory (every read sees them) until the hold is released.</summary>
    internal void HoldSaves() => holds++;

    /// <summary>Ends a hold; the last one saves what changed under it, in one file.</summary>
    internal void ReleaseSaves()
    {
        if (holds == 0 || --holds > 0 || !changedWhileHeld) return;
        changedWhileHeld = false;
        Save();
    }

    private void Save()
    {
        if (holds > 0) { changedWhileHeld = true; return; }
        if (file is null || savingStopped) return;
        if (file.TrySave(values, out var why))
        {
            Saves++;
            return;
        }
        savingStopped = true;
        SaveFailed?.Invoke(BrokenSaveNotice.NotSaved(kind, why));
    }

    /// <summary>How many times the file has been written (one temp file and one rename each) since it opened.</summary>
    public int Saves { get; private set; }

    /// <summary>Raised once when a save fails; the game plays on from memory.</summary>
    public event Action<string>? SaveFailed;
}
