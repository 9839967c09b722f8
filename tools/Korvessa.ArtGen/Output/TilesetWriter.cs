/*
 * Describes one tileset in three matching outputs, all tied to a cell's position in Cells: Image
 * puts the cell at that grid place, Tiled refers to it by tile id, and Catalogue maps the cell's
 * name to it. Reordering Cells therefore renumbers the tiles. Image has to run before Tiled, which
 * takes the sheet's pixel size from its canvas. SceneMap stands apart and writes a plain
 * string-to-string map.
 */
using System.Text;
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Output;

/// <summary>Writes a tileset's grid image, its Tiled tileset (.tsj) and its cell catalogue (.tiles.json).</summary>
public static class TilesetWriter
{
    public static Canvas Image(TilesetArt t)
    {
        // Rounds up so that a part-filled last row still counts: 17 cells in 8 columns give (17 +
        // 7) / 8 = 3 rows.
        int rows = (t.Cells.Count + t.Columns - 1) / t.Columns;
        var img = new Canvas(t.Columns * TilesetArt.Cell, rows * TilesetArt.Cell);
        // Cells fill the grid row by row: with 8 columns, cell 10 lands in column 2, row 1.
        for (int i = 0; i < t.Cells.Count; i++)
            img.Blit(t.Cells[i].Cell, i % t.Columns * TilesetArt.Cell, i / t.Columns * TilesetArt.Cell);
        return img;
    }

    public static byte[] Tiled(TilesetArt t, Canvas image)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"type\": \"tileset\",\n");
        sb.Append("  \"version\": \"1.10\",\n");
        sb.Append("  \"name\": ").Append(Json.Str(t.Name)).Append(",\n");
        sb.Append("  \"tilewidth\": ").Append(TilesetArt.Cell).Append(",\n");
        sb.Append("  \"tileheight\": ").Append(TilesetArt.Cell).Append(",\n");
        sb.Append("  \"columns\": ").Append(t.Columns).Append(",\n");
        sb.Append("  \"tilecount\": ").Append(t.Cells.Count).Append(",\n");
        sb.Append("  \"margin\": 0,\n  \"spacing\": 0,\n");
        sb.Append("  \"image\": ").Append(Json.Str(t.Name + ".png")).Append(",\n");
        sb.Append("  \"imagewidth\": ").Append(image.Width).Append(",\n");
        // JSON allows no trailing comma, so this one is written only when a tiles array follows.
        sb.Append("  \"imageheight\": ").Append(image.Height).Append(t.Animations.Count > 0 ? ",\n" : "\n");
        if (t.Animations.Count > 0)
        {
            // Tiled's tile animations: each animated cell lists the cells it cycles through
            sb.Append("  \"tiles\": [\n");
            for (int i = 0; i < t.Animations.Count; i++)
            {
                var (cell, frames, ms) = t.Animations[i];
                sb.Append("    { \"id\": ").Append(t.IndexOf(cell)).Append(", \"animation\": [");
                sb.Append(string.Join(", ", frames.Select(f => $"{{ \"tileid\": {t.IndexOf(f)}, \"duration\": {ms} }}")));
                sb.Append(" ] }").Append(i + 1 < t.Animations.Count ? ",\n" : "\n");
            }
            sb.Append("  ]\n");
        }
        sb.Append("}\n");
        return Json.Utf8(sb);
    }

    public static byte[] Catalogue(TilesetArt t)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"tiles\": {\n");
        Json.Entries(sb, t.Cells.Select((c, i) => (c.Name, i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList(), "    ");
        sb.Append("  }\n}\n");
        return Json.Utf8(sb);
    }

    public static byte[] SceneMap(IReadOnlyDictionary<string, string> scenes)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"scenes\": {\n");
        // Entries quotes the keys but copies values as they are, so the strings need Json.Str
        // here, unlike the numbers in Catalogue.
        Json.Entries(sb, scenes.Select(kv => (kv.Key, Json.Str(kv.Value))).ToList(), "    ");
        sb.Append("  }\n}\n");
        return Json.Utf8(sb);
    }
}
