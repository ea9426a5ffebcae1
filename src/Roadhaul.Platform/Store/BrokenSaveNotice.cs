namespace Roadhaul.Platform;

/// <summary>What the player is told when the saved progress cannot be used; the wording lives here only.</summary>
internal static class BrokenSaveNotice
{
    public static string SetAside(string reason, string backup) =>
        $"The saved progress could not be read ({reason}); it was kept as {backup} and the game starts from a fresh profile.";

    public static string LeftInPlace(string path, string reason, string whyNot) =>
        $"The saved progress in {path} could not be read ({reason}) nor kept aside ({whyNot}); it is left as it is, and this session's progress will not be saved over it.";
}
