using Korvessa.SoundGen.Output;
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen;

/// <summary>Recipe in, finished WAV file out.</summary>
public static class SoundGenerator
{
    public const string Extension = ".wav";

    public static string FileName(SoundRecipe recipe) => recipe.Name + Extension;

    /// <summary>Renders and writes one sound; returns its samples for reports and previews.</summary>
    public static short[] Write(SoundRecipe recipe, string folder)
    {
        var pcm = SoundRenderer.Render(recipe);
        File.WriteAllBytes(Path.Combine(folder, FileName(recipe)), WavWriter.Encode(pcm));
        return pcm;
    }

    /// <summary>WAV files in the folder that no recipe produces (left over from renamed sounds).</summary>
    public static IReadOnlyList<string> StrayFiles(string folder, IEnumerable<SoundRecipe> recipes)
    {
        var expected = recipes.Select(FileName).ToHashSet(StringComparer.Ordinal);
        return Directory.EnumerateFiles(folder, "*" + Extension)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(f => !expected.Contains(f))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
