namespace Roadhaul.Platform.Ui;

/// <summary>How a part-filled image grows.</summary>
public enum FillDirection
{
    /// <summary>Fills from the left.</summary>
    Horizontal,
    /// <summary>Fills from the bottom.</summary>
    Vertical,
    /// <summary>Fills round the centre, clockwise from the top.</summary>
    Radial,
}

/// <summary>A coloured or pictured rectangle; Fill shows a part of it (a progress bar).</summary>
public sealed class Image : Widget
{
    /// <summary>Its colour, or the tint of its picture.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>A picture drawn in the rectangle; null for a plain colour.</summary>
    public Picture? Picture { get; set; }
    /// <summary>The part shown, 0 (none) to 1 (all), along <see cref="FillDirection"/>.</summary>
    public float Fill { get; set; } = 1f;
    /// <summary>The way <see cref="Fill"/> grows.</summary>
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    /// <summary>Corner radius in canvas pixels (of the 1280x720 reference canvas), 0 for square corners.</summary>
    public float CornerRadius { get; set; }
    /// <summary>A line round the rectangle in that colour; null for none.</summary>
    public Color? Outline { get; set; }
    /// <summary>Degrees clockwise about the rectangle's centre (an on-screen steering wheel, a speedometer needle).</summary>
    public float Rotation { get; set; }
}
