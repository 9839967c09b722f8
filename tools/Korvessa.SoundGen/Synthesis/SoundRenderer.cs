namespace Korvessa.SoundGen.Synthesis;

/// <summary>Turns a recipe into finished 16-bit samples: mix, DC removal, loop seam or fades, loudness.</summary>
public static class SoundRenderer
{
    /// <summary>Corner of the DC-blocking high-pass, below anything audible on game speakers.</summary>
    private const double DcBlockHz = 20;

    public static short[] Render(SoundRecipe recipe)
    {
        RecipeValidator.Validate(recipe);
        var mix = RenderMix(recipe);
        BlockDc(mix);
        var samples = recipe.Loop ? FoldLoop(mix, recipe) : ApplyFades(mix, recipe);
        Normalise(samples, recipe.Loudness);
        return Quantise(samples);
    }

    /// <summary>Length of the finished sound in samples.</summary>
    public static int LengthInSamples(SoundRecipe recipe)
    {
        var seconds = recipe.Length > 0 ? recipe.Length : recipe.Layers.Max(l => l.End);
        return (int)Math.Ceiling(seconds * SoundLevels.SampleRate);
    }

    private static double[] RenderMix(SoundRecipe recipe)
    {
        var length = LengthInSamples(recipe);
        if (recipe.Loop)
            length += (int)Math.Round(recipe.Crossfade * SoundLevels.SampleRate);
        var mix = new double[length];
        for (var i = 0; i < recipe.Layers.Count; i++)
            LayerRenderer.MixInto(mix, recipe.Layers[i], SeededRandom.SeedFrom(recipe.Name, i));
        return mix;
    }

    private static void BlockDc(double[] samples)
    {
        var r = 1 - 2 * Math.PI * DcBlockHz / SoundLevels.SampleRate;
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            previousOut = x - previousIn + r * previousOut;
            previousIn = x;
            samples[i] = previousOut;
        }
    }

    /// <summary>
    /// Blends the overrun past the loop's end into its start with an equal-power crossfade, so the
    /// last sample leads straight into the first.
    /// </summary>
    private static double[] FoldLoop(double[] mix, SoundRecipe recipe)
    {
        var length = LengthInSamples(recipe);
        var fade = mix.Length - length;
        var loop = mix[..length];
        for (var i = 0; i < fade; i++)
        {
            var x = (double)i / fade;
            loop[i] = mix[i] * PortableMath.Sin2Pi(0.25 * x) + mix[length + i] * PortableMath.Cos2Pi(0.25 * x);
        }
        return loop;
    }

    private static double[] ApplyFades(double[] samples, SoundRecipe recipe)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)Math.Ceiling(recipe.FadeIn * SoundLevels.SampleRate));
        var fadeOut = Math.Min(samples.Length / 2, (int)Math.Ceiling(recipe.FadeOut * SoundLevels.SampleRate));
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= RaisedCosine((double)i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= RaisedCosine((double)i / fadeOut);
        return samples;
    }

    private static double RaisedCosine(double x) => 0.5 - 0.5 * PortableMath.Cos2Pi(0.5 * x);

    /// <summary>Brings the loudest 50 ms to the target, unless that would push a peak past the headroom.</summary>
    private static void Normalise(double[] samples, double loudnessDb)
    {
        var peak = LevelMeter.Peak(samples);
        if (peak == 0)
            throw new InvalidDataException("the sound is silent");
        var gain = Math.Min(
            PortableMath.DbToGain(loudnessDb) / LevelMeter.ShortTermLoudness(samples),
            PortableMath.DbToGain(SoundLevels.PeakLimitDb) / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static short[] Quantise(double[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
        return pcm;
    }
}
