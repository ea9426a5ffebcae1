namespace Roadhaul.Platform.Store;

/// <summary>One of the files the game keeps in its data folder: its name, and what the player calls its contents.</summary>
public sealed class SaveFile
{
    /// <summary>progress.json: the player's progress.</summary>
    public static readonly SaveFile Progress = new("progress", "Progress", "Your saved progress", "a fresh profile has started");
    /// <summary>settings.json: the player's settings.</summary>
    public static readonly SaveFile Settings = new("settings", "Settings", "Your settings", "the game starts with its default settings");

    private SaveFile(string stem, string subject, string possession, string freshStart)
    {
        Stem = stem;
        Subject = subject;
        Possession = possession;
        FreshStart = freshStart;
    }

    /// <summary>"progress" for progress.json and its progress.broken-*.json backups.</summary>
    public string Stem { get; }
    /// <summary>The file's name in the data folder.</summary>
    public string FileName => Stem + ".json";
    /// <summary>Starts the "... will not be saved" warning.</summary>
    public string Subject { get; }
    /// <summary>Starts the broken-file notice.</summary>
    public string Possession { get; }
    /// <summary>What happens instead of the broken file.</summary>
    public string FreshStart { get; }
}
