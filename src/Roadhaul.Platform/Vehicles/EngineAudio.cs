namespace Roadhaul.Platform.Vehicles;

/// <summary>Plays the engine loop of the vehicle on its object, pitched by the revs and louder under throttle.</summary>
public sealed class EngineAudio : Behaviour
{
    public AudioSource? Source;
    /// <summary>The loop this vehicle's engine plays, before pitching.</summary>
    public SoundClip Clip = VehicleSounds.Engine;
    /// <summary>Big diesels sound deeper.</summary>
    public float BasePitch = 1f;
    private VehicleController? vehicle;

    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>();
        Source ??= GameObject.AddComponent(new AudioSource { Clip = Clip, Loop = true });
        Source.Play();
    }

    protected override void Update()
    {
        if (vehicle is null || Source is null) return;
        var revs = vehicle.Rpm / vehicle.Tuning.MaxRpm;
        Source.Pitch = BasePitch * (0.55f + 1.5f * revs);
        Source.Volume = 0.25f + 0.35f * vehicle.Throttle + 0.2f * revs;
    }
}
