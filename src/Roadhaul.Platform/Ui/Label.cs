namespace Roadhaul.Platform.Ui;

/// <summary>Where a label's text sits across its rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>A line of text in its rectangle; it never takes the pointer.</summary>
public sealed class Label : Widget
{
    /// <summary>A label that lets the pointer through.</summary>
    public Label() => BlocksPointer = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";
    /// <summary>Text height in canvas pixels (of the 1280x720 reference canvas).</summary>
    public float Size { get; set; } = 28f;
    /// <summary>The text's colour.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Where the text sits across its rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Whether a dark shadow sits under the text, to read over any background.</summary>
    public bool Shadow { get; set; } = true;
}
