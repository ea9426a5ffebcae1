namespace Roadhaul.Platform;

/// <summary>
/// What the player is told when the saved progress cannot be used: plain words and what became of the file.
/// The parser's or the file system's own message goes to the log, never to the player.
/// </summary>
public static class SaveNotices
{
    public static string SetAside(string backupPath) =>
        $"Your saved progress could not be read. It was kept as {Path.GetFileName(backupPath)} in the save folder, and a fresh profile has started.";

    public const string LeftInPlace =
        "Your saved progress could not be read and could not be moved aside. It is left as it is, and this session's progress will not be saved over it.";
}
