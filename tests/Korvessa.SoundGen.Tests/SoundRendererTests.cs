/*
 * Renders small recipes built in code and measures the samples, covering repeatability, loudness,
 * peak limit, DC, loop seams, repeats and the envelope. Most tests build a recipe with Sound, pass
 * it to SoundRenderer.Render and scale the result with Unit before LevelMeter reads it. The
 * envelope is tested directly on LayerRenderer, and the broken recipes must make Render itself
 * throw.
 */
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Tests;

public sealed class SoundRendererTests
{
    /// <summary>
    /// A valid layer of 0.01 + 0.2 + 0.1 = 0.31 s. Broken recipes are made from copies of it, so it
    /// must stay valid or they could fail for the wrong reason.
    /// </summary>
    private static readonly LayerRecipe Tone = new() { Wave = Waveform.Sine, Freq = 440, Attack = 0.01, Sustain = 0.2, Decay = 0.1 };

    private static SoundRecipe Sound(string name, params LayerRecipe[] layers) => new() { Name = name, Purpose = "test", Layers = layers };

    private static double[] Unit(short[] pcm) => Analysis.SoundStats.ToUnit(pcm);

    [Fact]
    public void The_same_recipe_renders_the_same_samples_and_noise_follows_the_name()
    {
        var noise = new LayerRecipe { Wave = Waveform.Noise, Freq = 20000, Decay = 0.1 };

        // The layers are identical in both lines, so only the recipe's name can make the noise
        // differ.
        Assert.Equal(SoundRenderer.Render(Sound("A", noise)), SoundRenderer.Render(Sound("A", noise)));
        Assert.NotEqual(SoundRenderer.Render(Sound("A", noise)), SoundRenderer.Render(Sound("B", noise)));
    }

    [Fact]
    public void A_steady_tone_reaches_the_target_loudness()
    {
        var samples = Unit(SoundRenderer.Render(Sound("Tone", Tone) with { Loudness = -18 }));

        Assert.Equal(-18, PortableMath.GainToDb(LevelMeter.ShortTermLoudness(samples)), 0.05);
    }

    [Fact]
    public void A_sharp_click_is_held_at_the_peak_limit_instead_of_the_loudness_target()
    {
        var click = new LayerRecipe { Wave = Waveform.Noise, Freq = 20000, Attack = 0.0005, Decay = 0.002 };
        // The click lasts only 2.5 ms, so the fades are cut to 0.2 ms each to leave most of it
        // standing.
        var samples = Unit(SoundRenderer.Render(Sound("Click", click) with { FadeIn = 0.0002, FadeOut = 0.0002 }));

        Assert.Equal(SoundLevels.PeakLimitDb, PortableMath.GainToDb(LevelMeter.Peak(samples)), 0.01);
        // Being more than 1 dB under the default loudness proves that the peak limit, not the
        // loudness target, set the gain.
        Assert.True(PortableMath.GainToDb(LevelMeter.ShortTermLoudness(samples)) < SoundLevels.DefaultLoudness - 1);
    }

    [Fact]
    public void A_narrow_pulse_carries_no_DC()
    {
        // A plain pulse between +1 and -1 that is high for a tenth of its period averages 0.1 -
        // 0.9 = -0.8, so an uncorrected offset would be plain to see.
        var pulse = new LayerRecipe { Wave = Waveform.Square, Duty = 0.1, Freq = 200, Sustain = 0.5, Decay = 0.01 };
        var samples = Unit(SoundRenderer.Render(Sound("Pulse", pulse)));

        Assert.InRange(Math.Abs(LevelMeter.Mean(samples)), 0, 0.0005);
    }

