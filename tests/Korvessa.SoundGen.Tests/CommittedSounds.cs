/*
 * Loads the recipes and finds the committed sounds folder once per test process, then serves both
 * to the tests: a recipe by name, the bytes of its file, or the names as theory data.
 */
using Korvessa.Content;
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Tests;

/// <summary>The WAV files committed in the content folder, and the recipes that make them.</summary>
internal static class CommittedSounds
{
    public static readonly IReadOnlyList<SoundRecipe> Recipes = RecipeBook.LoadAll();

    public static string Folder { get; } = Path.Combine(
        ContentDirectory.FindSource(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no src/Korvessa.Content/content above the test binaries"),
        "sounds");

    /// <summary>
    /// Single throws on an unknown name and also on a doubled one, so names must be unique.
    /// </summary>
    public static SoundRecipe Recipe(string name) => Recipes.Single(r => r.Name == name);

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(Folder, name + SoundGenerator.Extension));

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var recipe in Recipes)
            data.Add(recipe.Name);
        return data;
    }
}
