/*
 * Draws the widgets that UiSystem collects for one canvas mode, in the order they are listed, so
 * later ones cover earlier ones. Each rectangle is snapped to whole pixels, then images go to
 * DrawImage and texts to the shared TextDrawer. DrawImage chooses between a plain fill, a fitted
 * sprite, a nine-slice and a simple stretch. The lists and arrays are scratch space reused by each
 * call, so Draw must not be entered again while it runs.
 */
using Korvessa.Engine.Rendering;
using Korvessa.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>Draws the user interface of one canvas mode: images (plain, nine-sliced, or keeping their proportions) and texts.</summary>
internal sealed class UiDrawer(TextureStore textures, SpriteLibrary sprites, TextDrawer texts)
{
    private readonly List<UiDrawItem> _items = [];
    private readonly Rectangle[] _sliceSources = new Rectangle[9];
    private readonly Rectangle[] _sliceTargets = new Rectangle[9];
    private readonly List<(Rectangle Target, Rectangle Source)> _tiles = [];

    public void Draw(SpriteBatch batch, UiSystem ui, CanvasMode mode)
    {
        _items.Clear();
        ui.CollectDrawables(mode, _items, layOut: false);
        foreach (var item in _items)
        {
            var rect = Snap(item);
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            switch (item.Widget)
            {
                case Image image:
                    DrawImage(batch, image, rect, item.PixelScale);
                    break;
                case Text text:
                    texts.Draw(batch, text, rect, item.PixelScale);
                    break;
            }
        }
    }

    private static Rectangle Snap(in UiDrawItem item)
    {
        // Both edges are rounded and the size is their difference, so touching widgets still
        // touch: X 10.4 with width 20.3 runs from 10 to 31, and a neighbour starting at 30.7 also
        // begins at 31.
        var left = (int)MathF.Round(item.X);
        var top = (int)MathF.Round(item.Y);
        return new Rectangle(left, top, (int)MathF.Round(item.X + item.Width) - left, (int)MathF.Round(item.Y + item.Height) - top);
    }

    private void DrawImage(SpriteBatch batch, Image image, Rectangle rect, float pixelScale)
    {
        var colour = Colors.Premultiplied(image.Color);
        if (colour.A == 0)
            return;
        // An image without a sprite is a plain fill, made by stretching the white pixel.
        if (image.Sprite.Length == 0)
        {
            batch.Draw(textures.White, rect, colour);
            return;
        }
        var frame = sprites.Find(image.Sprite);
        var texture = frame is null ? null : textures.Atlas(frame.Atlas);
        // An unknown sprite name or an atlas that failed to load draws nothing.
        if (frame is null || texture is null)
            return;
        var source = new Rectangle(frame.X, frame.Y, frame.Width, frame.Height);
        // Tested before the border, so a sprite that keeps its proportions is never nine-sliced.
        if (image.PreserveAspect)
        {
            batch.Draw(texture, Fit(rect, frame.Width, frame.Height), source, colour);
            return;
        }
        if (frame.Border is { } border)
        {
            // Whole multiples keep the pixel-art corners crisp.
            var cornerScale = MathF.Max(1f, MathF.Round(pixelScale));
            // Compute fills the two arrays and returns how many slices are in use; entries beyond
            // count may be left from an earlier image. Tile then appends the pieces of each slice
            // to _tiles, which is why it is cleared first.
            var count = NineSlice.Compute(rect, source, border, cornerScale, _sliceSources, _sliceTargets);
            _tiles.Clear();
            for (var i = 0; i < count; i++)
                NineSlice.Tile(_sliceTargets[i], _sliceSources[i], cornerScale, _tiles);
            foreach (var (t, s) in _tiles)
                batch.Draw(texture, t, s, colour);
            return;
        }
        batch.Draw(texture, rect, source, colour);
    }

    /// <summary>The largest rectangle of the sprite's proportions centred inside <paramref name="rect"/>.</summary>
    private static Rectangle Fit(Rectangle rect, int width, int height)
    {
        // The smaller ratio wins, so neither side overflows: a 32 by 32 sprite in a 100 by 50
        // rectangle scales by 1.5625 to 50 by 50, set 25 pixels in.
        var scale = MathF.Min(rect.Width / (float)width, rect.Height / (float)height);
        var w = (int)MathF.Round(width * scale);
        var h = (int)MathF.Round(height * scale);
        return new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }
}
