namespace Korvessa.SoundGen.Synthesis;

/// <summary>The output format and level rules every generated sound follows.</summary>
public static class SoundLevels
{
    public const int SampleRate = 44100;
    public const int BitsPerSample = 16;

    /// <summary>Headroom: no sample goes above this level.</summary>
    public const double PeakLimitDb = -3.0;

    /// <summary>Loudness of effects and calls (loudest 50 ms RMS, dBFS).</summary>
    public const double DefaultLoudness = -14.0;

    /// <summary>Window of the short-term loudness measure.</summary>
    public const double LoudnessWindow = 0.05;
}
