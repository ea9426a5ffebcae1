namespace Roadhaul.Platform.Ads;

/// <summary>One recorded advertising call and the game time it was made at.</summary>
public readonly record struct AdCall(string Name, double Time);
