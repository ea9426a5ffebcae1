namespace Roadhaul.Platform.Store;

/// <summary>
/// What the player is told when a saved file cannot be used, and what the log keeps of why; the wording lives
/// here only. The player gets plain words and the backup's file name; the parser's or the file system's message goes to the log.
/// </summary>
public static class BrokenSaveNotice
{
    /// <summary>The notice for an unreadable progress file set aside as that backup.</summary>
    public static string SetAside(string backup) => SetAside(SaveFile.Progress, backup);

    /// <summary>
    /// The notice for an unreadable file set aside as that backup: what was kept and how the game goes on.
    /// </summary>
    public static string SetAside(SaveFile file, string backup) =>
        $"{file.Possession} could not be read. It was kept as {System.IO.Path.GetFileName(backup)} in the save folder, and {file.FreshStart}.";

    /// <summary>The notice for an unreadable progress file that could not be moved aside either.</summary>
    public const string LeftInPlace =
        "Your saved progress could not be read and could not be moved aside. It is left as it is, and this session's progress will not be saved over it.";

    /// <summary>The notice for an unreadable settings file that could not be moved aside either.</summary>
    public const string SettingsLeftInPlace =
        "Your settings could not be read and could not be moved aside. They are left as they are, and this session's changes will not be saved over them.";

    /// <summary>The notice for that file when it could be neither read nor moved aside.</summary>
    public static string LeftInPlaceFor(SaveFile file) => file == SaveFile.Settings ? SettingsLeftInPlace : LeftInPlace;

    /// <summary>The warning that a file's changes will not be saved, and why.</summary>
    public static string NotSaved(SaveFile file, string why) => $"{file.Subject} will not be saved: {why}";

    /// <summary>The log's line for a file set aside: where it was, why it could not be read, where it went.</summary>
    public static string SetAsideDetail(string path, string reason, string backup) => $"{path} could not be read ({reason}); moved to {backup}";

    /// <summary>
    /// The log's line for a file left in place: why it could not be read nor moved, and that saving is off.
    /// </summary>
    public static string LeftInPlaceDetail(string path, string reason, string whyNot) =>
        $"{path} could not be read ({reason}) nor moved aside ({whyNot}); saving is off for this session";
}
