namespace Korvessa.SoundGen.Synthesis;

/// <summary>SplitMix64: a small generator whose sequence depends only on its seed.</summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A stable seed from a text (FNV-1a; string.GetHashCode changes between runs).</summary>
    public static ulong SeedFrom(string text, int salt = 0)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        hash ^= (ulong)(uint)salt;
        hash *= 1099511628211UL;
        return hash;
    }

    public ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextUInt64() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextUnit() * 2.0 - 1.0;
}
