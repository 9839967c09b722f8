using System.Text.Json;

namespace Korvessa.MapGen.Composition;

/// <summary>
/// What the generator needs to know about the templates it places (catalogue.json): the ground each
/// large prop covers, so trees and scattered props keep off it.
/// </summary>
internal sealed class PropCatalogue
{
    private readonly Dictionary<string, (double W, double H)> _footprints;

    private PropCatalogue(Dictionary<string, (double, double)> footprints) => _footprints = footprints;

    public static PropCatalogue Load()
    {
        using var stream = typeof(PropCatalogue).Assembly.GetManifestResourceStream("catalogue.json")
            ?? throw new InvalidOperationException("catalogue.json is not embedded.");
        using var doc = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var footprints = new Dictionary<string, (double, double)>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.GetProperty("footprints").EnumerateObject())
            footprints[p.Name] = (p.Value[0].GetDouble(), p.Value[1].GetDouble());
        return new PropCatalogue(footprints);
    }

    /// <summary>Width and height (units) of the ground a template covers, from its position (the middle of its south edge) northwards.</summary>
    public (double W, double H) Footprint(string template) => _footprints.GetValueOrDefault(template, (1, 1));
}
