namespace Roadhaul.Platform.Settings;

/// <summary>The graphics quality the player chose: the tier the machine's memory gives, a fixed tier, or adaptive.</summary>
public enum QualityChoice
{
    /// <summary>The tier the machine's memory gives.</summary>
    FromMemory,
    /// <summary>The low tier, whatever the memory.</summary>
    Low,
    /// <summary>The medium tier, whatever the memory.</summary>
    Medium,
    /// <summary>The high tier, whatever the memory.</summary>
    High,
    /// <summary>Starts at the memory's tier and steps down once if the first seconds of a drive run slow.</summary>
    Adaptive,
}
