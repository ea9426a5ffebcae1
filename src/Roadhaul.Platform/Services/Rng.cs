namespace Roadhaul.Platform.Services;

/// <summary>Random integers; seeded in tests so runs repeat.</summary>
public sealed class Rng
{
    private readonly Random random;

    public Rng(int? seed) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>An integer from min (inclusive) to max (exclusive).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
