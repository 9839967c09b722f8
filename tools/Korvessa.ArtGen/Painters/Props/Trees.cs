/*
 * Grows trees and bushes on fixed-size canvases, trunk first and leaves over it. Broadleaf trees
 * and bushes hand their crown to Foliage with a seeded Rng, while pines, palms and dead trees are
 * plain arithmetic on the pixel position. Steps that follow the crown read the canvas back to find
 * where leaf meets bark, so they depend on the exact ramp colours and on running before the
 * outline is added.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Oaks, pines, dead trees, palms and bushes.</summary>
public static class Trees
{
    /// <summary>A broadleaf tree: a rooted, bark-streaked trunk under a big clumped canopy (apples for the orchard tree).</summary>
    public static Canvas Tree(Ramp leaf, int radius, bool apples, ulong seed)
    {
        var c = new Canvas(56, 64);
        var rng = new Rng(seed);
        BarkTrunk(c, 28, 40, 61, 8);
        // two short boughs into the canopy
        c.ThickLine(26, 46, 19, 38, 2, Bark.Mid); c.ThickLine(30, 46, 37, 39, 2, Bark.Dark);
        // The crown spans radius + 12 by radius + 6 around (28, 27), so on this 56-pixel canvas a
        // radius above 16 would run off the sides.
        Foliage.Draw(c, 28, 27, radius + 12, radius + 6, leaf, rng, 7.5);
        // the canopy's shadow falls across the trunk just below it
        for (int x = 0; x < c.Width; x++)
        {
            // Climbs from the foot to the lowest bark pixel that has a leaf directly above it.
            // Stopping at 30 means the column has no such join and is left alone.
            int y = 60;
            while (y > 30 && !(IsBark(c.Get(x, y)) && !IsBark(c.Get(x, y - 1)) && !c.Get(x, y - 1).IsClear)) y--;
            if (y > 30) { c.Set(x, y, Bark.Deep); if (IsBark(c.Get(x, y + 1))) c.Set(x, y + 1, Bark.Dark); }
        }
        if (apples)
            for (int i = 0; i < 9; i++)
            {
                // Apples continue the random sequence the foliage used, so a change to the number
                // of draws in Foliage moves them too.
                int x = rng.Int(8, 48), y = rng.Int(10, 40);
                // Misses are skipped and not retried, so nine is the upper limit and the real
                // number depends on the crown's shape.
                if (!c.IsOpaque(x, y) || !c.IsOpaque(x + 1, y + 1) || !c.IsOpaque(x - 1, y - 1)) continue;
                c.Set(x, y, Rgba.Hex("#d8342c")); c.Set(x + 1, y, Rgba.Hex("#a81e24"));
                // The last Set repaints the top-left pixel as the highlight.
                c.Set(x, y + 1, Rgba.Hex("#a81e24")); c.Set(x + 1, y + 1, Rgba.Hex("#a81e24")); c.Set(x, y, Rgba.Hex("#ff8070"));
            }
        return c;
    }

    /// <summary>
    /// Matches three exact colours; Deep is left out, so shadowed pixels do not count as bark.
    /// </summary>
    private static bool IsBark(Rgba p) => p == Bark.Dark || p == Bark.Mid || p == Bark.Light;

    /// <summary>A trunk that flares into roots at the ground, lit on the left, with a few dark bark streaks.</summary>
    private static void BarkTrunk(Canvas c, int cx, int top, int bottom, int w)
    {
        for (int y = top; y <= bottom; y++)
        {
            // The last four rows widen by 1, 2, 2 and 3 pixels on each side.
            int flare = y > bottom - 4 ? (y - (bottom - 4)) / 2 + 1 : 0;
            int half = w / 2 + flare;
            // An even width drops the right-hand column: w = 8 covers cx - 4 to cx + 3, exactly
            // eight pixels.
            for (int x = cx - half; x <= cx + half - (w % 2 == 0 ? 1 : 0); x++)
            {
                double u = (x - (cx - half)) / (double)Math.Max(1, 2 * half) * 2 - 1;
                int step = Shade.Cylinder(u);
                // Streaks sit on every third column and are broken into dashes, dark on three rows
                // out of five; the bottom two rows stay plain.
                if ((x - cx + 7) % 3 == 0 && (y * 7 + x) % 5 < 3 && step > 0 && y < bottom - 1) step--;
                c.Set(x, y, Bark[step]);
            }
        }
    }

    /// <summary>A fir: five tiers of drooping, serrated boughs over a short trunk, lit from the left.</summary>
    public static Canvas Pine(Ramp leaf, bool snow)
    {
        var c = new Canvas(40, 68);
        BarkTrunk(c, 20, 52, 65, 5);
        var white = Ramp.From("#f4f8ff");
        for (int tier = 0; tier < 5; tier++)
        {
            // Each tier begins above the hem of the one before and is painted over it: the first
            // covers rows 3 to 16 and the second starts at 13.
            int top = 3 + tier * 10, half = 5 + tier * 3, bottom = top + 13 + tier;
            for (int y = top; y <= bottom; y++)
            {
                double t = (y - top) / (double)(bottom - top);
                // The square root widens a tier quickly near its tip and slowly near its hem,
                // which gives the boughs their droop.
                int w = (int)Math.Round(half * Math.Sqrt(t)) + 1;
                for (int x = 20 - w; x <= 20 + w; x++)
                {
                    // serrated hem: every third column hangs a pixel lower
                    if (y == bottom && Noise(x) != 0) continue;
                    double u = (x - 20) / (double)Math.Max(1, w);
                    int step = u < -0.35 ? 2 : u > 0.4 ? 0 : 1;
                    if (y >= bottom - 1) step = Math.Max(0, step - 1);
                    if (y == top + (int)((x * 5) % 3) + 4 && Math.Abs(u) < 0.7 && step > 0) step--;
                    // Snow lies deeper away from the trunk but stops short of the hem. Since step
                    // is at most 2, step + 1 stays within the ramp.
                    c.Set(x, y, snow && y < top + 3 + Math.Abs(x - 20) / 3 && y < bottom - 2 ? white[step + 1] : leaf[step]);
                }
            }
        }
        return c;

        static int Noise(int x) => (x * 7 + 3) % 3;
    }

    /// <summary>A dead tree: a split, leaning trunk with crooked bare branches forking twice.</summary>
    public static Canvas DeadTree(Ramp r)
    {
        var c = new Canvas(44, 60);
        for (int y = 18; y <= 57; y++)
        {
            // The trunk shifts right one pixel for every 12 rows of height, 0 at the ground and 3
            // at the top, and widens to a half-width of 5 at its foot.
            int lean = (57 - y) / 12, half = y > 53 ? 3 + (y - 53) / 2 : 2 + (y > 40 ? 1 : 0);
            for (int x = 22 - half + lean; x <= 22 + half + lean; x++)
            {
                double u = (x - (22 - half + lean)) / (double)(2 * half) * 2 - 1;
                c.Set(x, y, r[Shade.Cylinder(u)]);
            }
        }
        void Branch(int x0, int y0, int x1, int y1, int w, bool lit)
        {
            c.ThickLine(x0, y0, x1, y1, w, lit ? r.Mid : r.Dark);
            if (w >= 2) c.Line(x0 - 1, y0, x1 - 1, y1, lit ? r.Light : r.Mid);
        }
        // Twigs start on or beside the bough drawn just before them, so moving a bough means
        // moving its twigs.
        Branch(23, 30, 10, 18, 2, true); Branch(14, 21, 9, 10, 1, true); Branch(12, 20, 4, 17, 1, true);
        Branch(25, 26, 36, 14, 2, false); Branch(33, 17, 39, 9, 1, false); Branch(31, 19, 34, 8, 1, false);
        Branch(24, 20, 26, 3, 2, true); Branch(25, 10, 19, 5, 1, true);
        // a dark hollow in the trunk
        c.FillRect(22, 42, 2, 3, r.Deep);
        return c;
    }

    public static Canvas Palm()
    {
        var c = new Canvas(48, 64);
        var trunk = Ramp.From("#a07a4a");
        // The sine bends the trunk from x = 27 at the top to x = 21 at the ground, with a dark
        // ring every third row.
        for (int y = 18; y < 62; y++) { int x = 24 + (int)Math.Round(Math.Sin(y / 14.0) * 3); c.FillRect(x - 2, y, 4, 1, y % 3 == 0 ? trunk.Dark : trunk.Mid); c.Set(x - 2, y, trunk.Light); }
        var leaf = Ramp.From("#4a9a3a");
        foreach (var a in new[] { -160.0, -120, -60, -20, 30, 150 })
        {
            double r = a * Math.PI / 180;
            for (double t = 0; t < 16; t += 0.5)
            {
                // Rows count downwards, so negative angles rise. The squared term then pulls the
                // frond down: at -60 degrees it climbs first and is back at row 18 by its tip.
                int x = 24 + (int)Math.Round(Math.Cos(r) * t), y = 18 + (int)Math.Round(Math.Sin(r) * t * 0.6 + t * t / 30);
                c.Set(x, y, leaf.Mid); c.Set(x, y - 1, leaf.Light); c.Set(x, y + 1, leaf.Dark);
            }
        }
        c.ShadedEllipse(24, 19, 3, 2, Ramp.From("#6a4a2a"));
        return c;
    }

    /// <summary>
    /// Berry positions are fixed for a crown of r = 9 and do not follow r. The berry bush also has
    /// its own seed, so its leaves differ from the plain one.
    /// </summary>
    public static Canvas Bush(Ramp leaf, int r, bool berries = false)
    {
        var c = new Canvas(30, 24);
        var rng = new Rng(berries ? 12UL : 11UL);
        Foliage.Draw(c, 15, 13, r + 4.5, r + 0.5, leaf, rng, 3.6);
        if (berries) foreach (var (x, y) in new[] { (8, 12), (13, 8), (19, 13), (16, 16), (11, 17), (21, 9) }) { c.Set(x, y, Rgba.Hex("#d82a4a")); c.Set(x, y - 1, Rgba.Hex("#ff90a0")); }
        return c;
    }
}
