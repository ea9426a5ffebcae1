using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Makes a button's animation visible: while the object's animator is enabled, its image pulses and its caption shows.</summary>
public sealed class AnimatedGlow : Behaviour
{
    public Image Target = null!;
    public Color Bright = Color.White;
    /// <summary>Shown only while the animation runs; none when null.</summary>
    public GameObject? Caption;
    private Color rest;
    private float time;
    private Animator? animator;

    protected override void Start()
    {
        rest = Target.Color;
        animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        var running = animator is { Enabled: true };
        if (Caption is not null && Caption.ActiveSelf != running) Caption.SetActive(running);
        if (!running)
        {
            Target.Color = rest;
            Target.Outline = null;
            return;
        }
        time += Clock.DeltaTime;
        var f = 0.5f + 0.5f * MathF.Sin(time * 12f);
        Target.Color = Color.Lerp(rest, Bright, f);
        Target.Outline = Bright;
    }
}
