namespace DouDiZhu.Engine.Timing;

/// <summary>A seedable <see cref="IRandomSource"/> over the platform generator.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>A source seeded from the OS, for play outside tests.</summary>
#pragma warning disable RS0030 // the one place an unseeded generator is made
    public SeededRandom() => random = new Random();
#pragma warning restore RS0030

    public float Value() => (float)random.NextDouble() is var v && v < 1f ? v : 0.99999994f;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
