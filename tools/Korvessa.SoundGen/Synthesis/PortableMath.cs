namespace Korvessa.SoundGen.Synthesis;

/// <summary>
/// Sine and powers of two built only from IEEE-exact operations (+, −, ×, ÷, floor), so a sound
/// renders to the same bytes on every CPU and runtime; the library's Math.Sin/Math.Pow may differ
/// in the last bit between platforms.
/// </summary>
public static class PortableMath
{
    private const double TwoPi = 6.283185307179586;
    private const double Ln2 = 0.6931471805599453;

    /// <summary>sin(2π·cycles).</summary>
    public static double Sin2Pi(double cycles)
    {
        var r = cycles - Math.Floor(cycles + 0.5); // [-0.5, 0.5)
        if (r > 0.25) r = 0.5 - r;
        else if (r < -0.25) r = -0.5 - r;
        var x = r * TwoPi; // |x| ≤ π/2
        var x2 = x * x;
        // Taylor series to x^17: error below 1e-12 on [-π/2, π/2].
        var p = 1.0 / 355687428096000.0;
        p = p * x2 - 1.0 / 1307674368000.0;
        p = p * x2 + 1.0 / 6227020800.0;
        p = p * x2 - 1.0 / 39916800.0;
        p = p * x2 + 1.0 / 362880.0;
        p = p * x2 - 1.0 / 5040.0;
        p = p * x2 + 1.0 / 120.0;
        p = p * x2 - 1.0 / 6.0;
        p = p * x2 + 1.0;
        return x * p;
    }

    /// <summary>cos(2π·cycles).</summary>
    public static double Cos2Pi(double cycles) => Sin2Pi(cycles + 0.25);

    /// <summary>2^x.</summary>
    public static double Exp2(double x)
    {
        if (x > 1000) return double.PositiveInfinity;
        if (x < -1000) return 0;
        var n = Math.Floor(x);
        var y = (x - n) * Ln2; // [0, ln 2)
        // Taylor series of e^y to y^14: error below 1e-15 on [0, ln 2).
        var p = 1.0;
        for (var k = 14; k >= 1; k--)
            p = 1.0 + p * y / k;
        return Math.ScaleB(p, (int)n);
    }

    /// <summary>log2(x) for x &gt; 0.</summary>
    public static double Log2(double x)
    {
        if (x <= 0) return double.NegativeInfinity;
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e); // [1, 2)
        if (m > 1.4142135623730951)
        {
            m *= 0.5;
            e++;
        }
        // ln m = 2·atanh(z), z = (m−1)/(m+1), |z| ≤ 0.172.
        var z = (m - 1) / (m + 1);
        var z2 = z * z;
        var s = 0.0;
        for (var k = 23; k >= 1; k -= 2)
            s = s * z2 + 1.0 / k;
        return e + 2 * z * s / Ln2;
    }

    /// <summary>x^y for x &gt; 0 (0 for x ≤ 0).</summary>
    public static double Pow(double x, double y) => x <= 0 ? 0 : Exp2(y * Log2(x));

    /// <summary>Frequency ratio of a pitch offset in semitones.</summary>
    public static double SemitoneRatio(double semitones) => Exp2(semitones / 12.0);

    /// <summary>Linear gain of a level in decibels.</summary>
    public static double DbToGain(double db) => Exp2(db * 0.16609640474436813); // log2(10)/20

    /// <summary>Level in decibels of a linear gain (for reports only; not used while rendering).</summary>
    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);
}
