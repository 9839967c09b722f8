/*
 * Checks that recipe JSON is read strictly, with defaults only for fields that may be left out,
 * and that the built-in recipes are valid and documented. The small cases go through the Parse
 * helper, which wraps a string as a UTF-8 stream; the others load the real recipe book.
 */
using System.Text;
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Tests;

public sealed class RecipeBookTests
{
    private static IReadOnlyList<SoundRecipe> Parse(string json) => RecipeBook.Parse(new MemoryStream(Encoding.UTF8.GetBytes(json)), "test.json");

    [Fact]
    public void A_recipe_reads_with_defaults_for_what_it_leaves_out()
    {
        var recipe = Parse("""
            { "sounds": [ { "name": "Blip", "purpose": "a test", "layers": [ { "wave": "triangle", "freq": 880, "arp": [[0, 0], [0.05, 7]] } ] } ] }
            """).Single();

        // Duty, repeat and loudness are absent from the JSON, so these values are the defaults;
        // each arp entry stays a pair in the order written.
        var layer = recipe.Layers.Single();
        Assert.Equal((Waveform.Triangle, 880.0, 0.5, 1), (layer.Wave, layer.Freq, layer.Duty, layer.Repeat));
        Assert.Equal([0.05, 7], layer.Arp[1]);
        Assert.Equal(SoundLevels.DefaultLoudness, recipe.Loudness);
    }

    /// <summary>
    /// In order: an unknown key, an unknown waveform name, a missing sound name, and a number where
    /// a waveform name belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "sounds": [ { "name": "X", "purpose": "p", "layers": [ { "frq": 440 } ] } ] }""")]
    [InlineData("""{ "sounds": [ { "name": "X", "purpose": "p", "layers": [ { "wave": "sawtooth" } ] } ] }""")]
    [InlineData("""{ "sounds": [ { "purpose": "p", "layers": [] } ] }""")]
    [InlineData("""{ "sounds": [ { "name": "X", "purpose": "p", "layers": [ { "wave": 1 } ] } ] }""")]
    public void Misspelt_or_missing_fields_are_errors_not_silent_defaults(string json) =>
        Assert.Throws<InvalidDataException>(() => Parse(json));

    [Fact]
    public void The_built_in_recipes_load_and_validate()
    {
        var recipes = RecipeBook.LoadAll();

        Assert.NotEmpty(recipes);
        Assert.All(recipes, RecipeValidator.Validate);
        Assert.All(recipes, r => Assert.False(string.IsNullOrWhiteSpace(r.Purpose)));
    }

    [Fact]
    public void The_content_format_page_lists_every_sound()
    {
        var content = Korvessa.Content.ContentDirectory.FindSource(AppContext.BaseDirectory)!;
        // The content folder lies three levels below the repository root, hence the three steps up
        // to reach docs.
        var page = File.ReadAllText(Path.Combine(content, "..", "..", "..", "docs", "content-format.md"));

        Assert.All(RecipeBook.LoadAll(), r => Assert.Contains($"| `{r.Name}` |", page));
    }
}
