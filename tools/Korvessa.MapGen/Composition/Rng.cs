namespace Korvessa.MapGen.Composition;

/// <summary>
/// A small seeded generator (SplitMix64) whose sequence is fixed by this code alone, so a map comes out
/// the same on every machine and runtime.
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A double in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * Unit();

    /// <summary>An integer in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(Next() % (ulong)(max - min));

    public bool Chance(double p) => Unit() < p;

    /// <summary>Picks from weighted entries.</summary>
    public T Pick<T>(IReadOnlyList<(T Item, double Weight)> entries)
    {
        var total = 0.0;
        foreach (var e in entries)
            total += e.Weight;
        var roll = Unit() * total;
        foreach (var e in entries)
        {
            roll -= e.Weight;
            if (roll < 0)
                return e.Item;
        }
        return entries[^1].Item;
    }

    /// <summary>A stable hash of a text, for seeding per-feature generators.</summary>
    public static ulong Hash(string text)
    {
        var h = 1469598103934665603UL;
        foreach (var ch in text)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return h;
    }
}
