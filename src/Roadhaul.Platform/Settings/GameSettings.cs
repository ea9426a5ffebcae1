namespace Roadhaul.Platform.Settings;

/// <summary>
/// The player's settings, kept in settings.json beside the progress file and written at once on every change.
/// A missing or unusable value reads its default; the file itself is opened, saved and set aside like the progress file.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The window's size in pixels until the player changes it.</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    // At 100 % the canvas already fills the window one way; more would push its edges out of sight.
    /// <summary>The interface scale's range and default, percent.</summary>
    public const int MinScale = 75, MaxScale = 100, DefaultScale = 100;

    private const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullscreenKey = "Fullscreen", VSyncKey = "VSync";
    private const string ScaleKey = "InterfaceScale", QualityKey = "Quality";
    private const string MasterKey = "MasterVolume", MusicKey = "MusicVolume", EffectsKey = "EffectsVolume";
    private const string OnScreenKey = "OnScreenControls", PauseKey = "PauseOnFocusLoss", FrameRateKey = "ShowFrameRate";
    private const string StickDeadZoneKey = "StickDeadZone", TiltDeadZoneKey = "TiltDeadZone", SensitivityKey = "SteeringSensitivity";
    private const string MirrorsKey = "Mirrors", MapKey = "ShowMap", GearboxKey = "ManualGears";
    private const string KeysPrefix = "Keys.", PadPrefix = "Pad.";

    private GameSettings(Prefs file)
    {
        File = file;
        Bindings.Load(SavedKeys, SavedPad,
            Float(StickDeadZoneKey, ControlBindings.DefaultStickDeadZone), Float(TiltDeadZoneKey, ControlBindings.DefaultTiltDeadZone), Float(SensitivityKey, 1f));
        Bindings.Changed += SaveBindings;
    }

    /// <summary>Settings with their defaults, kept in memory only (tests, tools).</summary>
    public static GameSettings InMemory() => new(Prefs.InMemory());

    /// <summary>Opens settings.json in that folder; a broken one is set aside with a notice and the defaults apply.</summary>
    public static GameSettings Open(string folder) => new(Prefs.Open(folder, SaveFile.Settings));

    /// <summary>The file's store; its problems and save failures reach the player as the progress file's do.</summary>
    public Prefs File { get; }
    /// <summary>The player's key and gamepad bindings, dead zones and sensitivity; saved on every change.</summary>
    public ControlBindings Bindings { get; } = new();

    /// <summary>
    /// The window's width in pixels, <see cref="WindowSizes.MinWidth"/> to <see cref="WindowSizes.MaxWidth"/>.
    /// </summary>
    public int WindowWidth
    {
        get => Int(WidthKey, DefaultWidth, WindowSizes.MinWidth, WindowSizes.MaxWidth);
        set => File.SetInt(WidthKey, Math.Clamp(value, WindowSizes.MinWidth, WindowSizes.MaxWidth));
    }

    /// <summary>
    /// The window's height in pixels, <see cref="WindowSizes.MinHeight"/> to <see cref="WindowSizes.MaxHeight"/>.
    /// </summary>
    public int WindowHeight
    {
        get => Int(HeightKey, DefaultHeight, WindowSizes.MinHeight, WindowSizes.MaxHeight);
        set => File.SetInt(HeightKey, Math.Clamp(value, WindowSizes.MinHeight, WindowSizes.MaxHeight));
    }

    /// <summary>Whether the game fills the screen; off by default.</summary>
    public bool Fullscreen { get => Bool(FullscreenKey, false); set => File.SetInt(FullscreenKey, value ? 1 : 0); }
    /// <summary>Whether frames wait for the display's refresh; on by default.</summary>
    public bool VSync { get => Bool(VSyncKey, true); set => File.SetInt(VSyncKey, value ? 1 : 0); }

    /// <summary>The interface's size in percent of the letterboxed reference canvas.</summary>
    public int InterfaceScale
    {
        get => Int(ScaleKey, DefaultScale, MinScale, MaxScale);
        set => File.SetInt(ScaleKey, Math.Clamp(value, MinScale, MaxScale));
    }

    /// <summary>The graphics quality chosen; the tier the memory gives by default.</summary>
    public QualityChoice Quality { get => Choice(QualityKey, QualityChoice.FromMemory); set => File.SetInt(QualityKey, (int)value); }

    /// <summary>The volume of everything, 0–1.</summary>
    public float MasterVolume { get => Volume(MasterKey); set => File.SetFloat(MasterKey, Clamp01(value)); }
    /// <summary>The music's volume, 0–1, under the master volume.</summary>
    public float MusicVolume { get => Volume(MusicKey); set => File.SetFloat(MusicKey, Clamp01(value)); }
    /// <summary>The volume of the world's and the interface's sounds, 0–1, under the master volume.</summary>
    public float EffectsVolume { get => Volume(EffectsKey); set => File.SetFloat(EffectsKey, Clamp01(value)); }

    /// <summary>When the on-screen driving controls show; automatic by default.</summary>
    public OnScreenControls OnScreenControls { get => Choice(OnScreenKey, OnScreenControls.Automatic); set => File.SetInt(OnScreenKey, (int)value); }
    /// <summary>The small route map shows on the driving screen; the map key opens the full one either way.</summary>
    public bool ShowMap { get => Bool(MapKey, true); set => File.SetInt(MapKey, value ? 1 : 0); }
    /// <summary>When the side mirrors show; always by default.</summary>
    public MirrorMode Mirrors { get => Choice(MirrorsKey, MirrorMode.On); set => File.SetInt(MirrorsKey, (int)value); }
    /// <summary>Whether a drive holds while the window is away; on by default.</summary>
    public bool PauseOnFocusLoss { get => Bool(PauseKey, true); set => File.SetInt(PauseKey, value ? 1 : 0); }
    /// <summary>Whether the frame rate shows in a corner; off by default.</summary>
    public bool ShowFrameRate { get => Bool(FrameRateKey, false); set => File.SetInt(FrameRateKey, value ? 1 : 0); }
    /// <summary>The player changes gear with the shift keys; otherwise the gearbox is automatic.</summary>
    public bool ManualGears { get => Bool(GearboxKey, false); set => File.SetInt(GearboxKey, value ? 1 : 0); }

    private void SaveBindings() => File.Batch(() =>
    {
        for (var a = 0; a < ControlBindings.ActionCount; a++)
        {
            var action = (DrivingAction)a;
            File.SetString(KeysPrefix + action, string.Join(' ', Bindings.KeysFor(action)));
            File.SetString(PadPrefix + action, Bindings.PadFor(action).ToString());
        }
        File.SetFloat(StickDeadZoneKey, Bindings.StickDeadZone);
        File.SetFloat(TiltDeadZoneKey, Bindings.TiltDeadZone);
        File.SetFloat(SensitivityKey, Bindings.Sensitivity);
    });

    // A key list that names a key this game does not know, or a reserved one, is not used: the defaults drive instead.
    private Key[]? SavedKeys(DrivingAction action)
    {
        if (!File.Has(KeysPrefix + action, PrefKind.Text)) return null;
        var names = File.GetString(KeysPrefix + action).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var keys = new List<Key>();
        foreach (var name in names)
        {
            if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || ControlBindings.Refusal(key) is not null) return null;
            if (!keys.Contains(key)) keys.Add(key);
        }
        return keys.ToArray();
    }

    private PadInput? SavedPad(DrivingAction action) =>
        File.Has(PadPrefix + action, PrefKind.Text) && Enum.TryParse<PadInput>(File.GetString(PadPrefix + action), ignoreCase: false, out var input) && Enum.IsDefined(input)
            ? input
            : null;

    private int Int(string key, int fallback, int min, int max)
    {
        if (!File.Has(key, PrefKind.Int)) return fallback;
        var v = File.GetInt(key);
        return v < min || v > max ? fallback : v;
    }

    private bool Bool(string key, bool fallback) => File.Has(key, PrefKind.Int) ? File.GetInt(key) != 0 : fallback;

    private T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        if (!File.Has(key, PrefKind.Int)) return fallback;
        var v = (T)(object)File.GetInt(key);
        return Enum.IsDefined(v) ? v : fallback;
    }

    private float Float(string key, float fallback) => File.Has(key, PrefKind.Float) ? File.GetFloat(key) : fallback;

    private float Volume(string key)
    {
        var v = Float(key, 1f);
        return float.IsFinite(v) ? Clamp01(v) : 1f;
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
