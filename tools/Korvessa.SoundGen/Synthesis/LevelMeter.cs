namespace Korvessa.SoundGen.Synthesis;

/// <summary>Level measures shared by the renderer (to normalise) and the checks (to verify).</summary>
public static class LevelMeter
{
    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Mean(ReadOnlySpan<double> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples)
            sum += s;
        return sum / samples.Length;
    }

    /// <summary>RMS of the loudest 50 ms window (10 ms steps): how loud a short sound feels at its height; shorter sounds count as padded with silence.</summary>
    public static double ShortTermLoudness(ReadOnlySpan<double> samples)
    {
        var window = (int)(SoundLevels.LoudnessWindow * SoundLevels.SampleRate);
        if (samples.Length <= window)
            return Rms(samples) * Math.Sqrt(samples.Length / (double)window); // as if padded with silence
        var hop = SoundLevels.SampleRate / 100;
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += hop)
            loudest = Math.Max(loudest, Rms(samples.Slice(start, window)));
        return loudest;
    }
}
