using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>Slides the main texture of its object's material along u with game time; still until given a speed.</summary>
public sealed class ScrollMaterial : Behaviour
{
    public float scrollSpeed;
    private MeshRenderer rend = null!;

    protected override void Start() => rend = GetComponent<MeshRenderer>()!;

    protected override void Update() => rend.Material.MainTextureOffset = new Vector2((float)Clock.Time * scrollSpeed, 0);
}
