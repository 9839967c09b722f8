/*
 * Loads a JSON file embedded in the assembly and deserializes it to the type the caller names, or
 * throws.
 */
using System.Text.Json;

namespace Korvessa.ArtGen.Core;

/// <summary>Reads the JSON data files embedded in the tool (palettes, creature looks, item looks).</summary>
public static class DataFiles
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T Read<T>(string fileName)
    {
        var asm = typeof(DataFiles).Assembly;
        using var stream = asm.GetManifestResourceStream("Korvessa.ArtGen.Data." + fileName)
                           ?? throw new FileNotFoundException($"Embedded data file {fileName} is missing.");
        // A stream holding only the JSON literal null gives null and ends in this exception;
        // malformed or zero-length text throws JsonException inside Deserialize.
        return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new InvalidDataException($"{fileName} is empty.");
    }
}
