namespace Roadhaul.Platform.Ui;

/// <summary>A bar that shows a value between <see cref="Min"/> and <see cref="Max"/> as the part filled.</summary>
public sealed class Slider : Widget
{
    private float value;

    /// <summary>The value at the empty end.</summary>
    public float Min { get; set; }
    /// <summary>The value at the full end.</summary>
    public float Max { get; set; } = 1f;
    /// <summary>The colour of the bar's empty part.</summary>
    public Color Track { get; set; } = new(0.2f, 0.22f, 0.26f);
    /// <summary>The colour of the bar's filled part.</summary>
    public Color FillColor { get; set; } = Color.Hex(0xF5A623);

    /// <summary>The value shown, kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public float Value
    {
        get => value;
        // Clamps against the current range only, so set Min and Max first.
        set => this.value = Math.Clamp(value, Min, Max);
    }

    /// <summary>How far along the bar the value is, 0–1; 0 when the bar has no length.</summary>
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;
}
