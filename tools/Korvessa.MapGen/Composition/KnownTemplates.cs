using System.Text.Json;

namespace Korvessa.MapGen.Composition;

/// <summary>
/// The template names the content folder defines. A placement whose template (or a template it refers
/// to) is not there yet is left out and reported, so the maps always load cleanly; it appears on the
/// next run once that template exists.
/// </summary>
internal static class KnownTemplates
{
    public static HashSet<string> Scan(string contentRoot)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var dir = Path.Combine(contentRoot, "templates");
        if (!Directory.Exists(dir))
            return names;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file), options);
                var root = doc.RootElement;
                var nodes = root.ValueKind == JsonValueKind.Array ? root.EnumerateArray().ToList()
                    : root.TryGetProperty("templates", out var list) ? list.EnumerateArray().ToList()
                    : [root];
                foreach (var n in nodes)
                {
                    if (n.ValueKind == JsonValueKind.Object && n.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
                        names.Add(name.GetString()!);
                }
            }
            catch (JsonException)
            {
                // A broken template file is the content check's business, not the map generator's.
            }
        }
        return names;
    }
}
