/*
 * Builds the map's JSON by hand in a StringBuilder, since a serializer would not give the chosen
 * line breaks. Write emits the header, then the tile layers, then calls WriteObjects for the
 * colliders and for the other objects. Layer ids and object ids are two separate counters that
 * start at 1 and run on across these steps, so the order of the steps fixes the ids. Commas are
 * placed by hand, which makes each block depend on what follows it.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Korvessa.MapGen.Composition;

namespace Korvessa.MapGen.Output;

/// <summary>
/// Writes a map in Tiled's JSON format (.tmj): one tile row per line and one object per line, so the
/// files stay readable in a diff and open in the Tiled editor.
/// </summary>
internal static class TmjWriter
{
    private static readonly JsonSerializerOptions Strings = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(MapModel map)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"type\": \"map\",\n  \"version\": \"1.10\",\n  \"tiledversion\": \"1.10.2\",\n");
        sb.Append("  \"orientation\": \"orthogonal\",\n  \"renderorder\": \"right-down\",\n  \"infinite\": false,\n");
        sb.Append($"  \"width\": {map.Width},\n  \"height\": {map.Height},\n  \"tilewidth\": 32,\n  \"tileheight\": 32,\n");
        // The 2 stands for the two object groups after the tile layers. With 3 tile layers the ids
        // run from 1 to 5 and nextlayerid is 6.
        var layerCount = map.Layers.Count + 2;
        var objectCount = map.Colliders.Count + map.Objects.Count;
        sb.Append($"  \"nextlayerid\": {layerCount + 1},\n  \"nextobjectid\": {objectCount + 1},\n");
        sb.Append($"  \"tilesets\": [ {{ \"firstgid\": 1, \"source\": {Str($"../art/tiles/{map.Tileset}.tsj")} }} ],\n");
        sb.Append("  \"layers\": [\n");
        var layerId = 1;
        foreach (var layer in map.Layers)
        {
            sb.Append("    {\n");
            sb.Append($"      \"id\": {layerId++}, \"name\": {Str(layer.Name)}, \"type\": \"tilelayer\",\n");
            sb.Append($"      \"x\": 0, \"y\": 0, \"width\": {map.Width}, \"height\": {map.Height}, \"opacity\": 1, \"visible\": true,\n");
            // Written only for layers drawn above; a reader must take a missing property as false.
            if (layer.Above)
                sb.Append("      \"properties\": [ { \"name\": \"above\", \"type\": \"bool\", \"value\": true } ],\n");
            sb.Append("      \"data\": [\n");
            for (var r = 0; r < map.Height; r++)
            {
                sb.Append("        ");
                for (var c = 0; c < map.Width; c++)
                {
                    sb.Append(layer.Data[r * map.Width + c].ToString(CultureInfo.InvariantCulture));
                    // The commas run on across row ends, and only the very last cell of the layer
                    // goes without one.
                    if (r < map.Height - 1 || c < map.Width - 1)
                        sb.Append(',');
                }
                sb.Append('\n');
            }
            // This comma is always right because the Colliders group follows every tile layer.
            sb.Append("      ]\n    },\n");
        }
        var objectId = 1;
        // Passing objectId by reference keeps ids unique across both groups: after 10 colliders,
        // the first object gets 11.
        WriteObjects(sb, "Colliders", layerId++, map.Colliders, ref objectId, last: false);
        WriteObjects(sb, "Objects", layerId, map.Objects, ref objectId, last: true);
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private static void WriteObjects(StringBuilder sb, string name, int id, List<MapObject> objects, ref int objectId, bool last)
    {
        sb.Append("    {\n");
        sb.Append($"      \"id\": {id}, \"name\": {Str(name)}, \"type\": \"objectgroup\", \"draworder\": \"topdown\",\n");
        sb.Append("      \"x\": 0, \"y\": 0, \"opacity\": 1, \"visible\": true,\n");
        sb.Append("      \"objects\": [\n");
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            sb.Append($"        {{ \"id\": {objectId++}, \"name\": {Str(o.Name)}, \"type\": {Str(o.Class)}, ");
            if (o.IsPoint)
                sb.Append("\"point\": true, ");
            sb.Append($"\"x\": {o.X}, \"y\": {o.Y}, \"width\": {o.W}, \"height\": {o.H}, \"rotation\": 0, \"visible\": true");
            if (o.Properties.Count > 0)
            {
                sb.Append(", \"properties\": [");
                for (var p = 0; p < o.Properties.Count; p++)
                {
                    var prop = o.Properties[p];
                    // Values of other types go in unquoted, so they must already be valid JSON
                    // literals such as true or 12.
                    var value = prop.Type == "string" ? Str(prop.Value) : prop.Value;
                    sb.Append($" {{ \"name\": {Str(prop.Name)}, \"type\": \"{prop.Type}\", \"value\": {value} }}");
                    sb.Append(p < o.Properties.Count - 1 ? "," : " ");
                }
                sb.Append(']');
            }
            sb.Append(i < objects.Count - 1 ? " },\n" : " }\n");
        }
        sb.Append(last ? "      ]\n    }\n" : "      ]\n    },\n");
    }

    private static string Str(string s) => JsonSerializer.Serialize(s, Strings);
}
