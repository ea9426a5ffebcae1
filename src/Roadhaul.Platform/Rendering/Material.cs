using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>Colour and an optional main texture with an offset that scrolls.</summary>
public sealed class Material
{
    /// <summary>The colour, or the tint of the texture.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>The texture drawn over the mesh; null for plain colour.</summary>
    public Picture? MainTexture { get; set; }
    /// <summary>
    /// How far the texture is shifted, in texture widths and heights; a behaviour moves it to scroll.
    /// </summary>
    public Vector2 MainTextureOffset { get; set; }
    /// <summary>How many times the texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>Lamps, screens and arrows glow: they are drawn without light.</summary>
    public bool Unlit { get; set; }
}
