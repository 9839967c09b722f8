/*
 * Supplies the JSON text of a small tileset and builds map text that tests write into a content
 * folder. The map names its tileset as ../art/tiles/field.tsj, so the two must be stored under
 * maps/ and art/tiles/ for the link to resolve.
 */
namespace Korvessa.Engine.Tests.Content;

/// <summary>Small Tiled files written as Tiled writes them.</summary>
internal static class TiledFixtures
{
    public const string Tileset = """
        { "type": "tileset", "name": "field", "tilewidth": 32, "tileheight": 32, "tilecount": 4, "columns": 2,
          "image": "field.png", "imagewidth": 64, "imageheight": 64, "margin": 0, "spacing": 0,
          "tiles": [ { "id": 3, "properties": [ { "name": "kind", "type": "string", "value": "water" } ] } ] }
        """;

    /// <summary>
    /// extraLayers is pasted straight after the object layer, so it must begin with its own comma.
    /// </summary>
    public static string Map(int width, int height, string objects = "", string extraLayers = "")
    {
        // Gids run 1, 2, 3, 4, 1 and so on, because firstgid is 1.
        var cells = string.Join(",", Enumerable.Range(0, width * height).Select(i => (i % 4) + 1));
        return $$"""
            { "type": "map", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
              "width": {{width}}, "height": {{height}}, "tilewidth": 32, "tileheight": 32,
              "tilesets": [ { "firstgid": 1, "source": "../art/tiles/field.tsj" } ],
              "layers": [
                { "type": "tilelayer", "id": 1, "name": "ground", "width": {{width}}, "height": {{height}}, "visible": true, "opacity": 1, "data": [{{cells}}] },
                { "type": "objectgroup", "id": 2, "name": "objects", "objects": [ {{objects}} ] }
                {{extraLayers}}
              ] }
            """;
    }
}
