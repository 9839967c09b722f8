/*
 * Turns Tiled JSON files into the TiledMap object model. LoadMap checks the map kind, copies the
 * header, then reads tilesets and finally layers, which may nest. LoadTileset reads a tileset file
 * by itself through the same ReadTileset. Custom properties at each level go through
 * ReadProperties, and the small Str, Int and Float readers supply defaults for absent fields.
 * Values are copied out of the JsonDocument, because it is disposed when loading ends.
 */
using System.Text.Json;

namespace Korvessa.Engine.Tiled;

/// <summary>Reads Tiled JSON maps (.tmj) and tilesets (.tsj, or embedded in the map).</summary>
public static class TiledLoader
{
    public static TiledMap LoadMap(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        // A map without an orientation string passes as orthogonal; just a different named one is
        // refused.
        if (Str(root, "orientation") is { } o && o != "orthogonal")
            throw new FormatException($"{path}: only orthogonal maps are supported, not {o}.");
        // Infinite maps keep their cells in chunks, not in the single row-by-row array that
        // TiledTileLayer.At indexes.
        if (root.TryGetProperty("infinite", out var inf) && inf.ValueKind == JsonValueKind.True)
            throw new FormatException($"{path}: infinite maps are not supported.");
        var map = new TiledMap
        {
            Name = System.IO.Path.GetFileNameWithoutExtension(path),
            Path = path,
            Width = Int(root, "width"),
            Height = Int(root, "height"),
            TileWidth = Int(root, "tilewidth"),
            TileHeight = Int(root, "tileheight"),
        };
        ReadProperties(root, map.Properties);
        if (root.TryGetProperty("tilesets", out var tilesets))
        {
            // Relative tileset paths resolve against the map's folder, not the working directory.
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
            foreach (var ts in tilesets.EnumerateArray())
            {
                // The first gid is stored in the map even when the tileset is a separate file, so
                // it is read here and handed on. With a first gid of 101, gid 105 means local tile
                // 4.
                var firstGid = Int(ts, "firstgid");
                if (Str(ts, "source") is { } source)
                {
                    var tsPath = System.IO.Path.GetFullPath(System.IO.Path.Combine(dir, source));
                    using var tsDoc = JsonDocument.Parse(File.ReadAllBytes(tsPath));
                    // Image paths inside an external tileset are relative to that tileset's
                    // folder, so its own directory is passed; an embedded tileset uses the map's.
                    map.Tilesets.Add(ReadTileset(tsDoc.RootElement, firstGid, System.IO.Path.GetDirectoryName(tsPath)!));
                }
                else
                {
                    map.Tilesets.Add(ReadTileset(ts, firstGid, dir));
                }
            }
        }
        if (root.TryGetProperty("layers", out var layers))
            ReadLayers(layers, map, path);
        return map;
    }

