namespace Roadhaul.Platform.Vehicles;

/// <summary>Indicator, brake and reverse lamps of the vehicle on this object, and the indicator's tick.</summary>
public sealed class VehicleLamps : Behaviour
{
    /// <summary>Blinks per second of an indicator.</summary>
    public const float BlinkRate = 1.5f;

    /// <summary>The left indicator lamps.</summary>
    public List<MeshRenderer> LeftIndicators = new();
    /// <summary>The right indicator lamps.</summary>
    public List<MeshRenderer> RightIndicators = new();
    /// <summary>The brake lamps, lit while braking.</summary>
    public List<MeshRenderer> BrakeLights = new();
    /// <summary>The reversing lamps, lit while reversing.</summary>
    public List<MeshRenderer> ReverseLights = new();
    /// <summary>The source that ticks with the indicators.</summary>
    public AudioSource? Ticker;

    private static readonly Color Amber = Color.Hex(0xFFA51F);
    private static readonly Color AmberOff = Color.Hex(0x5A3A10);
    private static readonly Color BrakeOn = Color.Hex(0xFF2A1A);
    private static readonly Color BrakeOff = Color.Hex(0x5A1410);
    private static readonly Color ReverseOn = Color.Hex(0xF4F6FF);
    private static readonly Color ReverseOff = Color.Hex(0x6A6C70);

    private VehicleController? vehicle;
    private bool wasLit;

    /// <summary>Whether blinking lamps are lit at this moment (they are dark half of each blink).</summary>
    public bool BlinkLit { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>();
        // A Ticker assigned before Start is kept; only a missing one is created.
        Ticker ??= GameObject.AddComponent(new AudioSource { Clip = VehicleSounds.Tick, Volume = 0.6f });
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (vehicle is null) return;
        if (Ticker is not null) Ticker.Centred = vehicle.IsPlayer;
        var state = vehicle.Indicator;
        BlinkLit = state != IndicatorState.Off && Clock.Time * BlinkRate % 1.0 < 0.5;
        if (BlinkLit != wasLit && state != IndicatorState.Off) Ticker?.Play();
        wasLit = BlinkLit;
        var left = BlinkLit && state is IndicatorState.Left or IndicatorState.Hazard;
        var right = BlinkLit && state is IndicatorState.Right or IndicatorState.Hazard;
        Paint(LeftIndicators, left ? Amber : AmberOff);
        Paint(RightIndicators, right ? Amber : AmberOff);
        Paint(BrakeLights, vehicle.IsBraking ? BrakeOn : BrakeOff);
        Paint(ReverseLights, vehicle.IsReversing ? ReverseOn : ReverseOff);
    }

    private static void Paint(List<MeshRenderer> lamps, Color color)
    {
        foreach (var lamp in lamps) lamp.Material.Color = color;
    }
}
