namespace Roadhaul.Platform.Vehicles;

/// <summary>An automatic gearbox: shifts up near the rev limit, down when revs fall, with a short pause of drive per shift.</summary>
public sealed class Gearbox
{
    private const float ShiftTime = 0.3f;
    private float shiftTimer;
    private VehicleTuning tuning;

    public Gearbox(VehicleTuning tuning) => this.tuning = tuning;

    public VehicleTuning Tuning
    {
        get => tuning;
        internal set
        {
            tuning = value;
            Gear = Math.Min(Gear, value.GearRatios.Count - 1);
        }
    }

    /// <summary>Current forward gear, counted from 0.</summary>
    public int Gear { get; private set; }
    public bool Shifting => shiftTimer > 0;
    public float Ratio => Tuning.GearRatios[Gear];

    /// <summary>Revs the engine turns at this wheel speed through a gear of that ratio.</summary>
    public float RpmAtRatio(float wheelRadPerSecond, float ratio) =>
        MathF.Abs(wheelRadPerSecond) * ratio * Tuning.FinalDrive * 60f / MathF.Tau;

    private float RpmAt(float wheelRadPerSecond, int gear) => RpmAtRatio(wheelRadPerSecond, Tuning.GearRatios[gear]);

    public void Update(float wheelRadPerSecond, float throttle, float dt)
    {
        if (shiftTimer > 0) { shiftTimer -= dt; return; }
        var rpm = RpmAt(wheelRadPerSecond, Gear);
        var top = Tuning.GearRatios.Count - 1;
        if (Gear < top && rpm > Tuning.MaxRpm * (throttle > 0.5f ? 0.88f : 0.7f)) Shift(Gear + 1);
        else if (Gear > 0 && RpmAt(wheelRadPerSecond, Gear - 1) < Tuning.MaxRpm * (throttle > 0.5f ? 0.72f : 0.55f)) Shift(Gear - 1);
    }

    public void Reset()
    {
        Gear = 0;
        shiftTimer = 0;
    }

    private void Shift(int to)
    {
        Gear = to;
        shiftTimer = ShiftTime;
    }
}
