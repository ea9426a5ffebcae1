namespace Roadhaul.Platform.Vehicles;

/// <summary>The engine of the vehicle on its object, made as it runs from the revs, the pedal and how hard it pulls.</summary>
public sealed class EngineAudio : Behaviour
{
    /// <summary>The source the engine plays through; it takes the synthesised engine as its sound.</summary>
    public AudioSource? Source;
    /// <summary>What this kind of engine sounds like.</summary>
    public EngineCharacter Character = EngineCharacter.Plain;
    /// <summary>Big diesels sound deeper.</summary>
    public float BasePitch = 1f;
    /// <summary>Scales the engine's loudness, so it stands where the game's levels want it in the mix.</summary>
    public float Level = 1f;
    private VehicleController? vehicle;
    private EngineSynth? synth;

    /// <summary>The engine being synthesised, made at start.</summary>
    public EngineSynth? Synth => synth;

    /// <inheritdoc/>
    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>();
        synth = new EngineSynth(Character);
        Source ??= GameObject.AddComponent(new AudioSource { Loop = true });
        Source.Synth = synth;
        Source.Play();
    }

    // A vehicle switched off falls silent even where its engine plays on another object.
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (synth is null || Source is null) return;
        Source.Synth = synth;
        Source.Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Source?.Stop();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (vehicle is null || Source is null || synth is null) return;
        var revs = vehicle.Rpm / vehicle.Tuning.MaxRpm;
        var pulling = !vehicle.Gearbox.Shifting;
        synth.TargetHz = Character.Hz * BasePitch * (0.55f + 1.5f * revs);
        synth.Throttle = vehicle.Throttle;
        synth.Load = pulling ? vehicle.Throttle : 0;
        synth.Limiting = pulling && vehicle.Throttle > 0.5f && revs > 0.96f;
        Source.Volume = Level * (0.4f + 0.2f * vehicle.Throttle + 0.15f * revs);
        Source.Centred = vehicle.IsPlayer;
    }
}
