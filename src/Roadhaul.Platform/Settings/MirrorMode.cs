namespace Roadhaul.Platform.Settings;

/// <summary>When the side mirrors show; the reversing camera shows whenever the vehicle reverses, whatever this says.</summary>
public enum MirrorMode { On, WhenReversing, Off }
