/*
 * Turns the embedded scene descriptions into finished map texts. Generate scans the known
 * templates once, then passes each wanted description through MapComposer and the resulting model
 * through TmjWriter. The caller gets the text, the skipped placements and, within this assembly,
 * the model itself.
 */
using Korvessa.MapGen.Composition;
using Korvessa.MapGen.Description;
using Korvessa.MapGen.Output;

namespace Korvessa.MapGen;

/// <summary>One generated map: its file name under maps/, the .tmj text and the placements left out.</summary>
public sealed record GeneratedMap(string Scene, string FileName, string Text, IReadOnlyList<string> Skipped)
{
    internal MapModel Model { get; init; } = null!;
}

/// <summary>Generates every scene's map from the descriptions embedded in this tool.</summary>
public static class MapGenerator
{
    public static IReadOnlyList<SceneDescription> Descriptions()
    {
        var assembly = typeof(MapGenerator).Assembly;
        var list = new List<SceneDescription>();
        // The ordinal sort makes the order of the maps depend on the resource names alone, not on
        // the culture.
        foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.StartsWith("scenes/", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            list.Add(DescriptionReader.Parse(reader.ReadToEnd(), resource));
        }
        return list;
    }

    public static IReadOnlyList<GeneratedMap> Generate(string contentRoot, IEnumerable<string>? only = null)
    {
        var known = KnownTemplates.Scan(contentRoot);
        // A null filter means all scenes and an empty one none; a name that matches no description
        // is passed over without an error.
        var wanted = only?.ToHashSet(StringComparer.Ordinal);
        var maps = new List<GeneratedMap>();
        foreach (var d in Descriptions())
        {
            if (wanted is not null && !wanted.Contains(d.Name))
                continue;
            var (map, skipped) = MapComposer.Compose(d, contentRoot, known);
            maps.Add(new GeneratedMap(d.Name, d.Name + ".tmj", TmjWriter.Write(map), skipped) { Model = map });
        }
        return maps;
    }
}
