using Korvessa.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Korvessa.Desktop.Rendering;

/// <summary>
/// Draws the sprites of one layer as a camera sees them: culled to the view, sorted (by y in the world
/// layer), placed by their pivot, tinted, mirrored, scaled and rotated with their transform.
/// </summary>
internal sealed class SpriteDrawer(TextureStore textures, SpriteLibrary sprites)
{
    private readonly List<SpriteRenderer> _candidates = [];
    private SpriteEntry[] _entries = new SpriteEntry[256];

    public void Draw(SpriteBatch batch, List<SpriteRenderer> all, SortLayer layer, in CameraView view)
    {
        var (min, max) = view.WorldBounds();
        _candidates.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s.Layer != layer || !s.Visible)
                continue;
            var frame = s.CurrentFrame(sprites);
            if (frame is null)
                continue;
            var p = s.Transform.Position;
            var scale = s.Transform.LossyScale;
            // The frame lies within this reach of its pivot whatever the rotation.
            var reach = MathF.Max(frame.Width, frame.Height) / SpriteLibrary.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            if (p.X + reach < min.X || p.X - reach > max.X || p.Y + reach < min.Y || p.Y - reach > max.Y)
                continue;
            if (_candidates.Count == _entries.Length)
                Array.Resize(ref _entries, _entries.Length * 2);
            _entries[_candidates.Count] = new SpriteEntry(p.Y + s.SortOffset, s.Order, s.GameObject.Order, _candidates.Count);
            _candidates.Add(s);
        }
        var count = _candidates.Count;
        _entries.AsSpan(0, count).Sort(layer == SortLayer.World ? SpriteOrder.ByDepth : SpriteOrder.Flat);
        for (var i = 0; i < count; i++)
            DrawOne(batch, _candidates[_entries[i].Index], view);
    }

    private void DrawOne(SpriteBatch batch, SpriteRenderer s, in CameraView view)
    {
        var frame = s.CurrentFrame(sprites)!;
        var texture = textures.Atlas(frame.Atlas);
        if (texture is null)
            return;
        var p = s.Transform.Position;
        var screen = view.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
        var pixelsPerArtPixel = view.PixelsPerUnit / SpriteLibrary.PixelsPerUnit;
        var scale = s.Transform.LossyScale;
        var flipX = s.Mirrored ^ (scale.X < 0f);
        var flipY = s.FlipY ^ (scale.Y < 0f);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // SpriteBatch flips the picture inside its quad, so the pivot is mirrored to stay on the object.
        var origin = new Vector2(flipX ? frame.Width - frame.PivotX : frame.PivotX, flipY ? frame.Height - frame.PivotY : frame.PivotY);
        batch.Draw(texture,
            new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)),
            new Rectangle(frame.X, frame.Y, frame.Width, frame.Height),
            Colors.Premultiplied(s.Color),
            -s.Transform.Rotation * (MathF.PI / 180f),
            origin,
            new Vector2(MathF.Abs(scale.X) * pixelsPerArtPixel, MathF.Abs(scale.Y) * pixelsPerArtPixel),
            effects,
            0f);
    }
}