    public static TiledTileset LoadTileset(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // With no map to assign a range, numbering starts at 1, since gid 0 marks an empty cell.
        return ReadTileset(doc.RootElement, 1, System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Appends layers to the map in document order, calling itself for groups, so nested layers end
    /// up flat in the same two lists. Layer types without a case, such as image layers, are
    /// skipped.
    /// </summary>
    private static void ReadLayers(JsonElement layers, TiledMap map, string path)
    {
        foreach (var layer in layers.EnumerateArray())
        {
            switch (Str(layer, "type"))
            {
                case "tilelayer":
                    // Tiled can also write cells as an encoded string; that form is rejected here
                    // rather than decoded.
                    if (!layer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
                        throw new FormatException($"{path}: tile layer '{Str(layer, "name")}' must store its data as a JSON array (CSV format in Tiled).");
                    var gids = new uint[data.GetArrayLength()];
                    var i = 0;
                    // Read unsigned because the top bits carry flip flags: 0x80000005 is tile 5
                    // flipped horizontally and would overflow an int. The flags stay in the data,
                    // and readers mask them off with GidMask.
                    foreach (var g in data.EnumerateArray())
                        gids[i++] = g.GetUInt32();
                    var tl = new TiledTileLayer
                    {
                        Name = Str(layer, "name") ?? "",
                        Width = Int(layer, "width"),
                        Height = Int(layer, "height"),
                        Data = gids,
                        Visible = !layer.TryGetProperty("visible", out var vis) || vis.GetBoolean(),
                        Opacity = layer.TryGetProperty("opacity", out var op) ? op.GetSingle() : 1f,
                    };
                    // At computes row * Width + column without checking bounds itself, so the
                    // length must match: a 10 by 8 layer needs exactly 80 cells.
                    if (tl.Data.Length != tl.Width * tl.Height)
                        throw new FormatException($"{path}: tile layer '{tl.Name}' has {tl.Data.Length} cells, expected {tl.Width * tl.Height}.");
                    ReadProperties(layer, tl.Properties);
                    map.TileLayers.Add(tl);
                    break;
                case "objectgroup":
                    var ol = new TiledObjectLayer { Name = Str(layer, "name") ?? "" };
                    ReadProperties(layer, ol.Properties);
                    if (layer.TryGetProperty("objects", out var objects))
                    {
                        foreach (var o in objects.EnumerateArray())
                        {
                            // Type prefers a non-empty "class" and falls back to "type", so both
                            // spellings of the field work. Position and size stay in Tiled's
                            // pixels with y down; TiledMap.ToWorld does the conversion. A Gid of 0
                            // means the object shows no tile.
                            var obj = new TiledObject
                            {
                                Id = Int(o, "id"),
                                Name = Str(o, "name") ?? "",
                                Type = Str(o, "class") is { Length: > 0 } c ? c : Str(o, "type") ?? "",
                                X = Float(o, "x"),
                                Y = Float(o, "y"),
                                Width = Float(o, "width"),
                                Height = Float(o, "height"),
                                Rotation = Float(o, "rotation"),
                                Point = o.TryGetProperty("point", out var pt) && pt.GetBoolean(),
                                Ellipse = o.TryGetProperty("ellipse", out var el) && el.GetBoolean(),
                                Gid = o.TryGetProperty("gid", out var gid) ? gid.GetUInt32() : 0,
                            };
                            ReadProperties(o, obj.Properties);
                            ol.Objects.Add(obj);
                        }
                    }
                    map.ObjectLayers.Add(ol);
                    break;
                case "group":
                    if (layer.TryGetProperty("layers", out var inner))
                        ReadLayers(inner, map, path);
                    break;
            }
        }
    }

    private static TiledTileset ReadTileset(JsonElement ts, int firstGid, string dir)
    {
        // SourceOf cuts tiles out of one shared image, so a tileset without an image cannot be
        // used and loading stops.
        var image = Str(ts, "image") ?? throw new FormatException($"Tileset '{Str(ts, "name")}' has no image (image-collection tilesets are not supported).");
        var tileset = new TiledTileset
        {
            Name = Str(ts, "name") ?? "",
            FirstGid = firstGid,
            TileWidth = Int(ts, "tilewidth"),
            TileHeight = Int(ts, "tileheight"),
            TileCount = Int(ts, "tilecount"),
            Columns = Int(ts, "columns"),
            Margin = Int(ts, "margin"),
            Spacing = Int(ts, "spacing"),
            ImagePath = System.IO.Path.GetFullPath(System.IO.Path.Combine(dir, image)),
            ImageWidth = Int(ts, "imagewidth"),
            ImageHeight = Int(ts, "imageheight"),
        };
        if (ts.TryGetProperty("tiles", out var tiles))
        {
            foreach (var t in tiles.EnumerateArray())
            {
                var props = new Dictionary<string, object>(StringComparer.Ordinal);
                ReadProperties(t, props);
                // Tiles without custom properties get no entry, so lookups in TileProperties must
                // allow for a missing id.
                if (props.Count > 0)
                    tileset.TileProperties[Int(t, "id")] = props;
                if (t.TryGetProperty("animation", out var animation) && animation.ValueKind == JsonValueKind.Array && animation.GetArrayLength() > 0)
                {
                    var frames = new List<int>();
                    var durations = new List<int>();
                    foreach (var f in animation.EnumerateArray())
                    {
                        frames.Add(Int(f, "tileid"));
                        // FrameAt picks the first frame whose duration takes the remaining time
                        // below zero, so a frame of 0 ms would be passed over. Raised to at least
                        // 1, durations 0 and 100 become 1 and 100, a loop of 101 ms.
                        durations.Add(Math.Max(1, Int(f, "duration")));
                    }
                    tileset.Animations[Int(t, "id")] = new TiledTileAnimation([.. frames], [.. durations]);
                }
            }
        }
        return tileset;
    }

    /// <summary>
    /// Adds the element's custom properties to the given dictionary. Entries without a name or
    /// value are skipped, and a repeated name keeps the last value.
    /// </summary>
    private static void ReadProperties(JsonElement e, Dictionary<string, object> into)
    {
        if (!e.TryGetProperty("properties", out var props) || props.ValueKind != JsonValueKind.Array)
            return;
        foreach (var p in props.EnumerateArray())
        {
            var name = Str(p, "name");
            if (name is null || !p.TryGetProperty("value", out var v))
                continue;
            var type = Str(p, "type") ?? "string";
            // The declared type decides the boxed .NET type, which readers test for:
            // TiledTileLayer.Above needs a real bool, and the text "true" would not count. An
            // "object" property holds the id of the object it refers to. Other types become
            // strings, with non-string values kept as their JSON text. A value that does not fit
            // its declared type throws.
            into[name] = type switch
            {
                "bool" => v.GetBoolean(),
                "int" => v.GetInt32(),
                "float" => v.GetSingle(),
                "object" => v.GetInt32(),
                _ => v.ValueKind == JsonValueKind.String ? v.GetString()! : v.ToString(),
            };
        }
    }

    /// <summary>
    /// Null covers both an absent field and one that is not a string, which lets callers chain
    /// defaults with ??.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Absent or non-numeric fields give 0, but a number that is not a whole 32-bit value, such as
    /// 1.5, throws.
    /// </summary>
    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

    private static float Float(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0f;
}
