namespace Korvessa.SoundGen.Synthesis;

/// <summary>
/// Trapezoidal state-variable filter (12 dB per octave): stable at any cut-off, so cut-offs can
/// sweep every sample.
/// </summary>
public sealed class StateVariableFilter
{
    private double _ic1;
    private double _ic2;

    /// <summary>Filters one sample; <paramref name="damping"/> is 1/Q (√2 is flat, small values ring).</summary>
    public (double Low, double High) Process(double input, double cutoff, double damping)
    {
        var ratio = Math.Clamp(cutoff / SoundLevels.SampleRate, 10.0 / SoundLevels.SampleRate, 0.45);
        var half = ratio * 0.5;
        var g = PortableMath.Sin2Pi(half) / PortableMath.Cos2Pi(half); // tan(π·fc/fs)
        var a1 = 1 / (1 + g * (g + damping));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, input - damping * v1 - v2);
    }
}
