/*
 * Paints single building and ground-detail cells pixel by pixel from colour ramps and returns each
 * as a canvas. No state is kept between calls: the arguments decide the picture, and variation
 * comes from the seed through Rng or Noise, except in house walls, whose noise seeds are fixed.
 * TilesPainter.Build calls these methods and names the results. Gate, Window and Door draw over a
 * clone of a finished wall cell, so that wall has to be painted first.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>Building-block cells: wall faces, gates, house walls, roofs, fences and small ground details.</summary>
public static class StructureTiles
{
    /// <summary>
    /// Many coordinates below are literals for a 32-pixel cell (the right edge of a roof is x ==
    /// 31), so a different cell size means reworking those as well.
    /// </summary>
    private const int S = TilesetArt.Cell;

    /// <summary>Stone blocks in running bond (castle and town walls, cliff faces with <paramref name="rough"/>).</summary>
    public static Canvas Bricks(Ramp r, int variant, ulong seed, int bw = 16, int bh = 8, bool rough = false)
    {
        var c = new Canvas(S, S);
        var rng = new Rng(seed + (ulong)variant * 5);
        // All 32 tones are drawn before any pixel, so a block's shade depends on its id and not on
        // the order of painting. The variant changes the tones but not the joints, so variants fit
        // side by side.
        var tones = Enumerable.Range(0, 32).Select(_ => rng.Double()).ToArray();
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int row = y / bh, sx = Noise.Mod(x + (row % 2) * (bw / 2), bw), sy = y % bh;
                // Wrapping the shifted x at the cell width gives the two halves of a block cut by
                // the cell edge one id. With 16-pixel blocks in row 1, x = 0 gives 8 / 16 = 0 and
                // x = 24 gives 32, wrapped to 0, so both halves get id 7 and the same tone.
                int id = Noise.Mod(row * 7 + Noise.Mod(x + (row % 2) * (bw / 2), S) / bw, 32);
                var stone = tones[id] > 0.75 ? r.Light : r.Mid;
                Rgba col = stone;
                // The joint is tested before the highlight, so it wins where they meet, such as
                // the top right pixel of a block.
                if (sy == bh - 1 || sx == bw - 1) col = r.Dark;
                else if (sy == 0 || sx == 0) col = r.Light;
                else if (sy == bh - 2 && stone == r.Light) col = r.Mid;
                if (rough && Noise.Tile(x, y, seed + 3) > 0.78) col = r.Dark;
                c.Set(x, y, col);
            }
        if (variant == 2)
        {
            // a cracked block
            int x = rng.Int(3, 26), y = rng.Int(2, 28);
            // The start is at most 26 across and 28 down, so the five zigzag pixels end by x = 30
            // and y = 29, inside the cell.
            for (int k = 0; k < 5; k++) c.Set(x + k, y + (k % 2), r.Dark);
        }
        return c;
    }

    /// <summary>Vertical rock strata for cliff faces.</summary>
    public static Canvas RockFace(Ramp r, ulong seed)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Tripling x squeezes the 8-pixel noise cells to under 3 pixels wide, which turns
                // blobs into upright streaks. The factor must stay whole: x = 32 gives 96, a
                // multiple of the period, so the sides still join.
                double n = Noise.Periodic(x * 3, y, 8, 32, seed) * 0.6 + Noise.Tile(x, y, seed + 1) * 0.4;
                c.Set(x, y, n > 0.62 ? r.Light : n < 0.33 ? r.Dark : r.Mid);
            }
        return c;
    }

    /// <summary>Leafy clumps (hedge tops and faces).</summary>
    public static Canvas Leaves(Ramp r, ulong seed, bool face)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // clumps of 6px on a periodic lattice, each lit from the top left
                int cx = (x / 6) * 6 + 3, cy = (y / 6) * 6 + 3;
                double dx = x - cx, dy = y - cy;
                double n = Noise.Tile(x, y, seed);
                // Offsets run from -3 to 2 on each axis. The pixel at (0, 0) has dx + dy = -6 and
                // gets step 2, the centre gets 1, and (5, 5) has 4 and gets 0.
                int step = dx + dy < -2 ? 2 : dx + dy > 2 ? 0 : 1;
                // A face drops one step so it reads darker than the top. The noise lift comes
                // afterwards, so it is the only way a face pixel reaches step 2.
                if (face) step = Math.Max(0, step - 1);
                if (n > 0.72) step = Math.Min(2, step + 1);
                c.Set(x, y, r[step]);
            }
        return c;
    }

    /// <summary>The top row of a wall with battlements (clear above the merlons; lay it over the ground).</summary>
    public static Canvas Crown(Ramp r)
    {
        var c = new Canvas(S, S);
        for (int x = 0; x < S; x++)
        {
            // Each 16 columns hold a 10-pixel merlon starting at row 10 and a 6-pixel gap starting
            // at row 20, so two of each fill the cell and the pattern carries on into the next
            // one.
            bool merlon = (x % 16) < 10;
            int top = merlon ? 10 : 20;
            for (int y = top; y < S; y++)
            {
                Rgba col = y == top ? r.Light : (x % 16 == 9 && merlon && y < 20) ? r.Dark : r.Mid;
                if (y == S - 2) col = r.Dark;
                if (y == S - 1) col = r.Mid;
                c.Set(x, y, col);
            }
            c.Set(x, top - 1, Rgba.Outline);
        }
        // These are the first and last columns of each gap, so the outline runs down the merlon
        // sides without narrowing the merlons.
        for (int y = 10; y < 21; y++) { c.Set(10, y, Rgba.Outline); c.Set(31, y, Rgba.Outline); c.Set(15, y, Rgba.Outline); c.Set(26, y, Rgba.Outline); }
        return c;
    }

    /// <summary>An arched wooden gate set in a wall face.</summary>
    public static Canvas Gate(Canvas wall, Ramp wood, Ramp metal, bool open)
    {
        var c = wall.Clone();
        for (int y = 4; y < S; y++)
            for (int x = 6; x < 26; x++)
            {
                double dx = x + 0.5 - 16, dy = y + 0.5 - 14;
                // Above row 14 the opening is a half circle of radius 10 around (16, 14); below it
                // the sides are straight. At (6, 4) the sum is 90.25 + 90.25 = 180.5, over 100, so
                // the wall pixel stays.
                bool inArch = y >= 14 || dx * dx + dy * dy <= 100;
                if (!inArch) continue;
                bool frame = x == 6 || x == 25 || (y < 14 && dx * dx + dy * dy > 72);
                Rgba col;
                if (frame) col = Rgba.Outline;
                else if (open) col = Rgba.Hex("#0e0b12").Mix(wood.Dark, y > 26 ? 0.35 : 0.1);
                else
                {
                    int plank = (x - 7) % 5;
                    col = plank == 4 ? wood.Dark : plank == 0 ? wood.Light : wood.Mid;
                    // The metal bands replace the plank colour, and the rivets on the next line
                    // replace the band at x = 7, 12, 17 and 22, so this order matters.
                    if (y is 12 or 24) col = metal.Mid;
                    if ((y is 12 or 24) && x % 5 == 2) col = metal.Light;
                }
                c.Set(x, y, col);
            }
        if (!open) { c.Set(20, 19, metal.Light); c.Set(20, 20, metal.Dark); }
        return c;
    }

    /// <summary>Timber-framed plaster (variant 0) or planks (variant 1) for house walls.</summary>
    public static Canvas HouseWall(Ramp plaster, Ramp beam, int variant)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                Rgba col;
                if (variant == 0)
                {
                    // Beams are two pixels thick: posts at x = 0 and 16, rails at y = 0 and 15.
                    // The first pixel of each is lit and the plaster just right of or below it is
                    // darkened.
                    bool post = x % 16 is 0 or 1, rail = y is 0 or 1 or 15 or 16;
                    col = post || rail ? ((x % 16 == 0 || y is 0 or 15) ? beam.Light : beam.Mid) : plaster.Mid;
                    if (!post && !rail && (x % 16 == 2 || y is 2 or 17)) col = plaster.Dark;
                    if (!post && !rail && Noise.Tile(x, y, 17) > 0.75) col = plaster.Light;
                }
                else
                {
                    int sx = x % 8;
                    col = sx == 7 ? beam.Dark : sx == 0 ? beam.Light : beam.Mid;
                    // Multiplying x by 4 makes the noise repeat every 8 pixels, the plank width,
                    // so all planks share one grain. The sx range keeps the grain off the seams
                    // and their lit edge.
                    if (Noise.Periodic(x * 4, y, 8, 32, 9) > 0.7 && sx is > 1 and < 6) col = beam.Dark;
                }
                c.Set(x, y, col);
            }
        return c;
    }

    public static Canvas Window(Canvas wall, Ramp frame, Ramp glass, bool lit)
    {
        var c = wall.Clone();
        c.FillRect(8, 6, 16, 16, Rgba.Outline);
        c.FillRect(9, 7, 14, 14, frame.Mid);
        var g = lit ? Ramp.From("#ffcf6e") : glass;
        // The four 5-pixel panes leave a 2-pixel cross of frame between them, and their tones fall
        // from top left to bottom right to suggest light from the upper left.
        c.FillRect(10, 8, 5, 5, g.Light); c.FillRect(17, 8, 5, 5, g.Mid);
        c.FillRect(10, 15, 5, 5, g.Mid); c.FillRect(17, 15, 5, 5, g.Dark);
        c.Set(10, 8, g.Shine); c.Set(11, 8, g.Shine); c.Set(10, 9, g.Shine);
        c.FillRect(7, 22, 18, 2, frame.Light); c.HLine(7, 24, 24, Rgba.Outline);
        return c;
    }

    public static Canvas Door(Canvas wall, Ramp wood, Ramp metal)
    {
        var c = wall.Clone();
        // The outline runs down to row 31 and the planks cover its lowest row, so the door meets
        // the ground with no sill.
        c.FillRect(8, 5, 16, 27, Rgba.Outline);
        for (int y = 6; y < S; y++)
            for (int x = 9; x < 23; x++)
            {
                int p = (x - 9) % 5;
                c.Set(x, y, p == 4 ? wood.Dark : p == 0 ? wood.Light : wood.Mid);
            }
        c.HLine(9, 22, 10, metal.Mid); c.HLine(9, 22, 24, metal.Mid);
        c.Set(20, 18, metal.Light); c.Set(20, 19, metal.Dark);
        return c;
    }

    /// <summary>Roof shingles. Row: 0 ridge, 1 slope, 2 eave. Column: 0 left end, 1 middle, 2 right end.</summary>
    public static Canvas Roof(Ramp r, int row, int col)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Every second course shifts by half a shingle: the upright joint is at x = 7 in
                // the first course and at x = 3 in the second. Eight divides 32, so courses join
                // sideways.
                int sy = y % 6, sx = Noise.Mod(x + ((y / 6) % 2) * 4, 8);
                Rgba px = sy == 5 ? r.Dark : sx == 7 ? r.Dark : sy <= 1 ? r.Light : r.Mid;
                // Ridge and eave go over the shingles and the side edges over both, so at a corner
                // the left or right edge wins. Row 1 with column 1 is plain shingles.
                if (row == 0 && y < 6) px = y < 2 ? r.Shine : y < 5 ? r.Light : Rgba.Outline;
                if (row == 2 && y >= 26) px = y >= 29 ? Rgba.Outline : r.Deep;
                if (col == 0 && x < 2) px = x == 0 ? Rgba.Outline : r.Light;
                if (col == 2 && x > 29) px = x == 31 ? Rgba.Outline : r.Dark;
                c.Set(x, y, px);
            }
        return c;
    }

    /// <summary>Fence overlay cells (clear background). Kind: h (east-west rail), v (north-south), post.</summary>
    public static Canvas Fence(Ramp wood, string kind)
    {
        var c = new Canvas(S, S);
        void Post(int x, int yTop)
        {
            // A post always ends at row 27 whatever its top, and the shadow test below relies on
            // that row.
            c.FillRect(x, yTop, 4, 28 - yTop, wood.Mid);
            c.VLine(x, yTop, 27, wood.Light);
            c.VLine(x + 3, yTop, 27, wood.Dark);
            c.HLine(x, x + 3, yTop, wood.Shine);
        }
        switch (kind)
        {
            case "h":
                for (int rail = 0; rail < 2; rail++)
                {
                    int y = 12 + rail * 7;
                    c.FillRect(0, y, 32, 3, wood.Mid);
                    c.HLine(0, 31, y, wood.Light);
                    c.HLine(0, 31, y + 2, wood.Dark);
                }
                // Posts come after the rails so that they stand in front. The rails span the full
                // width to meet those of the next cell.
                Post(2, 8); Post(18, 8);
                break;
            case "v":
                c.FillRect(13, 0, 3, 32, wood.Mid);
                c.VLine(13, 0, 31, wood.Light);
                c.VLine(15, 0, 31, wood.Dark);
                Post(12, 4);
                Post(12, 20);
                break;
            default:
                Post(14, 8);
                break;
        }
        // The outline goes on before the shadow, so the shadow is not outlined. The test of row 29
        // skips columns already painted there, such as the north-south rail.
        c.Outline();
        // a short ground shadow under the posts
        for (int x = 0; x < S; x++)
            if (c.IsOpaque(x, 27) && !c.IsOpaque(x, 29)) c.Blend(x, 29, Rgba.Outline.WithAlpha(70));
        return c;
    }

    /// <summary>Small clear-background details to scatter on the ground: flowers, stones, tall grass, mushrooms, bones.</summary>
    public static Canvas Detail(string kind, ScenePalette pal, ulong seed)
    {
        var c = new Canvas(S, S);
        var rng = new Rng(seed);
        var ground = Ramp.From(pal.Ground);
        switch (kind)
        {
            case "flowers":
                for (int i = 0; i < 5; i++)
                {
                    int x = rng.Int(4, 28), y = rng.Int(6, 28);
                    var petal = Ramp.From(new[] { "#f4f0ff", "#ffd23f", "#e8608c", "#8fb8ff" }[i % 4]);
                    // The stem goes first, and the lower petal and centre then cover its top two
                    // pixels, leaving two visible.
                    c.VLine(x, y, y + 3, Ramp.From(pal.Hedge).Mid);
                    c.Set(x - 1, y, petal.Mid); c.Set(x + 1, y, petal.Mid); c.Set(x, y - 1, petal.Light); c.Set(x, y + 1, petal.Dark);
                    c.Set(x, y, Rgba.Hex("#ffcf40"));
                }
                break;
            case "stones":
                var st = Ramp.From("#8c8e96");
                for (int i = 0; i < 3; i++)
                {
                    int x = rng.Int(5, 24), y = rng.Int(10, 26), w = rng.Int(3, 7);
                    c.ShadedEllipse(x + w / 2.0, y, w / 2.0, w / 3.0 + 0.5, st);
                }
                break;
            case "tallgrass":
            {
                // two clumps of blades fanning from their roots, shadowed low and lit at the tips
                var g = Ramp.From(pal.Style is "grass" or "darkgrass" ? pal.Ground : pal.Hedge);
                foreach (var (bx, by, n) in new[] { (11, 27, 6), (22, 22, 5) })
                    for (int i = 0; i < n; i++)
                    {
                        double spread = (i - (n - 1) / 2.0) * 1.6;
                        // Outer blades are shorter. For the first of six, spread is -2.5 * 1.6 =
                        // -4, which takes 2 off the height, puts the root at bx - 2 and the tip at
                        // bx - 6.
                        int h = 6 + rng.Int(0, 4) - (int)Math.Abs(spread) / 2;
                        int tx = bx + (int)Math.Round(spread * 1.6), ty = by - h;
                        c.Line(bx + (int)Math.Round(spread * 0.5), by, tx, ty, g.Mid);
                        c.Set(tx, ty, g.Light); c.Set(bx + (int)Math.Round(spread * 0.5), by, g.Dark);
                    }
                // The blades are copied before outlining and laid back on top, so the outline
                // cannot hide these thin strokes. Returning here skips the common outline at the
                // end.
                var blades = c.Clone();
                c.Outline(g.Dark);
                c.Blit(blades, 0, 0);
                return c;
            }
            case "mushrooms":
                for (int i = 0; i < 3; i++)
                {
                    int x = rng.Int(6, 26), y = rng.Int(14, 26);
                    var cap = Ramp.From(i == 1 ? "#d8c8a0" : "#c83a32");
                    c.FillRect(x, y, 2, 3, Rgba.Hex("#efe6d2"));
                    c.ShadedEllipse(x + 1, y, 3, 2, cap);
                    c.Set(x, y - 1, Rgba.Hex("#ffffff"));
                }
                break;
            case "bones":
                var bone = Ramp.From("#e6dcc4");
                // Bones sit at fixed positions, so the seed has no effect on them.
                c.ThickLine(8, 20, 20, 16, 2, bone.Mid); c.Set(8, 19, bone.Light); c.Set(20, 15, bone.Light);
                c.ShadedEllipse(22, 22, 3.5, 3, bone);
                c.Set(21, 22, Rgba.Outline); c.Set(23, 22, Rgba.Outline);
                break;
            default:
                var crack = ground.Dark;
                c.Line(6, 10, 14, 16, crack); c.Line(14, 16, 24, 14, crack); c.Line(14, 16, 16, 24, crack);
                break;
        }
        // Cracks are marks in the ground, not objects on it, so they get no outline.
        if (kind != "cracks") c.Outline();
        return c;
    }
}
