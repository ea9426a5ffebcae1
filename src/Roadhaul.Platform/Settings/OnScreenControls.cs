namespace Roadhaul.Platform.Settings;

/// <summary>When the on-screen driving controls show: automatic hides them while keys or a gamepad drive.</summary>
public enum OnScreenControls
{
    /// <summary>Shown until keys or a gamepad drive, back after a click or touch.</summary>
    Automatic,
    /// <summary>Always shown.</summary>
    Always,
    /// <summary>Never shown.</summary>
    Never,
}
