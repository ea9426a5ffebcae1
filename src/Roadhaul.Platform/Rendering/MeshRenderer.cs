namespace Roadhaul.Platform.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }
    /// <summary>The mesh's colour and texture.</summary>
    public Material Material { get; set; } = new();
}
