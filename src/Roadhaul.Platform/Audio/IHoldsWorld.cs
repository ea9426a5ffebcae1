namespace Roadhaul.Platform.Audio;

/// <summary>A behaviour that can hold the world still without stopping the clock (a pause that leaves it running); the world's sound falls silent while it does.</summary>
public interface IHoldsWorld
{
    /// <summary>True while the world's sound should be silent.</summary>
    bool HoldsWorld { get; }
}
