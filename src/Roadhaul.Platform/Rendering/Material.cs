using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>Colour and an optional main texture with an offset that scrolls.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
    public Picture? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>Lamps, screens and arrows glow: they are drawn without light.</summary>
    public bool Unlit { get; set; }
}
