namespace Roadhaul.Platform.Store;

/// <summary>
/// What the player is told when a saved file cannot be used, and what the log keeps of why; the wording lives
/// here only. The player gets plain words and the backup's file name; the parser's or the file system's message goes to the log.
/// </summary>
public static class BrokenSaveNotice
{
    public static string SetAside(string backup) => SetAside(SaveFile.Progress, backup);

    public static string SetAside(SaveFile file, string backup) =>
        $"{file.Possession} could not be read. It was kept as {System.IO.Path.GetFileName(backup)} in the save folder, and {file.FreshStart}.";

    public const string LeftInPlace =
        "Your saved progress could not be read and could not be moved aside. It is left as it is, and this session's progress will not be saved over it.";

    public const string SettingsLeftInPlace =
        "Your settings could not be read and could not be moved aside. They are left as they are, and this session's changes will not be saved over them.";

    public static string LeftInPlaceFor(SaveFile file) => file == SaveFile.Settings ? SettingsLeftInPlace : LeftInPlace;

    public static string NotSaved(SaveFile file, string why) => $"{file.Subject} will not be saved: {why}";

    public static string SetAsideDetail(string path, string reason, string backup) => $"{path} could not be read ({reason}); moved to {backup}";

    public static string LeftInPlaceDetail(string path, string reason, string whyNot) =>
        $"{path} could not be read ({reason}) nor moved aside ({whyNot}); saving is off for this session";
}
