namespace Korvessa.SoundGen.Synthesis;

/// <summary>
/// One voice of a sound: an oscillator shaped by pitch movement, filters, bit crush and an
/// envelope, triggered once or repeated. Times are in seconds, pitch movement in semitones,
/// cut-offs in hertz, levels in decibels; a zero cut-off or depth turns that stage off.
/// </summary>
public sealed record LayerRecipe
{
    public Waveform Wave { get; init; } = Waveform.Square;
    /// <summary>Start of the first trigger, from the start of the sound.</summary>
    public double Delay { get; init; }
    public double Gain { get; init; }

    // Envelope: linear attack, sustain (with an optional punch that starts above full level), then decay.
    public double Attack { get; init; } = 0.002;
    public double Sustain { get; init; }
    public double Decay { get; init; } = 0.1;
    /// <summary>Exponent of the decay curve: 1 is a straight line, above 1 falls fast then lingers.</summary>
    public double DecayCurve { get; init; } = 1;
    public double Punch { get; init; }

    // Pitch.
    public double Freq { get; init; } = 440;
    /// <summary>Pitch glide in semitones per second.</summary>
    public double Slide { get; init; }
    /// <summary>Change of the glide in semitones per second squared.</summary>
    public double SlideAccel { get; init; }
    public double MinFreq { get; init; } = 20;
    public double MaxFreq { get; init; } = 20000;
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; }
    /// <summary>Pitch steps as [time, semitones above the base pitch]; each holds until the next.</summary>
    public IReadOnlyList<double[]> Arp { get; init; } = [];

    // Timbre.
    public double Duty { get; init; } = 0.5;
    /// <summary>Change of the square's duty cycle per second.</summary>
    public double DutySweep { get; init; }
    /// <summary>Frequency modulation of a sine: modulator at Freq × FmRatio, depth FmIndex in radians.</summary>
    public double FmRatio { get; init; } = 1;
    public double FmIndex { get; init; }
    /// <summary>Time for the modulation depth to fall to a third (0 keeps it constant).</summary>
    public double FmIndexDecay { get; init; }

    // Filters (12 dB per octave).
    public double Lowpass { get; init; }
    public double LowpassSweep { get; init; }
    public double LowpassLfoDepth { get; init; }
    public double LowpassLfoRate { get; init; }
    /// <summary>0 (flat) to 1 (ringing) emphasis at the low-pass cut-off.</summary>
    public double Resonance { get; init; }
    public double Highpass { get; init; }
    public double HighpassSweep { get; init; }

    // Amplitude wobble and lo-fi.
    public double TremoloDepth { get; init; }
    public double TremoloRate { get; init; }
    public int CrushBits { get; init; }
    /// <summary>Rate in hertz at which the signal is resampled and held (0 = every sample).</summary>
    public double CrushRate { get; init; }

    // Repeats (coins, clucks, clicks...).
    public int Repeat { get; init; } = 1;
    public double RepeatEvery { get; init; }
    public double RepeatSemis { get; init; }
    public double RepeatGain { get; init; }
    /// <summary>Random pitch spread (± semitones) of each repeat.</summary>
    public double RepeatJitter { get; init; }
    /// <summary>Random timing spread (± seconds) of each repeat after the first.</summary>
    public double RepeatTimeJitter { get; init; }

    /// <summary>Length of one trigger.</summary>
    public double Duration => Attack + Sustain + Decay;

    /// <summary>Latest possible end of the last trigger.</summary>
    public double End => Delay + (Repeat - 1) * RepeatEvery + (Repeat > 1 ? RepeatTimeJitter : 0) + Duration;
}
