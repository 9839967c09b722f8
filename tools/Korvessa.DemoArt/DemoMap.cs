/*
 * Builds a Tiled map as a JSON tree from rows of characters, one character per cell, and turns
 * that tree into text. Build makes one pass for the three tile layers, asks Rectangles for the
 * solid areas, and makes another pass for the point objects; rectangles and points share one id
 * counter and one object layer. Write then takes the finished tree and regroups the cell numbers
 * into map rows. Tile numbers come from positions in TileArt.Names, so the map and the tileset
 * image must be generated from the same list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Korvessa.DemoArt;

/// <summary>
/// Turns the text plan of the demo map into a Tiled map: ground, wall and roof tile layers, "Mapa"
/// rectangles over walls and water, and placements of the character and the trees.
/// </summary>
internal static partial class DemoMap
{
    private const int Cell = TileArt.Size;

    public static JsonObject Build(string[] plan, string tilesetSource)
    {
        // The first row sets the width that all others must match, so the plan needs at least one
        // row.
        var width = plan[0].Length;
        var height = plan.Length;
        foreach (var row in plan)
        {
            if (row.Length != width)
                throw new FormatException($"Every row of the plan must be {width} cells wide: \"{row}\".");
        }
        // Cells outside the plan read as blank, so the neighbour test below needs no bounds check
        // on the last row.
        char At(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? plan[y][x] : ' ';
        // Global ids start at 1 because the tileset's firstgid is 1, and 0 marks an empty cell.
        // For example, "path" has index 4 and gets id 5.
        uint Gid(string name) => (uint)Array.IndexOf(TileArt.Names, name) + 1;

        var ground = new uint[width * height];
        var walls = new uint[width * height];
        var roof = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var c = At(x, y);
                // Characters that stand for something on top still need ground: the hero's cell
                // gets path and a roofed cell gets floor, while trees and walls fall through to
                // grass.
                ground[i] = c switch
                {
                    '=' or 'H' => Gid("path"),
                    '~' => Gid("water"),
                    'R' or '_' => Gid("floor"),
                    '*' => Gid("flowers"),
                    _ => Gid(GrassVariant(x, y)),
                };
                // A wall cell with another wall cell below it shows its top, and the lowest one in
                // a column shows its face. In a wall two cells high, the upper cell is wall_top
                // and the lower wall_face.
                if (c is '#' or 'B')
                    walls[i] = Gid(At(x, y + 1) is '#' or 'B' ? "wall_top" : "wall_face");
                // 'B' is a wall under a roof and fills both layers, while 'R' has only floor
                // beneath.
                if (c is 'R' or 'B')
                    roof[i] = Gid("roof");
            }
        }

        var objects = new JsonArray();
        var nextId = 1;
        // Walls and water are passed as one set, so a wall touching water in the same row joins it
        // in a single run.
        foreach (var (x, y, w, h) in Rectangles(plan, "#B~"))
        {
            objects.Add(new JsonObject
            {
                ["id"] = nextId++, ["name"] = "", ["type"] = "Mapa",
                ["x"] = x * Cell, ["y"] = y * Cell, ["width"] = w * Cell, ["height"] = h * Cell,
                ["rotation"] = 0, ["visible"] = true,
            });
        }
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (name, template) = At(x, y) switch
                {
                    'H' => ("Hero", "DemoHero"),
                    'T' => ("Tree", "DemoTree"),
                    _ => ("", ""),
                };
                if (template.Length == 0)
                    continue;
                // The point lies at the middle of the cell, 4 pixels above its bottom edge: cell
                // (3, 2) gives x = 112 and y = 92.
                objects.Add(new JsonObject
                {
                    ["id"] = nextId++, ["name"] = name, ["type"] = "", ["point"] = true,
                    ["x"] = x * Cell + Cell / 2, ["y"] = y * Cell + Cell - 4, ["width"] = 0, ["height"] = 0,
                    ["rotation"] = 0, ["visible"] = true,
                    ["properties"] = new JsonArray(new JsonObject { ["name"] = "template", ["type"] = "string", ["value"] = template }),
                });
            }
        }

        // nextlayerid must stay above the highest layer id, which is 4 here, and nextobjectid is
        // the counter's value after the last object. Layers are listed from bottom to top.
        return new JsonObject
        {
            ["type"] = "map", ["version"] = "1.10", ["tiledversion"] = "1.10.2",
            ["orientation"] = "orthogonal", ["renderorder"] = "right-down", ["infinite"] = false,
            ["width"] = width, ["height"] = height, ["tilewidth"] = Cell, ["tileheight"] = Cell,
            ["nextlayerid"] = 5, ["nextobjectid"] = nextId,
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = tilesetSource }),
            ["layers"] = new JsonArray(
                TileLayer(1, "Ground", width, height, ground),
                TileLayer(2, "Walls", width, height, walls),
                TileLayer(3, "Roof", width, height, roof, above: true),
                new JsonObject
                {
                    ["id"] = 4, ["name"] = "Colisao", ["type"] = "objectgroup", ["draworder"] = "topdown",
                    ["opacity"] = 1, ["visible"] = true, ["x"] = 0, ["y"] = 0, ["objects"] = objects,
                }),
        };
    }

    /// <summary>Mostly plain grass, sometimes a tuft, picked by a hash of the cell so every run writes the same map.</summary>
    private static string GrassVariant(int x, int y)
    {
        // From x = 30 the first product no longer fits an int, and unchecked lets it wrap instead
        // of throwing.
        var h = unchecked((uint)(x * 73856093) ^ (uint)(y * 19349663)) * 2654435761u;
        // Takes the upper bits of the hash and reduces them to 0 to 9: 0 to 5 give grass_0, 6 and
        // 7 grass_1, 8 and 9 grass_2. Cell (0, 0) hashes to 0 and is grass_0.
        var pick = (h >> 16) % 10;
        return pick < 6 ? "grass_0" : pick < 8 ? "grass_1" : "grass_2";
    }

    /// <summary>Indented JSON with each tile layer's cells written one map row per line, as Tiled does.</summary>
    public static string Write(JsonObject map)
    {
        var width = (int)map["width"]!;
        var text = map.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        // The serializer puts each array element on its own line, so the numbers are pulled out
        // again and joined in chunks of the map's width. Only the layout changes, not the values.
        return DataArray().Replace(text, m =>
        {
            var numbers = NumberList().Matches(m.Groups[2].Value).Select(n => n.Value).ToArray();
            var indent = m.Groups[1].Value;
            var rows = numbers.Chunk(width).Select(r => indent + "  " + string.Join(",", r));
            return $"{indent}\"data\": [\n{string.Join(",\n", rows)}\n{indent}]";
        }) + "\n";
    }

    /// <summary>
    /// The "above" property is written only when asked for, so the other layers carry no properties
    /// at all.
    /// </summary>
    private static JsonObject TileLayer(int id, string name, int width, int height, uint[] data, bool above = false)
    {
        var layer = new JsonObject
        {
            ["id"] = id, ["name"] = name, ["type"] = "tilelayer", ["width"] = width, ["height"] = height,
            ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true,
            ["data"] = new JsonArray(data.Select(d => (JsonNode)d).ToArray()),
        };
        if (above)
            layer["properties"] = new JsonArray(new JsonObject { ["name"] = "above", ["type"] = "bool", ["value"] = true });
        return layer;
    }

    /// <summary>Covers the cells holding any of <paramref name="solid"/> with few rectangles: runs along rows, stacked when equal.</summary>
    private static List<(int X, int Y, int W, int H)> Rectangles(string[] plan, string solid)
    {
        var result = new List<(int X, int Y, int W, int H)>();
        // Maps each run still growing downwards, keyed by its start and width, to the row where it
        // began.
        var open = new Dictionary<(int X, int W), int>();
        // The loop goes one row past the end, where there are no runs, so that rectangles reaching
        // the last row are closed too.
        for (var y = 0; y <= plan.Length; y++)
        {
            var runs = new HashSet<(int X, int W)>();
            if (y < plan.Length)
            {
                var row = plan[y];
                for (var x = 0; x < row.Length;)
                {
                    if (!solid.Contains(row[x]))
                    {
                        x++;
                        continue;
                    }
                    var start = x;
                    while (x < row.Length && solid.Contains(row[x]))
                        x++;
                    runs.Add((start, x - start));
                }
            }
            // A run that is not repeated exactly in this row ends here, with its height being the
            // rows since its top. With rows "##.", "##." and "###", row 2 closes (0, 0, 2, 2) and
            // opens a run of width 3, which ends as (0, 2, 3, 1). ToList takes a snapshot so that
            // entries can be removed inside the loop.
            foreach (var (run, top) in open.ToList())
            {
                if (runs.Contains(run))
                    continue;
                result.Add((run.X, top, run.W, y - top));
                open.Remove(run);
            }
            // TryAdd leaves a continuing run with its earlier top row and opens only the new ones.
            foreach (var run in runs)
                open.TryAdd(run, y);
        }
        // Sorting by position fixes the order in which Build hands out object ids, whatever order
        // the rectangles were closed in.
        return result.OrderBy(r => r.Y).ThenBy(r => r.X).ToList();
    }

    /// <summary>
    /// Group 1 is the indentation and group 2 the contents, which may hold only digits, commas and
    /// white space, so other arrays do not match.
    /// </summary>
    [GeneratedRegex(@"(?m)^(\s*)""data"": \[([\s\d,]*)\]")]
    private static partial Regex DataArray();

    [GeneratedRegex(@"\d+")]
    private static partial Regex NumberList();
}
