namespace Yearbook.Platform;

/// <summary>The one seeded source of random numbers; a seed gives the same game every time.</summary>
public sealed class RandomSource
{
    private Random _random;

    /// <summary>Creates a source with the given seed.</summary>
    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
