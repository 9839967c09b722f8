namespace Korvessa.Engine;

/// <summary>Random numbers as the game uses them.</summary>
public interface IRandom
{
    /// <summary>An integer from <paramref name="min"/> up to <paramref name="maxExclusive"/> − 1 (the upper bound is excluded).</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both bounds included.</summary>
    float Range(float min, float max);
}

/// <summary>A seeded generator, so a world's random numbers can be replayed.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _random = new(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        if (max <= min)
            return min;
        // Next(0, int.MaxValue) / (int.MaxValue - 1) reaches both 0 and 1.
        var unit = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * unit);
    }
}