    [Fact]
    public void A_loop_runs_on_from_its_last_sample_into_its_first()
    {
        // 1.003 s is not a whole number of 110 Hz periods, so only the crossfade can close the seam.
        var bed = new LayerRecipe { Wave = Waveform.Saw, Freq = 110, Lowpass = 2000, Attack = 0.01, Sustain = 2, Decay = 0.01 };
        // The layer sounds for 2.02 s, longer than the loop and its crossfade together (1.203 s),
        // so the sound doesn't run out at the seam.
        var loop = Sound("Loop", bed) with { Loop = true, Length = 1.003, Crossfade = 0.2 };
        var samples = Unit(SoundRenderer.Render(loop));

        Assert.Equal(SoundRenderer.LengthInSamples(loop), samples.Length);
        var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep * 1.05);
    }

    [Fact]
    public void Repeats_start_at_their_own_times()
    {
        var blip = new LayerRecipe { Wave = Waveform.Sine, Freq = 1000, Decay = 0.02, Repeat = 3, RepeatEvery = 0.1 };
        var samples = Unit(SoundRenderer.Render(Sound("Blips", blip)));

        // The third blip starts at 0.2 s and decays for 0.02 s; the remaining 0.002 s comes from
        // settings left at their defaults.
        Assert.Equal(SoundRenderer.LengthInSamples(Sound("Blips", blip)), (int)Math.Ceiling(0.222 * SoundLevels.SampleRate));
        // Each window is 400 samples, about 9 ms: short enough to stay inside a blip at 0, 0.1 and
        // 0.2 s, and inside the gaps at 0.05 and 0.15 s.
        double Level(double from) => LevelMeter.Peak(samples.AsSpan((int)(from * SoundLevels.SampleRate), 400));
        Assert.All(new[] { 0.0, 0.1, 0.2 }, at => Assert.True(Level(at) > 0.1, $"no blip at {at} s"));
        Assert.All(new[] { 0.05, 0.15 }, at => Assert.True(Level(at) < 0.001, $"sound between blips at {at} s"));
    }

    [Fact]
    public void The_envelope_attacks_punches_and_decays()
    {
        var layer = new LayerRecipe { Attack = 0.1, Sustain = 0.2, Punch = 0.5, Decay = 0.4, DecayCurve = 2 };

        // Halfway through the attack the level is 0.5. Punch lifts the start of the sustain to 1 +
        // 0.5 = 1.5, which is back to 1 when the sustain ends at 0.3 s. At 0.5 s half the decay is
        // left, and the curve of 2 gives 0.5 squared, 0.25. The layer ends at 0.7 s, so 0.8 s
        // gives exactly 0.
        Assert.Equal(0.5, LayerRenderer.Envelope(layer, 0.05), 1e-9);
        Assert.Equal(1.5, LayerRenderer.Envelope(layer, 0.1), 1e-9);
        Assert.Equal(1.0, LayerRenderer.Envelope(layer, 0.2999999), 1e-5);
        Assert.Equal(0.25, LayerRenderer.Envelope(layer, 0.5), 1e-9);
        Assert.Equal(0, LayerRenderer.Envelope(layer, 0.8));
    }

    /// <summary>
    /// The loop rows turn on timing: a delay of 0.1 s falls within the 0.5 s crossfade, while a
    /// delay of 3.9 s plus the tone's 0.31 s ends at 4.21 s, past the 4 s loop.
    /// </summary>
    public static TheoryData<string, SoundRecipe> BrokenRecipes() => new()
    {
        { "no layers", Sound("Empty") },
        { "a path as name", Sound("../Evil", Tone) },
        { "frequency modulation of a square", Sound("Fm", Tone with { Wave = Waveform.Square, FmIndex = 2 }) },
        { "unstable resonance", Sound("Res", Tone with { Lowpass = 800, Resonance = 1 }) },
        { "zero length", Sound("Zero", Tone with { Attack = 0, Sustain = 0, Decay = 0 }) },
        { "loud beyond the headroom", Sound("Loud", Tone) with { Loudness = -1 } },
        { "arpeggio out of order", Sound("Arp", Tone with { Arp = [[0.2, 3], [0.1, 5]] }) },
        { "loop event inside the crossfade", Sound("Loop", Tone with { Delay = 0.1 }) with { Loop = true, Length = 4, Crossfade = 0.5 } },
        { "loop event past the end", Sound("Loop", Tone with { Delay = 3.9 }) with { Loop = true, Length = 4, Crossfade = 0.5 } },
        { "loop without a length", Sound("Loop", Tone) with { Loop = true } },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void Broken_recipes_are_rejected(string why, SoundRecipe recipe)
    {
        // The text labels the row in the test results and plays no part in the rendering.
        Assert.NotNull(why);
        Assert.Throws<InvalidDataException>(() => SoundRenderer.Render(recipe));
    }
}
