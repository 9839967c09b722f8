/*
 * Packs one atlas in stages: Pack trims the frames that ask for it, gives identical cuts one
 * shared index, places the unique cuts from tallest to shortest with a SkylinePacker per page,
 * then draws the pages and lists their sprites. Two index maps tie the stages together:
 * frameToUnique leads from a frame to its cut, and where leads from a cut to its page and
 * position. An empty input yields no pages.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Packing;

/// <summary>A packed sprite: its rectangle in the page image, its pivot inside that rectangle and its border.</summary>
public sealed record PackedSprite(string Name, int X, int Y, int W, int H, int PivotX, int PivotY, int[]? Border);

/// <summary>One atlas image and the sprites in it.</summary>
public sealed record AtlasPage(string Name, Canvas Image, IReadOnlyList<PackedSprite> Sprites);

/// <summary>
/// Trims frames to their drawn pixels (keeping the pivot inside), shares identical frames,
/// and packs them into as few pages of at most <see cref="MaxSize"/> pixels a side as possible.
/// </summary>
public static class AtlasPacker
{
    public const int MaxSize = 4096;
    /// <summary>
    /// Added to the right and bottom of each rectangle while packing, so neighbours do not touch;
    /// the reported sizes leave it out.
    /// </summary>
    private const int Gap = 1;

    public static IReadOnlyList<AtlasPage> Pack(string atlasName, IEnumerable<SpriteArt> sprites)
    {
        var frames = new List<(SpriteArt Art, Canvas Cut, int Px, int Py)>();
        foreach (var s in sprites)
        {
            var (cut, px, py) = s.Trim ? TrimKeepingPivot(s) : (s.Canvas, s.PivotX, s.PivotY);
            frames.Add((s, cut, px, py));
        }

        // identical frames share one rectangle
        var unique = new List<Canvas>();
        var byHash = new Dictionary<ulong, List<int>>();
        var frameToUnique = new int[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            var c = frames[i].Cut;
            ulong h = c.PixelHash();
            if (!byHash.TryGetValue(h, out var list)) byHash[h] = list = [];
            // The hash only narrows the search; SamePixels decides, so a collision cannot merge
            // different frames. The default is -1 because 0 is a valid index.
            int found = list.FirstOrDefault(u => unique[u].SamePixels(c), -1);
            if (found < 0) { found = unique.Count; unique.Add(c); list.Add(found); }
            frameToUnique[i] = found;
        }

        // The factor 1.15 allows for packing waste: an area of 100000 becomes 115000, more than
        // 256 × 256, so the width goes to 512. All pages share this width.
        long area = unique.Sum(u => (long)(u.Width + Gap) * (u.Height + Gap));
        int width = 256;
        while (width < MaxSize && (long)width * width < area * 1.15) width *= 2;

        var order = Enumerable.Range(0, unique.Count)
            .OrderByDescending(i => unique[i].Height).ThenByDescending(i => unique[i].Width).ThenBy(i => i).ToList();

        var pages = new List<(SkylinePacker Packer, List<(int Unique, int X, int Y)> Placed)>();
        var where = new (int Page, int X, int Y)[unique.Count];
        foreach (int u in order)
        {
            var c = unique[u];
            if (c.Width + Gap > MaxSize || c.Height + Gap > MaxSize)
                throw new InvalidOperationException($"A frame of {c.Width}×{c.Height} cannot fit an atlas page.");
            bool placed = false;
            for (int p = 0; p < pages.Count && !placed; p++)
            {
                // Earlier pages are tried first, so small cuts can fill room that taller ones
                // left.
                var spot = pages[p].Packer.Place(c.Width + Gap, c.Height + Gap);
                if (spot is { } s) { where[u] = (p, s.X, s.Y); placed = true; }
            }
            if (!placed)
            {
                var packer = new SkylinePacker(width, MaxSize);
                pages.Add((packer, []));
                var s = packer.Place(c.Width + Gap, c.Height + Gap)!.Value;
                where[u] = (pages.Count - 1, s.X, s.Y);
            }
        }

        var result = new List<AtlasPage>();
        for (int p = 0; p < pages.Count; p++)
        {
            int h = 4;
            while (h < pages[p].Packer.UsedHeight) h *= 2;
            var image = new Canvas(width, Math.Min(h, MaxSize));
            for (int u = 0; u < unique.Count; u++)
                if (where[u].Page == p) image.Blit(unique[u], where[u].X, where[u].Y);
            var packed = new List<PackedSprite>();
            // Goes over frames, not cuts, so names that share a rectangle still each get an entry
            // with their own pivot and border.
            for (int i = 0; i < frames.Count; i++)
            {
                var w = where[frameToUnique[i]];
                if (w.Page != p) continue;
                var f = frames[i];
                packed.Add(new PackedSprite(f.Art.Name, w.X, w.Y, f.Cut.Width, f.Cut.Height, f.Px, f.Py, f.Art.Border));
            }
            packed.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
            result.Add(new AtlasPage(p == 0 ? atlasName : $"{atlasName}{p + 1}", image, packed));
        }
        return result;
    }

    private static (Canvas Cut, int Px, int Py) TrimKeepingPivot(SpriteArt s)
    {
        var b = s.Canvas.Bounds();
        // The cut spans the drawn pixels and the clamped pivot: pixels in columns 20 to 29 with a
        // pivot at 32 give columns 20 to 32, and the pivot becomes 12. A blank canvas shrinks to
        // the single pixel at the pivot.
        int px = Math.Clamp(s.PivotX, 0, s.Canvas.Width - 1), py = Math.Clamp(s.PivotY, 0, s.Canvas.Height - 1);
        int x0 = px, y0 = py, x1 = px, y1 = py;
        if (b is { } r)
        {
            x0 = Math.Min(x0, r.X); y0 = Math.Min(y0, r.Y);
            x1 = Math.Max(x1, r.X + r.W - 1); y1 = Math.Max(y1, r.Y + r.H - 1);
        }
        var cut = s.Canvas.Crop(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        return (cut, s.PivotX - x0, s.PivotY - y0);
    }
}
