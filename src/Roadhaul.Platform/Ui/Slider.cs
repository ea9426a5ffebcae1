namespace Roadhaul.Platform.Ui;

public sealed class Slider : Widget
{
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public Color Track { get; set; } = new(0.2f, 0.22f, 0.26f);
    public Color FillColor { get; set; } = Color.Hex(0xF5A623);

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, Min, Max);
    }

    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;
}
