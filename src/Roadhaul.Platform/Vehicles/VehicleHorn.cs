namespace Roadhaul.Platform.Vehicles;

/// <summary>The player's horn: sounds while its action is held, fading in and out rather than starting the clip anew.</summary>
public sealed class VehicleHorn : Behaviour
{
    /// <summary>Long enough that the horn never clicks, short enough that a tap is still a toot.</summary>
    public const float FadeSeconds = 0.04f;
    /// <summary>A tap quicker than a frame still sounds this long.</summary>
    public const float TapSeconds = 0.15f;

    /// <summary>A loop: the horn sounds as long as it is held.</summary>
    public SoundClip? Clip;
    /// <summary>The horn's volume once faded in.</summary>
    public float Level = 1f;
    /// <summary>The source the horn plays through.</summary>
    public AudioSource? Source;
    private VehicleController? vehicle;
    private float gain, tapLeft;

    /// <summary>True while the horn can be heard, fading out included.</summary>
    public bool Sounding => gain > 0;

    /// <inheritdoc/>
    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>();
        Source ??= GameObject.AddComponent(new AudioSource { Clip = Clip, Loop = true });
        Source.Centred = vehicle?.IsPlayer ?? false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (vehicle is null || Source is null) return;
        if (Input.ActionPressed(DrivingAction.Horn)) tapLeft = TapSeconds;
        else tapLeft = MathF.Max(0, tapLeft - Clock.RealDeltaTime);
        var pressed = Input.ActionHeld(DrivingAction.Horn) || tapLeft > 0;
        var held = vehicle.IsPlayer && vehicle.DrivingControlsLive && Clock.Rate > 0 && pressed;
        var step = Clock.RealDeltaTime / FadeSeconds;
        gain = Math.Clamp(gain + (held ? step : -step), 0f, 1f);
        Source.Volume = Level * gain;
        if (gain > 0 && !Source.IsPlaying) Source.Play();
        else if (gain == 0 && Source.IsPlaying) Source.Stop();
    }
}
