/*
 * Checks a recipe against the ranges that rendering relies on and throws InvalidDataException at
 * the first broken rule, naming the sound and, for layer rules, the layer counted from 1. The
 * program runs it over the whole book before writing, and SoundRenderer runs it again before each
 * render. Loops get a further check of where their layers lie.
 */
namespace Korvessa.SoundGen.Synthesis;

/// <summary>Rejects recipes that would render wrongly (silently clipped events, unstable filters...).</summary>
public static class RecipeValidator
{
    public static void Validate(SoundRecipe recipe)
    {
        void Fail(string why) => throw new InvalidDataException($"Sound \"{recipe.Name}\": {why}.");

        if (string.IsNullOrWhiteSpace(recipe.Name) || recipe.Name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            Fail("the name must be a plain file name");
        if (recipe.Layers.Count == 0)
            Fail("it has no layers");
        // A peak is never lower than the RMS, so a target above the peak limit could not be
        // reached.
        if (recipe.Loudness > SoundLevels.PeakLimitDb)
            Fail($"loudness {recipe.Loudness} dBFS is above the {SoundLevels.PeakLimitDb} dBFS peak limit");

        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            void FailLayer(string why) => Fail($"layer {i + 1}: {why}");
            if (layer.Attack < 0 || layer.Sustain < 0 || layer.Decay < 0 || layer.Delay < 0)
                FailLayer("times must not be negative");
            if (layer.Duration <= 0)
                FailLayer("attack + sustain + decay must be longer than zero");
            if (layer.Freq <= 0 || layer.MinFreq <= 0 || layer.MaxFreq < layer.MinFreq)
                FailLayer("frequencies must be positive and MinFreq ≤ MaxFreq");
            if (layer.Repeat < 1 || layer.RepeatEvery < 0)
                FailLayer("Repeat must be at least 1 and RepeatEvery not negative");
            if (layer.Duty is <= 0 or >= 1)
                FailLayer("Duty must lie between 0 and 1");
            if (layer.Resonance is < 0 or >= 1)
                FailLayer("Resonance must lie in [0, 1)");
            // One bit would leave only −1, 0 and 1 after rounding; two bits give steps of a half.
            if (layer.CrushBits is < 0 or 1 or > 16)
                FailLayer("CrushBits must be 0 (off) or 2..16");
            if (layer.FmIndex != 0 && layer.Wave != Waveform.Sine)
                FailLayer("frequency modulation needs a sine");
            // This must precede the order check, which reads element 0 of each step.
            if (layer.Arp.Any(step => step.Length != 2))
                FailLayer("each Arp step is [time, semitones]");
            if (layer.Arp.Zip(layer.Arp.Skip(1)).Any(p => p.Second[0] < p.First[0]))
                FailLayer("Arp steps must be in time order");
        }

        if (recipe.Loop)
            ValidateLoop(recipe, Fail);
    }

    /// <summary>
    /// A loop blends its first Crossfade seconds with the same span past its end, so a layer either
    /// runs through the whole loop (a bed) or every trigger sits between the blend and the end.
    /// </summary>
    private static void ValidateLoop(SoundRecipe recipe, Action<string> fail)
    {
        if (recipe.Length <= 0 || recipe.Crossfade <= 0 || recipe.Crossfade * 2 > recipe.Length)
            fail("a loop needs a Length and a Crossfade of at most half of it");
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            // With Length 4 and Crossfade 0.5, a bed must last at least 4.5 s, since the blend
            // needs it sounding both at the start and past the end.
            var isBed = layer.Repeat == 1 && layer.Delay == 0 && layer.Duration >= recipe.Length + recipe.Crossfade;
            var firstStart = layer.Delay;
            var lastEnd = layer.End;
            // In the same loop an event must lie between 0.5 s and 4 s: earlier it would be dimmed
            // by the blend, later its tail would be mixed into the start. End already includes the
            // largest timing jitter.
            var isEvent = firstStart >= recipe.Crossfade && lastEnd <= recipe.Length;
            if (!isBed && !isEvent)
                fail($"layer {i + 1} must either span the loop and its crossfade or sit between {recipe.Crossfade} s and {recipe.Length} s");
        }
    }
}
