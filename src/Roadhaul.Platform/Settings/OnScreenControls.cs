namespace Roadhaul.Platform.Settings;

/// <summary>When the on-screen driving controls show: automatic hides them while keys or a gamepad drive.</summary>
public enum OnScreenControls { Automatic, Always, Never }
