/*
 * Adds one layer to a shared mix buffer, so overlapping repeats and other layers sum. MixInto
 * works out the start, pitch and gain of each repeat, and RenderTrigger runs its samples through
 * pitch, oscillator, low-pass, high-pass, crush and envelope, in that order. Phases and filters
 * start fresh for each trigger, but the noise generator carries on from one to the next. The
 * result depends on the order of random draws, so moving or adding a draw changes existing sounds.
 */
namespace Korvessa.SoundGen.Synthesis;

/// <summary>Renders every trigger of one layer and adds it into a mix buffer.</summary>
public static class LayerRenderer
{
    private const double Sqrt2 = 1.4142135623730951;
    private const double Log2E = 1.4426950408889634;

    public static void MixInto(double[] mix, LayerRecipe layer, ulong seed)
    {
        // Separate generators keep the jitter draws independent of how many noise values a trigger
        // uses, so lengthening a noise burst does not move later repeats.
        var timing = new SeededRandom(seed);
        var noise = new SeededRandom(seed ^ 0x5DEECE66DUL);
        var gain = PortableMath.DbToGain(layer.Gain);
        for (var k = 0; k < layer.Repeat; k++)
        {
            var start = layer.Delay + k * layer.RepeatEvery;
            // The first trigger draws no timing value. Later ones draw timing, then pitch, even
            // when a jitter is zero, so switching one off leaves the other's values unchanged.
            if (k > 0)
                start += layer.RepeatTimeJitter * timing.NextSigned();
            var semis = k * layer.RepeatSemis + layer.RepeatJitter * timing.NextSigned();
            var triggerGain = gain * PortableMath.DbToGain(k * layer.RepeatGain);
            // Jitter can pull a start below zero; the clamp keeps the offset a valid buffer index.
            RenderTrigger(mix, layer, (int)Math.Round(Math.Max(0, start) * SoundLevels.SampleRate), semis, triggerGain, noise);
        }
    }

