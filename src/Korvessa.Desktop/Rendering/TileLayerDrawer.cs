/*
 * Draws tile layers cell by cell, limited to the cells the camera can see. Draw walks the active
 * maps, works out the cell size in world units and asks CellRange for the visible rows and columns
 * of each matching layer. DrawLayer then resolves each cell to a tileset image and a screen
 * rectangle, and passes cells with flip bits to DrawFlipped. The above flag picks one of two sets
 * of layers, so a caller needs one call for each set, with the characters drawn in between.
 */
using Korvessa.Engine.Rendering;
using Korvessa.Engine.Tiled;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>Draws the visible cells of the maps' tile layers: those under the characters, or those marked "above".</summary>
internal sealed class TileLayerDrawer(TextureStore textures)
{
    public void Draw(SpriteBatch batch, List<TileMapRenderer> maps, bool above, in CameraView view, long milliseconds)
    {
        var (min, max) = view.WorldBounds();
        for (var m = 0; m < maps.Count; m++)
        {
            var renderer = maps[m];
            // Cell sizes are derived from the tile sizes below, so a map without positive ones is
            // left out before CellRange sees it.
            if (!renderer.IsActiveAndEnabled || renderer.TiledMap is not { } map || map.TileWidth <= 0 || map.TileHeight <= 0)
                continue;
            var p = renderer.Transform.Position;
            var origin = new System.Numerics.Vector2(p.X, p.Y);
            // World units per cell: a 32-pixel tile at 16 pixels per unit would be 2 units wide.
            var cellWidth = map.TileWidth / (float)SpriteLibrary.PixelsPerUnit;
            var cellHeight = map.TileHeight / (float)SpriteLibrary.PixelsPerUnit;
            foreach (var layer in map.TileLayers)
            {
                if (!layer.Visible || layer.Above != above || layer.Opacity <= 0f)
                    continue;
                var range = CellRange.Visible(min, max, origin, layer.Width, layer.Height, cellWidth, cellHeight);
                if (!range.IsEmpty)
                    DrawLayer(batch, map, layer, range, origin, cellWidth, cellHeight, view, milliseconds);
            }
        }
    }

    private void DrawLayer(SpriteBatch batch, TiledMap map, TiledTileLayer layer, CellRange range, System.Numerics.Vector2 origin,
        float cellWidth, float cellHeight, in CameraView view, long milliseconds)
    {
        // The screen position of the map's origin is worked out once, and cells are then placed
        // from it by multiples of the step.
        var corner = view.WorldToScreen(origin);
        var stepX = cellWidth * view.PixelsPerUnit;
        var stepY = cellHeight * view.PixelsPerUnit;
        // Multiplying scales all four channels, which is what premultiplied textures need in order
        // to fade.
        var tint = Color.White * Math.Clamp(layer.Opacity, 0f, 1f);
        // The last tileset and its texture are kept from cell to cell, as neighbours often share
        // one, and the lookup is repeated only when an id falls outside its range.
        TiledTileset? tileset = null;
        Texture2D? texture = null;
        for (var row = range.FirstRow; row <= range.LastRow; row++)
        {
            // Edges come from rounding each boundary once, so neighbouring cells never leave a gap.
            var top = (int)MathF.Round(corner.Y + row * stepY);
            var bottom = (int)MathF.Round(corner.Y + (row + 1) * stepY);
            for (var column = range.FirstColumn; column <= range.LastColumn; column++)
            {
                var gid = layer.At(column, row);
                // The high bits of a gid hold the flips, so they are masked off before the id is
                // compared; 0 marks an empty cell.
                var id = gid & TiledTileLayer.GidMask;
                if (id == 0)
                    continue;
                // A tileset with FirstGid 1 and 100 tiles covers ids 1 to 100, so id 101 forces a
                // new lookup.
                if (tileset is null || id < tileset.FirstGid || id >= tileset.FirstGid + tileset.TileCount)
                {
                    tileset = map.TilesetOf(gid);
                    if (tileset is null)
                        continue;
                    texture = textures.Tileset(tileset.ImagePath);
                }
                // The texture is null when its image could not be loaded; TextureStore remembers
                // that, so the file is not tried again for each cell.
                if (texture is null || tileset.Columns <= 0)
                    continue;
                // The id is made local to its tileset first: id 105 in a tileset starting at 101
                // is tile 4.
                var (sx, sy) = tileset.SourceOf(tileset.FrameOf((int)(id - tileset.FirstGid), milliseconds));
                var source = new Rectangle(sx, sy, tileset.TileWidth, tileset.TileHeight);
                // With a step of 10.5 from corner 0, column 0 spans 0 to 10 and column 1 spans 10
                // to 21, so widths differ by a pixel but edges meet.
                var left = (int)MathF.Round(corner.X + column * stepX);
                var right = (int)MathF.Round(corner.X + (column + 1) * stepX);
                var dest = new Rectangle(left, top, right - left, bottom - top);
                if ((gid & ~TiledTileLayer.GidMask) == 0)
                    batch.Draw(texture, dest, source, tint);
                else
                    DrawFlipped(batch, texture, dest, source, tint, gid);
            }
        }
    }

    /// <summary>Tiled's flip bits: a diagonal flip swaps the axes, then the horizontal and vertical flips mirror.</summary>
    private static void DrawFlipped(SpriteBatch batch, Texture2D texture, Rectangle dest, Rectangle source, Color tint, uint gid)
    {
        var h = (gid & TiledTileLayer.FlipHorizontal) != 0;
        var v = (gid & TiledTileLayer.FlipVertical) != 0;
        var d = (gid & TiledTileLayer.FlipDiagonal) != 0;
        // Without the diagonal bit the two mirrors combine as flags and no turn is needed.
        var effects = SpriteEffects.None;
        var rotation = 0f;
        if (!d)
        {
            if (h) effects |= SpriteEffects.FlipHorizontally;
            if (v) effects |= SpriteEffects.FlipVertically;
        }
        else
        {
            // A transpose is a vertical mirror turned a quarter clockwise; the other flips fold into the turn.
            (effects, rotation) = (h, v) switch
            {
                (false, false) => (SpriteEffects.FlipVertically, MathF.PI / 2f),
                (true, false) => (SpriteEffects.None, MathF.PI / 2f),
                (false, true) => (SpriteEffects.None, -MathF.PI / 2f),
                _ => (SpriteEffects.FlipHorizontally, MathF.PI / 2f),
            };
        }
        // SpriteBatch puts the origin point at the target's position and turns around it. With the
        // origin at the middle of the source, the target must therefore be given by its centre, or
        // a turned tile would land beside its cell.
        var centre = new Rectangle(dest.X + dest.Width / 2, dest.Y + dest.Height / 2, dest.Width, dest.Height);
        batch.Draw(texture, centre, source, tint, rotation, new Vector2(source.Width / 2f, source.Height / 2f), effects, 0f);
    }
}
