namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A gearbox with a short pause of drive per shift. Automatic: shifts up near the rev limit and down when revs fall; a
/// shift down holds that gear as the highest until a shift up or a stop. Manual: changes only when told, at once.
/// Neither ever puts the engine past its rev limit.
/// </summary>
public sealed class Gearbox
{
    private const float ShiftTime = 0.3f;
    /// <summary>A shift down that would spin the engine past this share of its rev limit is refused.</summary>
    private const float OverRev = 0.97f;
    private float shiftTimer;
    private VehicleTuning tuning;

    /// <summary>A gearbox in first gear, automatic, for that tuning.</summary>
    public Gearbox(VehicleTuning tuning) => this.tuning = tuning;

    /// <summary>The gear ratios and limits it shifts by; a smaller set takes it down to its own top gear.</summary>
    public VehicleTuning Tuning
    {
        get => tuning;
        internal set
        {
            tuning = value;
            Gear = Math.Min(Gear, value.GearRatios.Count - 1);
            if (HeldGear is { } held) HeldGear = Math.Min(held, Gear);
        }
    }

    /// <summary>Current forward gear, counted from 0.</summary>
    public int Gear { get; private set; }
    /// <summary>Shifts only when told to.</summary>
    public bool Manual { get; set; }
    /// <summary>In automatic, the highest gear the player holds it to, or null when it chooses freely.</summary>
    public int? HeldGear { get; private set; }
    /// <summary>True during the short pause of drive while a gear changes.</summary>
    public bool Shifting => shiftTimer > 0;
    /// <summary>The engaged gear's ratio.</summary>
    public float Ratio => Tuning.GearRatios[Gear];
    private int Top => Tuning.GearRatios.Count - 1;

    /// <summary>Revs the engine turns at this wheel speed through a gear of that ratio.</summary>
    public float RpmAtRatio(float wheelRadPerSecond, float ratio) =>
        MathF.Abs(wheelRadPerSecond) * ratio * Tuning.FinalDrive * 60f / MathF.Tau;

    private float RpmAt(float wheelRadPerSecond, int gear) => RpmAtRatio(wheelRadPerSecond, Tuning.GearRatios[gear]);

    /// <summary>
    /// Moves a shift on by dt seconds and, in automatic, changes gear for the wheel speed (radians per second) and the
    /// pedal (0–1).
    /// </summary>
    public void Update(float wheelRadPerSecond, float throttle, float dt)
    {
        if (shiftTimer > 0) { shiftTimer -= dt; return; }
        if (Manual) return;
        var rpm = RpmAt(wheelRadPerSecond, Gear);
        var highest = HeldGear ?? Top;
        if (Gear > highest && CanShiftTo(Gear - 1, wheelRadPerSecond)) Shift(Gear - 1);
        else if (Gear < highest && rpm > Tuning.MaxRpm * (throttle > 0.5f ? 0.88f : 0.7f)) Shift(Gear + 1);
        else if (Gear > 0 && RpmAt(wheelRadPerSecond, Gear - 1) < Tuning.MaxRpm * (throttle > 0.5f ? 0.72f : 0.55f)) Shift(Gear - 1);
    }

    /// <summary>
    /// The player's shift up, at the wheel speed in rad/s: manual takes the next gear at once; automatic lets go of a held
    /// gear. False when there is no higher gear to take.
    /// </summary>
    public bool ShiftUp(float wheelRadPerSecond)
    {
        if (!Manual)
        {
            if (HeldGear is null) return false;
            HeldGear = null;
            return true;
        }
        if (Gear >= Top) return false;
        Shift(Gear + 1);
        return true;
    }

    /// <summary>
    /// The player's shift down, at the wheel speed in rad/s: the next lower gear at once unless it would over-rev the
    /// engine; in automatic that gear is then held as the highest. False when refused.
    /// </summary>
    public bool ShiftDown(float wheelRadPerSecond)
    {
        if (Gear == 0)
        {
            if (!Manual) HeldGear = 0;
            return !Manual;
        }
        if (!CanShiftTo(Gear - 1, wheelRadPerSecond)) return false;
        Shift(Gear - 1);
        if (!Manual) HeldGear = Gear;
        return true;
    }

    /// <summary>The vehicle came to a stop: an automatic lets go of a held gear.</summary>
    public void Stopped()
    {
        if (!Manual) HeldGear = null;
    }

    /// <summary>Back to first gear, nothing held, no shift under way.</summary>
    public void Reset()
    {
        Gear = 0;
        HeldGear = null;
        shiftTimer = 0;
    }

    private bool CanShiftTo(int gear, float wheelRadPerSecond) => RpmAt(wheelRadPerSecond, gear) <= Tuning.MaxRpm * OverRev;

    private void Shift(int to)
    {
        Gear = to;
        shiftTimer = ShiftTime;
    }
}
