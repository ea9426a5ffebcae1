namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Speedometer, gear, indicator arrows and the buttons for indicators, hazard lights, camera view and reset.
/// </summary>
public sealed class Dashboard : Behaviour
{
    /// <summary>Raised when an indicator button (or its key) switches: true when it switched an indicator on, false off. The hazard button does not raise it.</summary>
    public event Action<bool>? IndicatorSwitched;

    /// <summary>The vehicle it shows; the scene's player vehicle when null or off.</summary>
    public VehicleController? Vehicle;
    /// <summary>The camera its view button switches; the scene's active chase camera when null.</summary>
    public ChaseCamera? Camera;
    /// <summary>Shows the speed in km/h.</summary>
    public Label? SpeedLabel;
    /// <summary>Shows the gear: its number, or R while reversing.</summary>
    public Label? GearLabel;
    /// <summary>"A" while the gearbox shifts itself, "M" while the player shifts.</summary>
    public Label? GearboxLabel;
    /// <summary>The speedometer's needle, turned through <see cref="Sweep"/> from 0 to <see cref="DialTop"/>.</summary>
    public Image? Needle;
    /// <summary>Lights while the left indicator or the hazard lights are on.</summary>
    public Image? LeftArrow;
    /// <summary>Lights while the right indicator or the hazard lights are on.</summary>
    public Image? RightArrow;
    /// <summary>Where a scene puts its pause button.</summary>
    public GameObject? PauseSlot;
    /// <summary>The figures on the dial's scale, evenly from 0 to <see cref="DialTop"/>.</summary>
    public List<Label> DialNumbers = new();
    /// <summary>The needle's sweep: this many km/h at full deflection.</summary>
    public float DialTop
    {
        get => dialTop;
        set
        {
            dialTop = value;
            LabelScale();
        }
    }
    /// <summary>The needle's sweep in degrees, centred on twelve o'clock.</summary>
    public const float Sweep = 240f;

    private static readonly Color ArrowOn = Color.Hex(0x3DDC5C);
    private static readonly Color ArrowOff = new(1, 1, 1, 0.16f);
    private static readonly Color ForwardGear = Color.Hex(0xF5A623);
    private static readonly Color ReverseGear = Color.Hex(0xF4F6FA);

    private float dialTop = 160f;

    private VehicleController? Driven => Vehicle is { IsActiveAndEnabled: true } ? Vehicle : VehicleController.CurrentPlayer(Scene);

    /// <summary>Switches the left indicator on, or off when it is on.</summary>
    public void LeftIndicator() => Indicate(IndicatorState.Left);

    /// <summary>Switches the right indicator on, or off when it is on.</summary>
    public void RightIndicator() => Indicate(IndicatorState.Right);

    /// <summary>Toggles all indicators.</summary>
    public void Hazard()
    {
        if (Driven is not { } v) return;
        v.Indicator = v.Indicator == IndicatorState.Hazard ? IndicatorState.Off : IndicatorState.Hazard;
    }

    /// <summary>Switches the chase camera to its next view.</summary>
    public void CameraView() => (Camera ?? Scene.All<ChaseCamera>().FirstOrDefault(c => c.IsActiveAndEnabled))?.NextView();

    /// <summary>Puts the driven vehicle back on its wheels on the nearest road.</summary>
    public void ResetVehicle() => Driven?.GetComponent<VehicleReset>()?.ResetVehicle();

    private void Indicate(IndicatorState side)
    {
        if (Driven is not { } v) return;
        if (v.Indicator == side)
        {
            v.Indicator = IndicatorState.Off;
            IndicatorSwitched?.Invoke(false);
        }
        else
        {
            v.Indicator = side;
            IndicatorSwitched?.Invoke(true);
        }
    }

    /// <inheritdoc/>
    protected override void Start() => LabelScale();

    private void LabelScale()
    {
        for (var i = 0; i < DialNumbers.Count; i++)
            DialNumbers[i].Text = ((int)(dialTop * i / Math.Max(1, DialNumbers.Count - 1))).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The numbers a dial shows, made before the first drive: the runtime makes each small number's text only the first
    // time it is asked for, so a climbing speed would otherwise leave a new string behind every few frames.
    private static readonly string[] Numbers = Enumerable.Range(0, 400).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static string Whole(int n) => n >= 0 && n < Numbers.Length ? Numbers[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.ActionPressed(DrivingAction.IndicatorLeft)) LeftIndicator();
        if (Input.ActionPressed(DrivingAction.IndicatorRight)) RightIndicator();
        if (Input.ActionPressed(DrivingAction.Hazard)) Hazard();
        if (Driven is not { } v) return;
        var speed = v.CurrentSpeed;
        if (SpeedLabel is not null) SpeedLabel.Text = Whole((int)MathF.Round(speed));
        if (GearLabel is not null)
        {
            GearLabel.Text = v.IsReversing ? "R" : Whole(v.CurrentGear + 1);
            GearLabel.Color = v.IsReversing ? ReverseGear : ForwardGear;
        }
        if (GearboxLabel is not null) GearboxLabel.Text = v.Gearbox.Manual ? "M" : "A";
        if (Needle is not null) Needle.Rotation = Sweep * (Math.Clamp(speed / DialTop, 0, 1) - 0.5f);
        var lit = v.GetComponent<VehicleLamps>()?.BlinkLit ?? false;
        if (LeftArrow is not null) LeftArrow.Color = lit && v.Indicator is IndicatorState.Left or IndicatorState.Hazard ? ArrowOn : ArrowOff;
        if (RightArrow is not null) RightArrow.Color = lit && v.Indicator is IndicatorState.Right or IndicatorState.Hazard ? ArrowOn : ArrowOff;
    }
}
