namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The tyres squeal when they slide sideways, the more the nearer they are to letting go, and when the brakes ask them
/// for nearly all the grip they hold: a noise loop that grows louder and higher with the slide, silent while the
/// vehicle rolls straight or pulls away.
/// </summary>
public sealed class TyreSqueal : Behaviour
{
    /// <summary>Sideways slide, in m/s, where the squeal begins and where it is full.</summary>
    public const float SlideFrom = 0.3f, SlideFull = 1.2f;
    /// <summary>Grip asked for over grip held, braking or sliding, where the squeal begins and where it is full.</summary>
    public const float GripFrom = 0.6f, GripFull = 1.05f;
    /// <summary>Below walking pace a tyre only scrubs.</summary>
    public const float QuietBelow = 1f, FullFrom = 5f;

    /// <summary>The squeal, a loop.</summary>
    public SoundClip? Clip;
    /// <summary>The volume at a full slide.</summary>
    public float Level = 1f;
    /// <summary>The source the squeal plays through.</summary>
    public AudioSource? Source;
    private VehicleController? vehicle;

    /// <summary>How hard the tyres squeal now, 0 to 1, smoothed so a bump does not chirp.</summary>
    public float Amount { get; private set; }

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
        var target = Slide(vehicle);
        // Quick to start, slower to die away, as a tyre lets go and takes hold again.
        var rate = target > Amount ? 12f : 5f;
        Amount += (target - Amount) * MathF.Min(1f, Clock.DeltaTime * rate);
        if (Amount < 0.01f) Amount = target < 0.01f ? 0f : Amount;
        Source.Volume = Level * Amount;
        Source.Pitch = 0.85f + 0.35f * Amount;
        if (Amount > 0 && !Source.IsPlaying) Source.Play();
        else if (Amount == 0 && Source.IsPlaying) Source.Stop();
    }

    /// <summary>The mean squeal of the wheels on the ground this moment.</summary>
    public static float Slide(VehicleController vehicle)
    {
        var speed = Ramp(MathF.Abs(vehicle.ForwardSpeed), QuietBelow, FullFrom);
        if (speed == 0) return 0;
        var sum = 0f;
        var wheels = vehicle.Wheels;
        var braking = vehicle.IsBraking && !vehicle.IsReversing;
        for (var i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (!w.Grounded) continue;
            var slide = Ramp(w.SideSlip, SlideFrom, SlideFull);
            sum += braking || slide > 0 ? MathF.Max(slide, Ramp(w.GripUse, GripFrom, GripFull)) : 0;
        }
        return wheels.Count == 0 ? 0 : speed * sum / wheels.Count;
    }

    private static float Ramp(float value, float from, float full) => Math.Clamp((value - from) / (full - from), 0f, 1f);
}
