namespace Roadhaul.Platform;

/// <summary>Log lines and warnings. Visible warnings are also shown to the player once.</summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly List<string> notices = new();

    public bool Echo { get; set; } = true;
    public IReadOnlyList<string> Lines => lines;
    /// <summary>Messages the window shows the player (a broken save, a folder that cannot be written).</summary>
    public IReadOnlyList<string> Notices => notices;

    public void Line(string text)
    {
        lines.Add(text);
        if (Echo) Console.WriteLine(text);
    }

    /// <summary>A passing message for the player, shown every time it is given (a gamepad plugged in).</summary>
    public void Notice(string text)
    {
        Line(text);
        notices.Add(text);
    }

    public void Warning(string text, bool visible = false)
    {
        lines.Add("warning: " + text);
        if (Echo) Console.Error.WriteLine("warning: " + text);
        if (visible && !notices.Contains(text)) notices.Add(text);
    }
}
