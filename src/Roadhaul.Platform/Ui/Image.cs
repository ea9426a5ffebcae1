namespace Roadhaul.Platform;

public enum FillDirection { Horizontal, Vertical, Radial }

/// <summary>A coloured or pictured rectangle; Fill shows a part of it (a progress bar).</summary>
public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;
    public Picture? Picture { get; set; }
    public float Fill { get; set; } = 1f;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    public float CornerRadius { get; set; }
    public Color? Outline { get; set; }
    /// <summary>Degrees clockwise about the rectangle's centre (an on-screen steering wheel, a speedometer needle).</summary>
    public float Rotation { get; set; }
}
