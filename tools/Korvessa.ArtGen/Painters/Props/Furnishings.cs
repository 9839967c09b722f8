/*
 * Paints man-made props pixel by pixel, each on a new canvas that is returned to PropsPainter.
 * Painting runs back to front: a later call covers an earlier one, so statement order is what puts
 * a sign's board before its post or a cart's near wheel before its bed. Variants picked by a flag
 * or kind share one canvas size, which gives them the same pivot. The ground shadow, where a prop
 * has one, is added by PropsPainter to the finished canvas.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Chests, signs, the portal, fences, lamps, carts, barrels, crates and the campfire.</summary>
public static class Furnishings
{
    /// <summary>
    /// The box below is painted the same way for both states and only the lid and contents differ,
    /// so swapping the sprites leaves the base in place.
    /// </summary>
    public static Canvas Chest(bool open)
    {
        var c = new Canvas(24, 22);
        c.FillRect(2, 9, 20, 11, Wood.Mid); c.HLine(2, 21, 19, Wood.Dark); c.VLine(2, 9, 19, Wood.Light);
        c.VLine(6, 9, 19, GoldR.Dark); c.VLine(17, 9, 19, GoldR.Dark);
        if (open)
        {
            // The raised lid fills rows 3 to 8, then the dark interior covers its last row, and
            // the gold goes on top of both.
            c.FillRect(2, 3, 20, 6, Wood.Dark); c.FillRect(4, 8, 16, 3, Rgba.Hex("#2a1e14"));
            c.ShadedEllipse(12, 9, 5, 2, GoldR);
            c.Set(10, 8, Rgba.Hex("#ffffff"));
        }
        else
        {
            // The seam at row 9 is drawn after the lid's ellipse, which would otherwise be free to
            // cover it.
            c.FillRect(2, 4, 20, 6, Wood.Mid); c.ShadedEllipse(12, 5, 10, 2.5, Wood); c.HLine(2, 21, 9, Wood.Dark);
            c.VLine(6, 3, 9, GoldR.Mid); c.VLine(17, 3, 9, GoldR.Mid);
            c.FillRect(10, 8, 4, 4, GoldR.Mid); c.Set(11, 10, Rgba.Outline); c.Set(10, 8, GoldR.Shine);
        }
        return c;
    }

    public static Canvas Sign()
    {
        var c = new Canvas(22, 28);
        // The post starts at row 12 and the board reaches row 13, so the post must come first for
        // the board to hide the join.
        Trunk(c, 11, 12, 25, 3, Bark);
        c.FillRect(2, 4, 18, 10, Wood.Mid); c.HLine(2, 19, 4, Wood.Light); c.HLine(2, 19, 13, Wood.Dark);
        for (int y = 7; y <= 10; y += 3) c.HLine(5, 16, y, Wood.Dark);
        return c;
    }

    public static Canvas Portal(Ramp glow)
    {
        var c = new Canvas(40, 56);
        var stone = Ramp.From("#7a7480");
        c.ForEllipse(20, 26, 16, 22, (x, y, nx, ny) =>
        {
            // d is the squared distance from the centre in ellipse units, 0 in the middle and 1 at
            // the edge. Beyond 0.72 lies the stone ring; inside it the glow brightens in steps
            // towards the centre, so d = 0.4 gives glow[1] and d = 0.1 gives glow[3].
            double d = nx * nx + ny * ny;
            if (y > 50) return;
            Rgba col = d > 0.72 ? stone[Shade.Dome(nx, ny)] : glow[d < 0.15 ? 3 : d < 0.35 ? 2 : d < 0.55 ? 1 : 0];
            c.Set(x, y, col);
        });
        c.FillRect(2, 48, 36, 6, stone.Mid); c.HLine(2, 37, 48, stone.Light); c.HLine(2, 37, 53, stone.Dark);
        // The remainder scatters the sparks without a random source: for k = 0 to 5 the rows are
        // 14, 21, 28, 15, 22 and 29.
        for (int k = 0; k < 6; k++) c.Set(14 + k * 2, 14 + (k * 7) % 20, Rgba.Hex("#ffffff"));
        return c;
    }

    /// <summary>
    /// A gate is built from the horizontal fence tile, so it lines up with "h" neighbours; other
    /// kinds go to StructureTiles unchanged.
    /// </summary>
    public static Canvas Fence(string kind)
    {
        var tile = Tiles.StructureTiles.Fence(Wood, kind == "gate" ? "h" : kind);
        // Columns 8 to 23 of the rails are cleared before the two gate posts and the brace are
        // drawn into the gap.
        if (kind == "gate") { tile.FillRect(8, 10, 16, 14, Rgba.Clear); tile.FillRect(9, 12, 2, 12, Wood.Light); tile.FillRect(21, 12, 2, 12, Wood.Dark); tile.Line(10, 13, 21, 22, Wood.Mid); }
        var c = new Canvas(32, 32);
        c.Blit(tile, 0, 0);
        // the tile is already outlined; drop its fake shadow row below
        return c;
    }

    public static Canvas Lamp(bool lit)
    {
        var c = new Canvas(16, 48);
        Trunk(c, 8, 14, 45, 2, Ramp.From("#3a3440"));
        c.FillRect(4, 4, 8, 10, Rgba.Hex("#3a3440"));
        // The glass is inset one pixel from the sides of the housing painted just before it, which
        // leaves a dark frame; lit changes only the colours here and the two hot pixels below.
        c.FillRect(5, 6, 6, 7, lit ? Rgba.Hex("#ffd860") : Rgba.Hex("#5a5a6a"));
        if (lit) { c.Set(6, 7, Rgba.Hex("#ffffff")); c.Set(7, 7, Rgba.Hex("#fff4c0")); }
        c.FillPolygon([(3, 4), (8, 0), (13, 4)], Rgba.Hex("#2a2430"));
        c.FillRect(5, 44, 6, 3, Rgba.Hex("#3a3440"));
        return c;
    }

    /// <summary>A hand cart with spoked wheels and a load of sacks; overturned, it lies on its side, a wheel in the air, its load spilled.</summary>
    public static Canvas Cart(bool overturned)
    {
        var c = new Canvas(52, 36);
        var sack = Ramp.From("#c8a060");
        var green = Ramp.From("#8ab840");
        void Wheel(double x, double y, double r, bool far)
        {
            // The far wheel takes a ramp shifted one step darker, so it recedes behind the bed.
            var rim = far ? Beast(Bark) : Bark;
            c.ShadedEllipse(x, y, r, r, rim, 0.1, shine: false);
            c.FillEllipse(x, y, r - 1.5, r - 1.5, Rgba.Hex("#2a2018"));
            for (int k = 0; k < 4; k++)
            {
                // Each line runs through the hub to both sides, so four angles 45 degrees apart
                // give eight spokes. The hub is painted last to cover the crossing.
                double a = k * Math.PI / 4;
                c.Line((int)Math.Round(x - Math.Cos(a) * (r - 1)), (int)Math.Round(y - Math.Sin(a) * (r - 1)), (int)Math.Round(x + Math.Cos(a) * (r - 1)), (int)Math.Round(y + Math.Sin(a) * (r - 1)), rim.Mid);
            }
            c.ShadedEllipse(x, y, 1.6, 1.6, Iron);
        }
        if (!overturned)
        {
            // The far wheel goes before the bed, which hides its top; the near wheel waits until
            // bed and load are done.
            Wheel(16, 26, 7, true);
            c.FillRect(6, 10, 34, 13, Wood.Mid); c.HLine(6, 39, 10, Wood.Light); c.HLine(6, 39, 22, Wood.Dark); c.VLine(6, 10, 22, Wood.Light);
            for (int x = 12; x < 40; x += 7) c.VLine(x, 11, 21, Wood.Dark);
            c.HLine(6, 39, 16, Wood.Dark);
            c.Line(40, 18, 51, 15, Bark.Mid); c.Line(40, 19, 51, 16, Bark.Dark);
            c.ShadedEllipse(17, 8, 6, 4, sack, 0.1); c.ShadedEllipse(28, 7, 5, 4, sack, 0.05); c.ShadedEllipse(24, 9, 4, 3, green, 0.15);
            c.Set(17, 5, sack.Dark); c.Set(28, 4, sack.Dark);
            Wheel(32, 27, 7.5, false);
        }
        else
        {
            // the bed on its side: the floor planks face us, the far side rail is down in the grass
            for (int y = 9; y < 28; y++)
                for (int x = 8; x < 38; x++)
                {
                    // The integer division slants the bed: the row start moves right one pixel
                    // every three rows, from x = 8 at y = 9 to x = 14 at y = 27. Because rel is
                    // measured from that start, the plank joints at rel 6, 13, 20 and 27 slant
                    // with it.
                    int rel = x - 8 - (y - 9) / 3;
                    if (rel < 0 || rel > 27) continue;
                    c.Set(x, y, rel % 7 == 6 ? Wood.Dark : y == 9 ? Wood.Light : rel < 2 ? Wood.Light : Wood.Mid);
                }
            c.Line(8, 27, 32, 30, Wood.Deep);
            Wheel(38, 10, 7, false);
            c.ThickLine(4, 22, 10, 14, 2, Bark.Mid);
            // the spilled load
            c.ShadedEllipse(10, 30, 5, 3, sack, 0.1); c.Set(9, 28, sack.Dark);
            c.ShadedEllipse(45, 31, 4, 2.5, sack, 0.05);
            foreach (var (x, y) in new[] { (18, 32), (22, 33), (26, 31), (41, 27) }) c.ShadedEllipse(x, y, 1.6, 1.6, green, 0.2);
        }
        return c;

        // Each slot takes the next darker step of the given ramp, and only the darkest needs a
        // newly mixed colour.
        static Ramp Beast(Ramp r) => new(Hsl.Darken(r.Dark, 0.06), r.Dark, r.Mid, r.Light);
    }

    public static Canvas Barrel()
    {
        var c = new Canvas(18, 22);
        for (int y = 2; y < 20; y++)
        {
            // Half a sine wave, rounded, gives 0 on the two rows at each end and 1 on those
            // between, so the barrel is 12 pixels wide at its ends and 14 in the middle.
            int bulge = (int)Math.Round(Math.Sin((y - 2) / 17.0 * Math.PI) * 1.5);
            // The divisor grows with the bulge so that the shading runs from -1 to 1 across
            // whichever width the row has.
            for (int x = 3 - bulge; x < 15 + bulge; x++) c.Set(x, y, Wood[Shade.Cylinder((x - 3 + bulge) / (11.0 + 2 * bulge) * 2 - 1)]);
        }
        c.HLine(3, 14, 5, Iron.Mid); c.HLine(2, 15, 15, Iron.Mid);
        c.ShadedEllipse(9, 3, 6, 1.5, Ramp.From("#7a4e2d"));
        return c;
    }

    public static Canvas Crate()
    {
        var c = new Canvas(22, 22);
        c.FillRect(2, 3, 18, 17, Wood.Mid);
        // The dark edges come after the light ones and win the two corners they share.
        c.HLine(2, 19, 3, Wood.Light); c.VLine(2, 3, 19, Wood.Light); c.HLine(2, 19, 19, Wood.Dark); c.VLine(19, 3, 19, Wood.Dark);
        c.Line(3, 4, 18, 18, Wood.Dark); c.Line(3, 18, 18, 4, Wood.Dark);
        return c;
    }

    public static Canvas Campfire()
    {
        var c = new Canvas(24, 24);
        var stone = Ramp.From("#8a8480");
        // Eight stones sit 45 degrees apart on a ring twice as wide as it is high, which makes it
        // lie flat on the ground. They come first so logs and flames overlap them.
        for (int k = 0; k < 8; k++) { double a = k * Math.PI / 4; c.ShadedEllipse(12 + Math.Cos(a) * 8, 17 + Math.Sin(a) * 4, 2.5, 2, stone); }
        c.ThickLine(6, 18, 18, 15, 2, Bark.Mid); c.ThickLine(6, 15, 18, 18, 2, Bark.Dark);
        c.FillPolygon([(8, 16), (12, 3), (16, 16)], Rgba.Hex("#ff8a20"));
        c.FillPolygon([(10, 16), (12, 8), (14, 16)], Rgba.Hex("#ffe060"));
        return c;
    }
}
