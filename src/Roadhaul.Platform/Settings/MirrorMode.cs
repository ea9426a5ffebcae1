namespace Roadhaul.Platform.Settings;

/// <summary>When the side mirrors show; the reversing camera shows whenever the vehicle reverses, whatever this says.</summary>
public enum MirrorMode
{
    /// <summary>Always.</summary>
    On,
    /// <summary>Only while the vehicle reverses.</summary>
    WhenReversing,
    /// <summary>Never.</summary>
    Off,
}
