namespace Roadhaul.Game.Settings;

/// <summary>The settings screen's rows that show a value; the screen's value labels are indexed by these.</summary>
public enum SettingRow
{
    WindowSize, Fullscreen, VSync, InterfaceScale, Quality,
    MasterVolume, MusicVolume, EffectsVolume,
    Sensitivity, StickDeadZone, TiltDeadZone, OnScreenControls, Gearbox,
    PauseOnFocusLoss, ShowFrameRate, Mirrors, ShowMap,
}
