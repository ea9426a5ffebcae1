namespace Roadhaul.Platform.Services;

/// <summary>Random integers; seeded in tests so runs repeat.</summary>
public sealed class Rng
{
    private readonly Random random;

    /// <summary>Numbers from that seed, or a new one each run when none is given.</summary>
    public Rng(int? seed) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>An integer from min (inclusive) to max (exclusive).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number from min (inclusive) to max.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
