/*
 * Loads a tileset's cell names from JSON and translates them into the tile ids a map layer stores.
 * TilesetOf says which tileset a scene uses, Load reads that tileset's file, and the instance then
 * answers Gid and Has from memory. Names are compared ordinally, so case matters.
 */
using System.Text.Json;

namespace Korvessa.MapGen.Composition;

/// <summary>The named cells of a tileset (art/tiles/&lt;name&gt;.tiles.json), as global tile ids of a map whose only tileset starts at 1.</summary>
internal sealed class TileCatalogue
{
    private readonly Dictionary<string, int> _cells;

    private TileCatalogue(string name, Dictionary<string, int> cells)
    {
        Name = name;
        _cells = cells;
    }

    public string Name { get; }

    public static TileCatalogue Load(string contentRoot, string tileset)
    {
        var path = Path.Combine(contentRoot, "art", "tiles", tileset + ".tiles.json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var cells = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.GetProperty("tiles").EnumerateObject())
            cells[p.Name] = p.Value.GetInt32();
        return new TileCatalogue(tileset, cells);
    }

    /// <summary>The tileset a scene is painted with (art/tiles/scenes.json).</summary>
    public static string TilesetOf(string contentRoot, string scene)
    {
        var path = Path.Combine(contentRoot, "art", "tiles", "scenes.json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // A scene with no entry falls back to a tileset bearing its own name.
        return doc.RootElement.GetProperty("scenes").TryGetProperty(scene, out var t) ? t.GetString()! : scene;
    }

    /// <summary>
    /// Ids in the file count from 0, so cell 0 becomes 1; Tiled reserves 0 for an empty cell.
    /// </summary>
    public uint Gid(string cell) =>
        _cells.TryGetValue(cell, out var id) ? (uint)(id + 1) : throw new InvalidDataException($"Tileset {Name} has no cell \"{cell}\".");

    public bool Has(string cell) => _cells.ContainsKey(cell);
}
