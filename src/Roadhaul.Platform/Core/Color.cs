namespace Roadhaul.Platform.Core;

/// <summary>A colour with its opacity, each channel 0–1.</summary>
/// <param name="R">Red, 0–1.</param>
/// <param name="G">Green, 0–1.</param>
/// <param name="B">Blue, 0–1.</param>
/// <param name="A">Opacity, 0 (clear) to 1 (opaque).</param>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color White = new(1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>Opaque red.</summary>
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>Opaque green.</summary>
    public static readonly Color Green = new(0, 1, 0);
    /// <summary>Fully transparent black.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The colour <paramref name="t"/> of the way from a to b, every channel with its opacity; t is not clamped.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>A colour from a 0xRRGGBB number, with that opacity.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The same colour at opacity a, 0–1.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// The colour brightened (k above 1) or darkened (below 1), each channel clamped to 0–1; opacity kept.
    /// </summary>
    public Color Scaled(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);
}
