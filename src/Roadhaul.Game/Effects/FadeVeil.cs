using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>
/// A cover between two shots that darkens the picture over a moment to a veil, never to black: the cut is seen to
/// happen, and its caption read over it.
/// </summary>
public sealed class FadeVeil : Behaviour
{
    public float Opacity = 0.75f;
    /// <summary>Seconds from clear to the veil.</summary>
    public float Rise = 0.3f;

    private Image? image;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        if (image is not null) image.Color = image.Color.WithAlpha(0);
    }

    protected override void Update()
    {
        if (image is null || image.Color.A >= Opacity) return;
        image.Color = image.Color.WithAlpha(MathF.Min(Opacity, image.Color.A + Opacity * Clock.DeltaTime / Rise));
    }
}
