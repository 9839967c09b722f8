namespace Korvessa.MapGen.Composition;

/// <summary>
/// Smooth 2D value noise in [-1, 1], made of arithmetic only (no trigonometry from the runtime's maths
/// library), so edges wobble identically everywhere.
/// </summary>
internal sealed class ValueNoise(ulong seed)
{
    /// <summary>Two octaves: features about <paramref name="scale"/> units wide plus half-size detail.</summary>
    public double At(double x, double y, double scale = 4.0) =>
        (Octave(x / scale, y / scale, 0) + 0.5 * Octave(x * 2 / scale, y * 2 / scale, 1)) / 1.5;

    private double Octave(double x, double y, ulong octave)
    {
        var ix = Math.Floor(x);
        var iy = Math.Floor(y);
        var tx = Smooth(x - ix);
        var ty = Smooth(y - iy);
        var a = Lattice((long)ix, (long)iy, octave);
        var b = Lattice((long)ix + 1, (long)iy, octave);
        var c = Lattice((long)ix, (long)iy + 1, octave);
        var d = Lattice((long)ix + 1, (long)iy + 1, octave);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    private static double Smooth(double t) => t * t * (3 - 2 * t);

    private double Lattice(long x, long y, ulong octave)
    {
        var h = seed ^ (octave * 0xD6E8FEB86659FD93UL);
        h ^= (ulong)x * 0x9E3779B97F4A7C15UL;
        h = (h ^ (h >> 29)) * 0xBF58476D1CE4E5B9UL;
        h ^= (ulong)y * 0xC2B2AE3D27D4EB4FUL;
        h = (h ^ (h >> 32)) * 0x94D049BB133111EBUL;
        h ^= h >> 29;
        return (h >> 11) * (2.0 / (1UL << 53)) - 1.0;
    }
}
