using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>Which way <see cref="movingarrows"/> slides its texture.</summary>
public enum Axis
{
    x = 0,
    y = 1,
}

/// <summary>Slides a guide arrow's texture by a fixed step every frame, so the chevrons run along it.</summary>
public sealed class movingarrows : Behaviour
{
    public Material m1 = null!;
    public float speed;
    public Axis axis = Axis.x;
    private float offset;

    protected override void Start()
    {
        m1 = GetComponent<MeshRenderer>()!.Material;
        offset = speed;
    }

    protected override void Update()
    {
        offset -= speed;
        m1.MainTextureOffset = axis == Axis.x ? new Vector2(offset, 0) : new Vector2(0, offset);
    }
}
