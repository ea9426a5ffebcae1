/*
 * Turns the current value of a settings row into the text for its label. SettingsPanel.Refresh
 * calls it for each label with the label's index cast to SettingRow, so the enum's order decides
 * which text lands where.
 */
using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Settings;

/// <summary>How each setting reads on the settings screen.</summary>
public static class SettingTexts
{
    /// <summary>
    /// InterfaceScale is divided by 100 because it is held in whole percent, while the volumes and
    /// dead zones are shares of 1. ShowFrameRate has no arm of its own: the default takes it, and
    /// would also take a row added without an arm.
    /// </summary>
    public static string Of(SettingRow row, GameSettings s) => row switch
    {
        SettingRow.WindowSize => $"{s.WindowWidth} × {s.WindowHeight}",
        SettingRow.Fullscreen => OnOff(s.Fullscreen),
        SettingRow.VSync => OnOff(s.VSync),
        SettingRow.InterfaceScale => Percent(s.InterfaceScale / 100f),
        SettingRow.Quality => QualityChoices.Name(s.Quality),
        SettingRow.MasterVolume => Percent(s.MasterVolume),
        SettingRow.MusicVolume => Percent(s.MusicVolume),
        SettingRow.EffectsVolume => Percent(s.EffectsVolume),
        SettingRow.Sensitivity => Percent(s.Bindings.Sensitivity),
        SettingRow.StickDeadZone => Percent(s.Bindings.StickDeadZone),
        SettingRow.TiltDeadZone => Percent(s.Bindings.TiltDeadZone),
        SettingRow.OnScreenControls => s.OnScreenControls.ToString(),
        SettingRow.Gearbox => s.ManualGears ? "Manual" : "Automatic",
        SettingRow.PauseOnFocusLoss => OnOff(s.PauseOnFocusLoss),
        SettingRow.ShowMap => OnOff(s.ShowMap),
        SettingRow.Mirrors => s.Mirrors == Platform.Settings.MirrorMode.WhenReversing ? "Reversing" : s.Mirrors.ToString(),
        _ => OnOff(s.ShowFrameRate),
    };

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// Rounds before the cast, which alone would cut the fraction off; halves go to the even
    /// integer, so 0.125 reads "12 %".
    /// </summary>
    private static string Percent(float share) => ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
