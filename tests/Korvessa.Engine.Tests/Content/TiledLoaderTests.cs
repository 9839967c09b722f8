/*
 * Feeds Tiled JSON to TiledLoader and checks the model it returns, without building a world. The
 * tests cover a whole map with its external tileset, the choice of an animated tile's frame from
 * elapsed milliseconds, and the exception thrown for an orientation the loader does not support.
 */
using Korvessa.Engine.Tiled;

namespace Korvessa.Engine.Tests.Content;

public sealed class TiledLoaderTests
{
    [Fact]
    public void A_map_reads_its_layers_tilesets_objects_and_properties()
    {
        var root = Worlds.ContentFolder(
            ("maps/field.tmj", TiledFixtures.Map(3, 2,
                objects: """{ "id": 7, "name": "Sign", "class": "Message", "x": 10, "y": 20, "width": 32, "height": 16, "properties": [ { "name": "trigger", "type": "bool", "value": true } ] }""",
                extraLayers: """, { "type": "tilelayer", "id": 3, "name": "roofs", "width": 3, "height": 2, "data": [0,0,0,0,2147483649,0], "properties": [ { "name": "above", "type": "bool", "value": true } ] }""")),
            ("art/tiles/field.tsj", TiledFixtures.Tileset));

        var map = TiledLoader.LoadMap(Path.Combine(root, "maps/field.tmj"));

        Assert.Equal((3, 2, 32, 32), (map.Width, map.Height, map.TileWidth, map.TileHeight));
        Assert.Equal(["ground", "roofs"], map.TileLayers.Select(l => l.Name));
        Assert.False(map.TileLayers[0].Above);
        Assert.True(map.TileLayers[1].Above);
        // Cell (1, 1) of a layer 3 cells wide is index 4, which holds 2147483649, or 2^31 + 1: the
        // top bit marks the horizontal flip and the rest is gid 1.
        var flipped = map.TileLayers[1].At(1, 1);
        Assert.Equal(1u, flipped & TiledTileLayer.GidMask);
        Assert.NotEqual(0u, flipped & TiledTileLayer.FlipHorizontal);
        var ts = Assert.Single(map.Tilesets);
        Assert.Equal(1, ts.FirstGid);
        Assert.EndsWith("field.png", ts.ImagePath);
        // With 2 columns, local tile 3 is in column 1, row 1, so it starts at pixel (32, 32).
        Assert.Equal((32, 32), ts.SourceOf(3));
        Assert.Equal("water", ts.TileProperties[3]["kind"]);
        Assert.Same(ts, map.TilesetOf(4));
        // Gid 0 marks an empty cell and belongs to no tileset.
        Assert.Null(map.TilesetOf(0));
        var sign = Assert.Single(Assert.Single(map.ObjectLayers).Objects);
        Assert.Equal(("Sign", "Message", true), (sign.Name, sign.Type, sign.Properties["trigger"]));
        Assert.Equal(new System.Numerics.Vector2(1.5f, -1f), map.ToWorld(48, 32));
    }

    [Fact]
    public void Animated_tiles_show_their_frames_in_turn_and_loop()
    {
        var root = Worlds.ContentFolder(("art/tiles/water.tsj", """
            { "type": "tileset", "name": "water", "tilewidth": 32, "tileheight": 32, "tilecount": 8, "columns": 4,
              "image": "water.png", "imagewidth": 128, "imageheight": 64,
              "tiles": [ { "id": 2, "animation": [ { "tileid": 2, "duration": 200 }, { "tileid": 5, "duration": 100 }, { "tileid": 6, "duration": 100 } ] } ] }
            """));

        var ts = TiledLoader.LoadTileset(Path.Combine(root, "art/tiles/water.tsj"));

        // The frames last 200, 100 and 100 ms, one loop of 400: 199 is still the first frame, 200
        // the second, 399 the third, and 400 starts over.
        Assert.Equal([2, 2, 5, 6, 2], new long[] { 0, 199, 200, 399, 400 }.Select(ms => ts.FrameOf(2, ms)));
        // A tile without an animation shows itself at any time.
        Assert.Equal(3, ts.FrameOf(3, 250));
    }

    [Fact]
    public void Unsupported_maps_are_refused_with_a_reason()
    {
        var root = Worlds.ContentFolder(("maps/iso.tmj", """{ "orientation": "isometric", "width": 1, "height": 1, "tilewidth": 32, "tileheight": 32, "layers": [] }"""));

        var e = Assert.Throws<FormatException>(() => TiledLoader.LoadMap(Path.Combine(root, "maps/iso.tmj")));
        Assert.Contains("orthogonal", e.Message);
    }
}
