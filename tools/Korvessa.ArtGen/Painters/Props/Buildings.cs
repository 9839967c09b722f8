/*
 * Draws buildings and outdoor structures in code, each method returning a new canvas that the
 * caller owns. No state is kept between calls; the caller's colour ramps and, for House, a size
 * and wall type are the only inputs. Every picture is built back to front, with later shapes
 * overwriting earlier ones, so the order of the drawing steps decides what stays visible. House
 * sizes itself from its tile count, while the others use fixed canvas sizes and coordinates.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Houses, the tent, market stalls and awnings, the well and the healing spring.</summary>
public static class Buildings
{
    /// <summary>
    /// A house seen from the south: a shingled roof with a lit ridge and an eave that shades the wall below it,
    /// timber-framed plaster (or coursed stone) on a stone footing, shuttered windows with sills, an arched plank
    /// door on a step, and a brick chimney.
    /// </summary>
    public static Canvas House(Ramp roof, Ramp wall, int tiles, bool stone)
    {
        int w = tiles * 32, h = tiles * 32;
        var c = new Canvas(w, h);
        // All later positions hang on these four. For two tiles (64 pixels) the wall runs from y
        // 30 to 62 and from x 3 to 60, and the roof takes the space above.
        int wallTop = h / 2 - 2, ground = h - 2, left = 3, right = w - 4;
        var beam = Ramp.From("#6b4a2b");
        var footing = Ramp.From("#8c8e96");
        var shutter = stone ? Ramp.From("#4a6a9a") : Ramp.From("#4f7a3a");

        // wall: stone courses, or plaster between posts and a mid-height beam
        for (int y = wallTop; y <= ground; y++)
            for (int x = left; x <= right; x++)
            {
                Rgba col;
                if (y >= ground - 3)
                {
                    // The footing is four rows, two courses of two rows each. The upper course
                    // shifts by 5, half of the 10-pixel block, so its joints fall between those
                    // below.
                    int sx = (x + ((ground - y) / 2 % 2) * 5) % 10;
                    col = sx == 9 || y == ground ? footing.Dark : y == ground - 3 ? footing.Light : footing.Mid;
                }
                else if (stone)
                {
                    // Blocks are 12 by 5 pixels and odd courses shift by 6: course 0 has its
                    // joints at x 11 and 23, course 1 at 5 and 17.
                    int row = (y - wallTop) / 5, sx = (x + (row % 2) * 6) % 12, sy = (y - wallTop) % 5;
                    col = sy == 4 || sx == 11 ? wall.Dark : sy == 0 ? wall.Light : wall.Mid;
                }
                else
                {
                    // Posts are two pixels wide and repeat every w / 2 - 2 pixels. At 64 pixels
                    // they start at x 3 and 33; the wall ends before the next step, so the
                    // right-hand post at 59 and 60 comes from the distance to the right edge.
                    bool post = x - left < 2 || right - x < 2 || Math.Abs(x - (left + right) / 2) <= 1 && false || (x - left) % (w / 2 - 2) < 2;
                    bool rail = y - wallTop >= (ground - wallTop) / 2 - 1 && y - wallTop <= (ground - wallTop) / 2;
                    col = post || rail ? beam.Mid : wall.Mid;
                    if (post && (x - left) % (w / 2 - 2) == 0) col = beam.Light;
                    if (!post && !rail && (x - left) % (w / 2 - 2) == 2) col = wall.Light;
                }
                // The outer columns override posts, rails and stones to light the wall from the
                // west, but leave the footing alone.
                if (x == left && !(y >= ground - 3)) col = wall.Light;
                if (x == right && !(y >= ground - 3)) col = wall.Dark;
                c.Set(x, y, col);
            }
        // the eave's shadow across the top of the wall
        for (int x = left; x <= right; x++) { c.Set(x, wallTop, beam.Deep); c.Set(x, wallTop + 1, wall.Dark); c.Set(x, wallTop + 2, (x & 1) == 0 ? wall.Dark : c.Get(x, wallTop + 2)); }

        // windows with shutters and sills
        int wy = wallTop + 7, ww = 10, wh = 10;
        // Two tiles is the smallest size that keeps the windows apart: they start at x 11 and 42
        // there, but at 11 and 10 for one tile.
        foreach (int wx in new[] { left + 8, right - 8 - ww })
        {
            c.FillRect(wx - 1, wy - 1, ww + 2, wh + 2, beam.Dark);
            for (int y = 0; y < wh; y++)
                for (int x = 0; x < ww; x++)
                {
                    var glass = Ramp.From("#5a8ac8");
                    // Bands of x + y make a diagonal gleam from the top left corner; the glazing
                    // bars then replace it along the middle row and column.
                    Rgba col = x + y < 5 ? glass.Shine : x + y < 9 ? glass.Light : glass.Mid;
                    if (x == ww / 2 || y == wh / 2) col = beam.Mid;
                    c.Set(wx + x, wy + y, col);
                }
            c.FillRect(wx - 4, wy - 1, 3, wh + 2, shutter.Mid); c.VLine(wx - 4, wy - 1, wy + wh, shutter.Light);
            c.FillRect(wx + ww + 1, wy - 1, 3, wh + 2, shutter.Dark);
            for (int y = wy + 1; y < wy + wh; y += 3) { c.HLine(wx - 4, wx - 2, y, shutter.Dark); c.HLine(wx + ww + 1, wx + ww + 3, y, shutter.Deep); }
            c.HLine(wx - 2, wx + ww + 1, wy + wh + 1, footing.Light); c.HLine(wx - 2, wx + ww + 1, wy + wh + 2, footing.Dark);
        }

        // an arched plank door on a step
        int dw = 12, dh = 20, dx = w / 2 - dw / 2, dtop = ground - 2 - dh;
        var door = Wood;
        for (int y = dtop - 1; y <= ground - 2; y++)
            for (int x = dx - 1; x <= dx + dw; x++)
            {
                // Measures the pixel's centre from the arch's centre in units of the outer radius,
                // 7. Pixels beyond 1 are skipped so the wall shows around the arch, and those
                // above 0.72 become the stone frame. On a 64-pixel house the top row, y 39, keeps
                // only x 29 to 34.
                double ax = (x + 0.5 - (dx + dw / 2.0)) / (dw / 2.0 + 1), ay = (y + 0.5 - (dtop + dw / 2.0)) / (dw / 2.0 + 1);
                if (y < dtop + dw / 2 && ax * ax + ay * ay > 1) continue;
                bool frame = x == dx - 1 || x == dx + dw || (y < dtop + dw / 2 && ax * ax + ay * ay > 0.72) || y == dtop - 1;
                // Planks are four pixels wide. The frame test has to come first, because x - dx is
                // -1 in the left frame column and a C# remainder keeps that sign.
                Rgba col = frame ? footing.Mid : (x - dx) % 4 == 3 ? door.Dark : (x - dx) % 4 == 0 ? door.Light : door.Mid;
                c.Set(x, y, col);
            }
        c.Set(dx + dw - 3, ground - 12, GoldR.Shine); c.Set(dx + dw - 3, ground - 11, GoldR.Dark);
        c.FillRect(dx - 3, ground - 1, dw + 6, 2, footing.Light); c.HLine(dx - 3, dx + dw + 2, ground, footing.Dark);

        // the roof: rows of shingles, lighter towards the ridge, with an overhanging eave
        int eave = wallTop + 1;
        for (int y = 3; y <= eave; y++)
        {
            double t = (y - 3) / (double)(eave - 3);
            // The roof widens from an inset of 5 at the ridge to 0 at the eave. Math.Round takes
            // halves to the even number, so halfway down a 64-pixel house, at y 17, 2.5 becomes 2.
            int inset = (int)Math.Round((1 - t) * 5);
            int row = (y - 3) / 5, sy = (y - 3) % 5;
            int band = t < 0.3 ? 2 : t < 0.7 ? 1 : 0;
            for (int x = inset; x < w - inset; x++)
            {
                int sx = (x + (row % 2) * 4) % 8;
                // A step down from band 0 would give -1, so it is clamped; in the lowest band the
                // joints therefore match the shingle face and the lit top row alone marks each
                // course.
                Rgba col = sy == 4 ? roof[Math.Max(0, band - 1)] : sx == 7 ? roof[Math.Max(0, band - 1)] : sy == 0 ? roof[Math.Min(3, band + 1)] : roof[band];
                if (x < inset + 2) col = roof[Math.Min(3, band + 1)];
                if (x >= w - inset - 2) col = roof[Math.Max(0, band - 1)];
                // Comes after the side highlights so that the two eave rows stay dark over the
                // full width. The roof ends at wallTop + 1, leaving the dithered shadow row just
                // below it visible.
                if (y >= eave - 1) col = y == eave ? roof.Deep : roof.Dark;
                c.Set(x, y, col);
            }
        }
        for (int x = 5; x < w - 5; x++) { c.Set(x, 2, roof.Shine); c.Set(x, 3, roof.Light); }

        // chimney
        var brick = Ramp.From("#8a5a48");
        // Painted after the roof because it stands in front of it. Brick joints repeat every four
        // pixels and shift by two on alternate courses.
        int cx0 = w - 26;
        for (int y = 0; y < 11; y++)
            for (int x = cx0; x < cx0 + 8; x++)
                c.Set(x, y, y == 0 ? brick.Light : (y % 3 == 0 || (x - cx0 + (y / 3 % 2) * 2) % 4 == 3) ? brick.Dark : x == cx0 ? brick.Light : brick.Mid);
        c.HLine(cx0 - 1, cx0 + 8, 1, brick.Shine);
        return c;
    }

    /// <summary>A ridge tent: a lit west slope and a shaded east one, seams, an open dark doorway, guy ropes and pegs.</summary>
    public static Canvas Tent(Ramp cloth)
    {
        var c = new Canvas(60, 46);
        // the two slopes meet under the ridge pole
        c.FillPolygon([(30, 4), (30, 42), (4, 42)], cloth.Light);
        c.FillPolygon([(30, 4), (56, 42), (30, 42)], cloth.Mid);
        c.FillPolygon([(30, 4), (56, 42), (44, 42)], cloth.Dark);
        for (int k = 1; k < 4; k++)
        {
            // Seams fan out from the peak to x 23, 16 and 9 on the west and 37, 44 and 51 on the
            // east. The doorway is filled afterwards and covers the foot of the innermost pair.
            c.Line(30, 4, 30 - k * 7, 42, cloth.Mid);
            c.Line(30, 4, 30 + k * 7, 42, cloth.Dark);
        }
        // the doorway, flaps tied back
        c.FillPolygon([(30, 16), (38, 42), (22, 42)], Rgba.Hex("#2a2018"));
        c.Line(30, 16, 22, 42, cloth.Shine); c.Line(30, 16, 38, 42, cloth.Deep);
        c.FillPolygon([(22, 42), (24, 34), (19, 42)], cloth.Light);
        c.HLine(4, 56, 42, cloth.Deep);
        c.VLine(30, 1, 5, Bark.Mid); c.Set(30, 0, Bark.Light);
        // guy ropes and pegs
        var rope = Ramp.From("#c8b890");
        c.Line(30, 5, 1, 44, rope.Dark); c.Line(30, 5, 59, 44, rope.Dark);
        c.FillRect(0, 43, 2, 3, Bark.Mid); c.FillRect(58, 43, 2, 3, Bark.Dark);
        return c;
    }

    /// <summary>
    /// The goods are drawn after the counter, centred at y 33 with a radius of 3, so that they rest
    /// on its top edge at 36. The awning follows and covers whatever lies behind it.
    /// </summary>
    public static Canvas Stall(Ramp cloth)
    {
        var c = new Canvas(64, 56);
        Trunk(c, 6, 16, 53, 3, Wood); Trunk(c, 58, 16, 53, 3, Wood);
        // counter with goods
        c.FillRect(4, 36, 56, 14, Wood.Mid); c.HLine(4, 59, 36, Wood.Light); c.HLine(4, 59, 49, Wood.Dark);
        for (int x = 8; x < 60; x += 10) c.VLine(x, 37, 48, Wood.Dark);
        var goods = new[] { "#d8342c", "#e0b040", "#5aa040", "#c88a44", "#8a5ae0" };
        for (int i = 0; i < 5; i++) { var g = Ramp.From(goods[i]); c.ShadedEllipse(11 + i * 10, 33, 3.5, 3, g); }
        // striped awning
        for (int y = 8; y < 20; y++)
            for (int x = 1; x < 63; x++)
            {
                bool stripe = (x / 6) % 2 == 0;
                var r = stripe ? cloth : Ramp.From("#f0e8d8");
                c.Set(x, y, y < 10 ? r.Light : y > 17 ? r.Dark : r.Mid);
            }
        // The step of 6 matches the stripe width, so each scallop takes the colour of the stripe
        // above it. The last one is centred at x 64, just past the canvas, and relies on
        // FillEllipse to clip.
        for (int x = 1; x < 63; x += 6) c.FillEllipse(x + 3, 20, 3, 2, ((x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8")).Dark);
        return c;
    }

    /// <summary>
    /// Uses the same 6-pixel stripes and matching scallops as Stall, without the counter. The two
    /// supports are drawn last, over the scalloped edge.
    /// </summary>
    public static Canvas Awning(Ramp cloth)
    {
        var c = new Canvas(48, 24);
        for (int y = 2; y < 16; y++)
            for (int x = 1; x < 47; x++)
            {
                var r = (x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8");
                c.Set(x, y, y < 4 ? r.Light : y > 13 ? r.Dark : r.Mid);
            }
        for (int x = 1; x < 47; x += 6) c.FillEllipse(x + 3, 16, 3, 2, ((x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8")).Dark);
        c.VLine(2, 16, 23, Bark.Mid); c.VLine(45, 16, 23, Bark.Dark);
        return c;
    }

    public static Canvas Well()
    {
        var c = new Canvas(40, 44);
        var stone = Ramp.From("#9a9aa2");
        c.ShadedEllipse(20, 32, 16, 9, stone);
        // The opening sits two rows higher than the stone ellipse, which leaves a thin rim at the
        // back and a thick wall in front, as if seen from above.
        c.FillEllipse(20, 30, 11, 5, Rgba.Hex("#1a2a3a"));
        Trunk(c, 7, 6, 32, 3, Bark); Trunk(c, 33, 6, 32, 3, Bark);
        c.FillPolygon([(2, 8), (20, 0), (38, 8)], Ramp.From("#b5493a").Mid);
        c.HLine(5, 35, 12, Bark.Dark);
        c.VLine(20, 12, 24, Rgba.Hex("#c8b080"));
        return c;
    }

    public static Canvas Spring()
    {
        var c = new Canvas(48, 36);
        var stone = Ramp.From("#9a9aa2");
        var water = Ramp.From("#4ab0e0");
        c.ShadedEllipse(24, 22, 22, 12, stone);
        c.ShadedEllipse(24, 21, 17, 8, water, 0.1);
        // Glints sit four pixels apart and alternate between rows 19 and 22, all inside the water
        // ellipse.
        for (int k = 0; k < 5; k++) { c.Set(16 + k * 4, 19 + (k % 2) * 3, water.Shine); c.Set(17 + k * 4, 19 + (k % 2) * 3, water.Light); }
        c.FillRect(22, 4, 4, 14, stone.Mid); c.VLine(22, 4, 17, stone.Light);
        // The jet runs down the pillar to y 18, below the pillar's last row at 17, so it ends in
        // the water.
        c.VLine(24, 6, 18, Rgba.Hex("#b8f0ff"));
        foreach (var (x, y) in new[] { (12, 8), (36, 6), (30, 12) }) { c.Set(x, y, Rgba.Hex("#a0ffb0")); c.Set(x, y - 1, Rgba.Hex("#ffffff")); }
        return c;
    }
}
