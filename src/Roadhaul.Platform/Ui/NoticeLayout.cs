namespace Roadhaul.Platform.Ui;

/// <summary>How a notice's text is laid out: wrapped into lines no wider than the notice may be.</summary>
public static class NoticeLayout
{
    /// <summary>A notice's text height, canvas units.</summary>
    public const float TextSize = 22f;
    /// <summary>The distance between a notice's lines, canvas units.</summary>
    public const float LineHeight = 30f;
    /// <summary>The widest a notice's line may be, canvas units.</summary>
    public const float MaxTextWidth = 860f;
    /// <summary>The smaller text of a notice that stands in the top banner's place, where a crowded screen leaves no other room.</summary>
    public const float CompactTextSize = 18f;
    /// <summary>The distance between a compact notice's lines, canvas units.</summary>
    public const float CompactLineHeight = 21f;

    /// <summary>Greedy word wrap at <see cref="MaxTextWidth"/>; a word wider than a line is cut between characters.</summary>
    public static List<string> Lines(string text, Func<string, float> width) => Lines(text, width, MaxTextWidth);

    /// <summary>Greedy word wrap at <paramref name="maxWidth"/> canvas units (above 0), measured by <paramref name="width"/>.</summary>
    public static List<string> Lines(string text, Func<string, float> width, float maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (width(joined) <= maxWidth) { line = joined; continue; }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (width(line) > maxWidth && line.Length > 1)
            {
                var cut = line.Length - 1;
                while (cut > 1 && width(line[..cut]) > maxWidth) cut--;
                if (char.IsLowSurrogate(line[cut])) cut--;
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
