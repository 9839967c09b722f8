/*
 * Reduces a sound to a few level figures and a fingerprint by which two sounds can be compared.
 * Measure scales the samples once, then combines BandLevels, EnvelopeLevels and the length into
 * the fingerprint. Bands and envelope are each taken relative to their own maximum, so overall
 * volume hardly affects DistanceTo, which compares two results entry by entry.
 */
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Analysis;

/// <summary>Numbers that stand in for listening: levels, DC, edges, brightness and a coarse fingerprint.</summary>
public sealed record SoundStats(
    string Name,
    double Seconds,
    double PeakDb,
    double LoudnessDb,
    double RmsDb,
    double DcOffset,
    double EdgeStart,
    double EdgeEnd,
    double CentroidHz,
    double[] Fingerprint)
{
    public const int Bands = 24;
    public const int EnvelopeSegments = 16;
    private const int FrameSize = 2048;

    public static double[] ToUnit(ReadOnlySpan<short> pcm)
    {
        // Full scale is 32767, so the lowest short comes out a little below -1.
        var samples = new double[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            samples[i] = pcm[i] / (double)short.MaxValue;
        return samples;
    }

    public static SoundStats Measure(string name, ReadOnlySpan<short> pcm)
    {
        var samples = ToUnit(pcm);
        var bands = BandLevels(samples, out var centroid);
        var envelope = EnvelopeLevels(samples);
        // The order is fixed: 24 bands, 16 envelope segments, then the length, 41 entries in all.
        // The length is logarithmic, so doubling it moves the entry by about 3.
        var fingerprint = bands.Concat(envelope).Append(10 * Math.Log10(samples.Length / (double)SoundLevels.SampleRate)).ToArray();
        return new SoundStats(
            name,
            samples.Length / (double)SoundLevels.SampleRate,
            PortableMath.GainToDb(LevelMeter.Peak(samples)),
            PortableMath.GainToDb(LevelMeter.ShortTermLoudness(samples)),
            PortableMath.GainToDb(LevelMeter.Rms(samples)),
            LevelMeter.Mean(samples),
            samples.Length > 0 ? Math.Abs(samples[0]) : 0,
            samples.Length > 0 ? Math.Abs(samples[^1]) : 0,
            centroid,
            fingerprint);
    }

    /// <summary>Distance between two fingerprints (dB-ish units): small means the two sounds are alike.</summary>
    public double DistanceTo(SoundStats other)
    {
        // Root mean square of the differences. Two sounds that differ by 6.4 in a single one of
        // the 41 entries are about 1 apart.
        var sum = 0.0;
        for (var i = 0; i < Fingerprint.Length; i++)
        {
            var d = Fingerprint[i] - other.Fingerprint[i];
            sum += d * d;
        }
        return Math.Sqrt(sum / Fingerprint.Length);
    }

    /// <summary>Average energy in log-spaced bands from 50 Hz to 16 kHz, in dB relative to the loudest band.</summary>
    private static double[] BandLevels(double[] samples, out double centroid)
    {
        var power = new double[FrameSize / 2 + 1];
        // Frames overlap by half, and the count rounds up so that the tail is covered: 3000
        // samples give 3 frames. There is always at least one.
        var frames = Math.Max(1, (samples.Length + FrameSize / 2 - 1) / (FrameSize / 2));
        for (var f = 0; f < frames; f++)
        {
            var mags = FrequencyContent.Magnitudes(samples, f * FrameSize / 2, FrameSize);
            for (var k = 0; k < mags.Length; k++)
                power[k] += mags[k] * mags[k];
        }
        var binHz = SoundLevels.SampleRate / (double)FrameSize;
        double weighted = 0, total = 0;
        // Starts at bin 1 to keep a DC offset out of the centroid.
        for (var k = 1; k < power.Length; k++)
        {
            weighted += power[k] * k * binHz;
            total += power[k];
        }
        centroid = total > 0 ? weighted / total : 0;

        var bands = new double[Bands];
        for (var b = 0; b < Bands; b++)
        {
            // 320 is 16000 / 50, so each band is about 1.27 times as wide as the one below; band 0
            // runs from 50 to about 64 Hz.
            var lo = 50 * Math.Pow(320, b / (double)Bands);
            var hi = 50 * Math.Pow(320, (b + 1) / (double)Bands);
            // The tiny start value keeps the logarithm finite for an empty band.
            var sum = 1e-12;
            // Both ends are included, so a band narrower than a bin still reads one, and
            // neighbouring bands may share a bin.
            for (var k = (int)(lo / binHz); k <= (int)(hi / binHz) && k < power.Length; k++)
                sum += power[k];
            bands[b] = 10 * Math.Log10(sum);
        }
        var max = bands.Max();
        return bands.Select(v => Math.Max(-60, v - max)).ToArray();
    }

    /// <summary>RMS in equal time segments, in dB relative to the loudest segment.</summary>
    private static double[] EnvelopeLevels(double[] samples)
    {
        var levels = new double[EnvelopeSegments];
        for (var s = 0; s < EnvelopeSegments; s++)
        {
            // Each segment ends where the next begins, so no sample is lost or counted twice: 100
            // samples split at 0, 6, 12, 18, 25 and so on.
            var from = s * samples.Length / EnvelopeSegments;
            var to = (s + 1) * samples.Length / EnvelopeSegments;
            // The lower limit keeps a silent segment from reaching the logarithm as zero.
            levels[s] = PortableMath.GainToDb(Math.Max(1e-6, LevelMeter.Rms(samples.AsSpan(from, to - from))));
        }
        var max = levels.Max();
        return levels.Select(v => Math.Max(-60, v - max)).ToArray();
    }
}
