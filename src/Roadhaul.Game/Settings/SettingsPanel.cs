using Roadhaul.Platform;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The settings screen over any other: four tabs of display, sound, controls and game settings, each change saved and
/// put into effect at once. A binding button waits for the next key or gamepad input and binds it; Esc gives up.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>How long a binding button waits for a key, in seconds of real time.</summary>
    public const float ListenSeconds = 6f;
    public const int VolumeStep = 10, ScaleStep = 5;
    public const float SensitivityStep = 0.1f, DeadZoneStep = 0.02f;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadInput[] AllPadInputs = Enum.GetValues<PadInput>();

    /// <summary>The tab pages: 0 display, 1 sound, 2 controls, 3 game.</summary>
    public List<GameObject> Tabs = new();
    /// <summary>The marks under the tab buttons, in the order of <see cref="Tabs"/>.</summary>
    public List<GameObject> TabMarks = new();
    /// <summary>The value label of each row, indexed by <see cref="SettingRow"/>.</summary>
    public List<Label> Values = new();
    /// <summary>The caption of each action's key button, indexed by <see cref="DrivingAction"/>.</summary>
    public List<Label> KeyCaptions = new();
    public List<Label> PadCaptions = new();
    /// <summary>Says what a binding did: a conflict, a refusal, or what is awaited.</summary>
    public Label Notice = null!;

    // Pad inputs held when the wait began (the A that pressed the button): each counts only once let go and pushed again.
    private readonly bool[] heldBefore = new bool[AllPadInputs.Length];
    private int listening = -1;
    private bool listeningPad, armed;
    private float listenLeft;

    public int Tab { get; private set; }
    public bool Listening => listening >= 0;

    public void Open()
    {
        // Last among the roots, so it draws over the screen that opened it and shields it from the pointer.
        GameObject.Transform.SiblingIndex = int.MaxValue;
        GameObject.SetActive(true);
        Notice.Text = "";
        ShowTab(0);
    }

    public void Close()
    {
        StopListening();
        GameObject.SetActive(false);
    }

    public void ShowTab(int tab)
    {
        StopListening();
        Tab = tab;
        for (var i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].SetActive(i == tab);
            TabMarks[i].SetActive(i == tab);
        }
        Refresh();
    }

    public void WindowSize(int step)
    {
        var sizes = SizesWithCurrent();
        var at = sizes.IndexOf((Settings.WindowWidth, Settings.WindowHeight));
        var (w, h) = sizes[(at + step + sizes.Count) % sizes.Count];
        Settings.WindowWidth = w;
        Settings.WindowHeight = h;
        Refresh();
    }

    public void Fullscreen() { Settings.Fullscreen = !Settings.Fullscreen; Refresh(); }
    public void VSync() { Settings.VSync = !Settings.VSync; Refresh(); }
    public void InterfaceScale(int step) { Settings.InterfaceScale += step * ScaleStep; Refresh(); }

    public void Quality(int step)
    {
        Settings.Quality = Cycle(Settings.Quality, step);
        QualityChoices.Apply(Engine);
        Refresh();
    }

    public void MasterVolume(int step) { Settings.MasterVolume = StepVolume(Settings.MasterVolume, step); Refresh(); }
    public void MusicVolume(int step) { Settings.MusicVolume = StepVolume(Settings.MusicVolume, step); Refresh(); }
    public void EffectsVolume(int step) { Settings.EffectsVolume = StepVolume(Settings.EffectsVolume, step); Refresh(); }

    public void Sensitivity(int step) { Settings.Bindings.Sensitivity = Round(Settings.Bindings.Sensitivity + step * SensitivityStep); Refresh(); }
    public void StickDeadZone(int step) { Settings.Bindings.StickDeadZone = Round(Settings.Bindings.StickDeadZone + step * DeadZoneStep); Refresh(); }
    public void TiltDeadZone(int step) { Settings.Bindings.TiltDeadZone = Round(Settings.Bindings.TiltDeadZone + step * DeadZoneStep); Refresh(); }
    public void OnScreenControls(int step) { Settings.OnScreenControls = Cycle(Settings.OnScreenControls, step); Refresh(); }
    public void Mirrors(int step) { Settings.Mirrors = Cycle(Settings.Mirrors, step); Refresh(); }
    public void ShowMap() { Settings.ShowMap = !Settings.ShowMap; Refresh(); }
    /// <summary>Either arrow switches between the automatic and the manual gearbox: there are only the two.</summary>
    public void Gearbox(int step) { Settings.ManualGears = !Settings.ManualGears; Refresh(); }

    public void RestoreControls()
    {
        StopListening();
        Settings.Bindings.RestoreDefaults();
        Notice.Text = "Controls are back to their defaults.";
        Refresh();
    }

    public void PauseOnFocusLoss() { Settings.PauseOnFocusLoss = !Settings.PauseOnFocusLoss; Refresh(); }
    public void ShowFrameRate() { Settings.ShowFrameRate = !Settings.ShowFrameRate; Refresh(); }

    /// <summary>The key button of an action: the next key pressed becomes its key.</summary>
    public void ListenKey(int action) => Listen(action, pad: false);

    public void ListenPad(int action) => Listen(action, pad: true);

    private void Listen(int action, bool pad)
    {
        StopListening();
        listening = action;
        listeningPad = pad;
        // The key or button that pressed this one must not bind itself.
        armed = false;
        listenLeft = ListenSeconds;
        for (var i = 0; i < AllPadInputs.Length; i++) heldBefore[i] = Input.PadValue(AllPadInputs[i]) > 0.6f;
        Engine.Ui.Capturing = true;
        (pad ? PadCaptions : KeyCaptions)[action].Text = "…";
        Notice.Text = $"{(pad ? "Press a gamepad button, trigger or stick" : "Press a key")} for {BindingNames.Of((DrivingAction)action)} (Esc to keep it as it is)";
    }

    protected override void Update()
    {
        if (listening < 0) return;
        if (!armed) { armed = true; return; }
        listenLeft -= Clock.RealDeltaTime;
        if (Input.WasPressed(Key.Escape) || listenLeft <= 0)
        {
            Notice.Text = "";
            StopListening();
            return;
        }
        var action = (DrivingAction)listening;
        if (listeningPad)
        {
            if (PressedPadInput() is not { } input) return;
            Notice.Text = Settings.Bindings.BindPad(action, input);
        }
        else
        {
            if (PressedKey() is not { } key) return;
            Notice.Text = ControlBindings.Refusal(key) ?? Settings.Bindings.BindKey(action, key);
        }
        StopListening();
    }

    private Key? PressedKey()
    {
        foreach (var key in AllKeys)
            if (Input.WasPressed(key)) return key;
        return null;
    }

    private PadInput? PressedPadInput()
    {
        for (var i = 0; i < AllPadInputs.Length; i++)
        {
            var pushed = Input.PadValue(AllPadInputs[i]) > 0.6f;
            if (!pushed) heldBefore[i] = false;
            else if (!heldBefore[i] && AllPadInputs[i] != PadInput.None) return AllPadInputs[i];
        }
        return null;
    }

    private void StopListening()
    {
        if (listening < 0) return;
        listening = -1;
        if (IsLive()) Engine.Ui.Capturing = false;
        Refresh();
    }

    private bool IsLive() => GameObject.Scene.IsLive;

    protected override void OnDisable()
    {
        StopListening();
        Engine.Ui.Capturing = false;
    }

    /// <summary>Rewrites every value and binding caption; runs on each change, not every frame.</summary>
    public void Refresh()
    {
        for (var row = 0; row < Values.Count; row++) Values[row].Text = SettingTexts.Of((SettingRow)row, Settings);
        for (var a = 0; a < KeyCaptions.Count; a++)
        {
            if (a == listening) continue;
            KeyCaptions[a].Text = BindingNames.Keys(Settings.Bindings.KeysFor((DrivingAction)a));
            PadCaptions[a].Text = BindingNames.Of(Settings.Bindings.PadFor((DrivingAction)a));
        }
    }

    private List<(int Width, int Height)> SizesWithCurrent()
    {
        var sizes = new List<(int, int)>(WindowSizes.Common);
        var current = (Settings.WindowWidth, Settings.WindowHeight);
        if (!sizes.Contains(current))
        {
            sizes.Add(current);
            sizes.Sort((a, b) => (a.Item1 * a.Item2).CompareTo(b.Item1 * b.Item2));
        }
        return sizes;
    }

    private static float StepVolume(float volume, int step) =>
        Math.Clamp(MathF.Round(volume * 100f / VolumeStep + step) * VolumeStep / 100f, 0f, 1f);

    private static float Round(float v) => MathF.Round(v * 100f) / 100f;

    private static T Cycle<T>(T value, int step) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        var at = Array.IndexOf(all, value);
        return all[(at + step + all.Length) % all.Length];
    }
}
