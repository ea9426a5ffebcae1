namespace Roadhaul.Platform.Ui;

public enum FillDirection { Horizontal, Vertical, Radial }

/// <summary>A coloured or pictured rectangle; Fill shows a part of it (a progress bar).</summary>
public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;
    public Picture? Picture { get; set; }
    /// <summary>The part shown, 0 (none) to 1 (all), along <see cref="FillDirection"/>.</summary>
    public float Fill { get; set; } = 1f;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    /// <summary>Corner radius in canvas pixels (of the 1280x720 reference canvas), 0 for square corners.</summary>
    public float CornerRadius { get; set; }
    public Color? Outline { get; set; }
    /// <summary>Degrees clockwise about the rectangle's centre (an on-screen steering wheel, a speedometer needle).</summary>
    public float Rotation { get; set; }
}
