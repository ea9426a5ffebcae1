namespace Roadhaul.Platform.Settings;

/// <summary>The graphics quality the player chose: the tier the machine's memory gives, a fixed tier, or adaptive.</summary>
public enum QualityChoice { FromMemory, Low, Medium, High, Adaptive }