    private static void RenderTrigger(double[] mix, LayerRecipe layer, int offset, double semis, double gain, SeededRandom noise)
    {
        const double fs = SoundLevels.SampleRate;
        var samples = (int)Math.Ceiling(layer.Duration * fs);
        var lowpass = new StateVariableFilter();
        var highpass = new StateVariableFilter();
        // Damping falls from √2 (flat) at Resonance 0 towards about 0.042 near 1, so it stays
        // above zero.
        var lowpassDamping = Sqrt2 * (1 - 0.97 * layer.Resonance);
        // noisePhase and holdPhase start at 1 so the very first sample draws a noise value and
        // captures a held one, instead of staying at 0 until the first wrap.
        double phase = 0, modPhase = 0, noisePhase = 1, noiseValue = 0, held = 0, holdPhase = 1;
        // Steps per unit of amplitude: 4 bits give 2^3 = 8, so values round to multiples of 0.125.
        var quantum = layer.CrushBits > 0 ? Math.ScaleB(1.0, layer.CrushBits - 1) : 0;

        for (var i = 0; i < samples; i++)
        {
            var index = offset + i;
            if (index >= mix.Length)
                break;
            var t = i / fs;

            // The half comes from integrating the changing glide: Slide 12 and SlideAccel −24 give
            // 6 − 3 = 3 semitones at 0.5 s.
            var pitch = semis + layer.Slide * t + 0.5 * layer.SlideAccel * t * t + ArpAt(layer.Arp, t);
            if (layer.VibratoDepth != 0)
                pitch += layer.VibratoDepth * PortableMath.Sin2Pi(layer.VibratoRate * t);
            var freq = Math.Clamp(layer.Freq * PortableMath.SemitoneRatio(pitch), layer.MinFreq, layer.MaxFreq);
            var step = freq / fs;

            double value;
            switch (layer.Wave)
            {
                case Waveform.Sine:
                    var fm = 0.0;
                    if (layer.FmIndex != 0)
                    {
                        // Log2E turns the power of two into a power of e, so at t = FmIndexDecay
                        // the depth is FmIndex / e, about 0.37 of its start.
                        var depth = layer.FmIndexDecay > 0 ? layer.FmIndex * PortableMath.Exp2(-t / layer.FmIndexDecay * Log2E) : layer.FmIndex;
                        // Sin2Pi counts in cycles, so the depth in radians is divided by 2π.
                        fm = depth / (2 * Math.PI) * PortableMath.Sin2Pi(modPhase);
                    }
                    value = PortableMath.Sin2Pi(phase + fm);
                    break;
                case Waveform.Triangle:
                    value = 4 * Math.Abs(phase - 0.5) - 1;
                    break;
                case Waveform.Saw:
                    value = 2 * phase - 1 - PolyBlep(phase, step);
                    break;
                case Waveform.Square:
                    // The clamp stops a duty sweep from making the pulse vanish. The second
                    // PolyBlep gets a phase shifted by duty, so that the falling edge lands on its
                    // phase 0.
                    var duty = Math.Clamp(layer.Duty + layer.DutySweep * t, 0.05, 0.95);
                    // Minus the pulse's mean (2·duty − 1), so narrow pulses carry no DC.
                    value = (phase < duty ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(Fraction(phase - duty + 1), step) - (2 * duty - 1);
                    break;
                default:
                    // Noise changes twice per nominal period: 441 Hz gives a step of 0.01, so a
                    // new value comes every 50 samples.
                    noisePhase += 2 * step;
                    if (noisePhase >= 1)
                    {
                        noisePhase = Fraction(noisePhase);
                        noiseValue = noise.NextSigned();
                    }
                    value = noiseValue;
                    break;
            }
            phase = Fraction(phase + step);
            modPhase = Fraction(modPhase + step * layer.FmRatio);

            if (layer.Lowpass > 0)
            {
                var sweep = layer.LowpassSweep * t;
                if (layer.LowpassLfoDepth != 0)
                    sweep += layer.LowpassLfoDepth * PortableMath.Sin2Pi(layer.LowpassLfoRate * t);
                value = lowpass.Process(value, layer.Lowpass * PortableMath.SemitoneRatio(sweep), lowpassDamping).Low;
            }
            if (layer.Highpass > 0)
                value = highpass.Process(value, layer.Highpass * PortableMath.SemitoneRatio(layer.HighpassSweep * t), Sqrt2).High;

            if (layer.CrushRate > 0)
            {
                holdPhase += layer.CrushRate / fs;
                if (holdPhase >= 1)
                {
                    holdPhase = Fraction(holdPhase);
                    held = value;
                }
                value = held;
            }
            if (quantum > 0)
                value = Math.Round(value * quantum) / quantum;

            // The envelope follows the crush, so the decay stays smooth instead of falling in
            // quantised steps.
            var amp = Envelope(layer, t) * gain;
            // Tremolo starts at full level and dips to 1 − TremoloDepth half a cycle later: a
            // depth of 0.4 swings between 1 and 0.6.
            if (layer.TremoloDepth != 0)
                amp *= 1 - layer.TremoloDepth * 0.5 * (1 - PortableMath.Cos2Pi(layer.TremoloRate * t));
            mix[index] += value * amp;
        }
    }

    /// <summary>Envelope level at time <paramref name="t"/> into a trigger.</summary>
    public static double Envelope(LayerRecipe layer, double t)
    {
        // Strict comparisons skip an attack or sustain of zero length, so neither division meets a
        // zero; a zero decay returns 0 before its own division.
        if (t < layer.Attack)
            return t / layer.Attack;
        t -= layer.Attack;
        if (t < layer.Sustain)
            return 1 + layer.Punch * (1 - t / layer.Sustain);
        t -= layer.Sustain;
        if (t >= layer.Decay)
            return 0;
        var rest = 1 - t / layer.Decay;
        return layer.DecayCurve == 1 ? rest : PortableMath.Pow(rest, layer.DecayCurve);
    }

    private static double ArpAt(IReadOnlyList<double[]> arp, double t)
    {
        var semis = 0.0;
        foreach (var stepAt in arp)
        {
            // Stopping early relies on steps in time order, which RecipeValidator enforces. Before
            // the first step the offset is 0.
            if (stepAt[0] > t)
                break;
            semis = stepAt[1];
        }
        return semis;
    }

    /// <summary>Band-limited correction of a wave's jump at phase 0, so saws and squares do not alias.</summary>
    private static double PolyBlep(double t, double dt)
    {
        // Capping dt at half a cycle keeps the zones on either side of the jump from overlapping.
        // The correction rises to 1 just before the jump and restarts at −1 after it, so a saw
        // passes through 0 there.
        dt = Math.Min(dt, 0.5);
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static double Fraction(double x) => x - Math.Floor(x);
}
