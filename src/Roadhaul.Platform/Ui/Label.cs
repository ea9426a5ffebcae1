namespace Roadhaul.Platform.Ui;

public enum TextAlign { Left, Center, Right }

public sealed class Label : Widget
{
    public Label() => BlocksPointer = false;

    public string Text { get; set; } = "";
    /// <summary>Text height in canvas pixels (of the 1280x720 reference canvas).</summary>
    public float Size { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; } = true;
}
