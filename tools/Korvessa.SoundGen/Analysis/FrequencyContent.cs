/*
 * Turns one frame of samples into the amplitude of each frequency bin. Magnitudes windows the
 * frame, has Transform replace it by its spectrum in place, and scales the result.
 */
namespace Korvessa.SoundGen.Analysis;

/// <summary>Magnitude spectra for the checks and pictures (not used while rendering).</summary>
public static class FrequencyContent
{
    /// <summary>Magnitudes of bins 0..n/2 of a Hann-windowed frame of n samples (n a power of two) starting at <paramref name="start"/>.</summary>
    public static double[] Magnitudes(ReadOnlySpan<double> samples, int start, int n)
    {
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < n; i++)
        {
            var j = start + i;
            // Positions outside the samples count as silence, so start may be negative and the
            // frame may run past the end.
            var s = j >= 0 && j < samples.Length ? samples[j] : 0;
            re[i] = s * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
        }
        Transform(re, im);
        var mags = new double[n / 2 + 1];
        // A sine of amplitude A centred on a bin gives A * n / 2, and the Hann window halves that.
        // Multiplying by 4 / n brings it back to A.
        for (var k = 0; k < mags.Length; k++)
            mags[k] = Math.Sqrt(re[k] * re[k] + im[k] * im[k]) * 4 / n;
        return mags;
    }

    /// <summary>In-place radix-2 FFT.</summary>
    private static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        // Reorders the input by reversed index bits, as the passes below expect; j is i with its
        // bits mirrored. For n = 8, index 1 (001) swaps with 4 (100). Testing i < j swaps each
        // pair only once.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Each pass joins neighbouring transforms of len / 2 points into ones of len points, until
        // one spans the whole array.
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            for (var i = 0; i < n; i += len)
            {
                for (var k = 0; k < len / 2; k++)
                {
                    var wr = Math.Cos(angle * k);
                    var wi = Math.Sin(angle * k);
                    var a = i + k;
                    var b = a + len / 2;
                    var xr = re[b] * wr - im[b] * wi;
                    var xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}
