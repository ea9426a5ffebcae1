namespace Roadhaul.Platform.Rendering;

public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();
}
