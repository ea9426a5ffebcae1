namespace Roadhaul.Platform.Services;

/// <summary>What of the log also shows on the terminal.</summary>
public enum LogEcho
{
    /// <summary>Nothing (tests and tools).</summary>
    None,
    /// <summary>The warnings the player is also shown on screen, such as a save that could not be read.</summary>
    PlayerWarnings,
    /// <summary>Every line and warning (<c>--verbose</c>).</summary>
    Everything,
}

/// <summary>Log lines and warnings. Visible warnings are also shown to the player once.</summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly List<string> notices = new();

    /// <summary>What of the log also shows on the terminal.</summary>
    public LogEcho Echo { get; set; } = LogEcho.PlayerWarnings;
    /// <summary>Where every line goes as well, as it is written: the window's log file.</summary>
    public Action<string>? Sink { get; set; }
    /// <summary>Every line and warning written, in order.</summary>
    public IReadOnlyList<string> Lines => lines;
    /// <summary>Messages the window shows the player (a broken save, a folder that cannot be written).</summary>
    public IReadOnlyList<string> Notices => notices;

    /// <summary>Writes a line to the log.</summary>
    public void Line(string text)
    {
        Add(text);
        if (Echo == LogEcho.Everything) Console.WriteLine(text);
    }

    /// <summary>A passing message for the player, shown every time it is given (a gamepad plugged in).</summary>
    public void Notice(string text)
    {
        Line(text);
        notices.Add(text);
    }

    /// <summary>Writes a warning; a visible one is shown to the player the first time it is given.</summary>
    public void Warning(string text, bool visible = false)
    {
        Add("warning: " + text);
        var first = visible && !notices.Contains(text);
        if (Echo == LogEcho.Everything || (first && Echo == LogEcho.PlayerWarnings)) Console.Error.WriteLine("warning: " + text);
        if (first) notices.Add(text);
    }

    private void Add(string line)
    {
        lines.Add(line);
        Sink?.Invoke(line);
    }
}
