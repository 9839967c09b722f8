/*
 * Reads the sound recipes from the assembly's embedded JSON resources, parsing them afresh on each
 * LoadAll call. Bad JSON and repeated names both surface as InvalidDataException, the type the
 * program catches to print a message. Ranges and layer rules are left to RecipeValidator.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvessa.SoundGen.Synthesis;

/// <summary>The game's sound recipes, read from the JSON files embedded in this tool.</summary>
public static class RecipeBook
{
    private const string ResourcePrefix = "recipes/";

    /// <summary>
    /// Unknown properties are refused, so a misspelt setting raises an error instead of silently
    /// leaving its default in place.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private sealed record RecipeFile(IReadOnlyList<SoundRecipe> Sounds);

    /// <summary>Every recipe, in file order (files sorted by name); names are unique.</summary>
    public static IReadOnlyList<SoundRecipe> LoadAll()
    {
        var assembly = typeof(RecipeBook).Assembly;
        var recipes = new List<SoundRecipe>();
        foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(resource)!;
            recipes.AddRange(Parse(stream, resource));
        }
        // Case is ignored because names become file names: "Coin" and "coin" would overwrite each
        // other on a case-insensitive file system.
        var duplicate = recipes.GroupBy(r => r.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new InvalidDataException($"Sound \"{duplicate.Key}\" is defined more than once.");
        return recipes;
    }

    public static IReadOnlyList<SoundRecipe> Parse(Stream json, string source)
    {
        try
        {
            // Null means a JSON null or an absent sounds list; an empty list passes.
            return JsonSerializer.Deserialize<RecipeFile>(json, JsonOptions)?.Sounds
                ?? throw new InvalidDataException($"{source} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }
}
