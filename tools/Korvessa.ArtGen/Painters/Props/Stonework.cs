/*
 * Builds stone props from flat rectangles, shaded ellipses and per-pixel loops, each on a new
 * canvas. Light comes from the left and top throughout, so edge lines are light there and dark on
 * the right and bottom. The statue is the exception in method: it borrows the humanoid rig,
 * colours it as marble and sets it on a plinth painted here. PropsPainter outlines the results and
 * adds their shadows.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Rocks, graves, columns, the altar and the statue.</summary>
public static class Stonework
{
    /// <summary>
    /// The canvas grows with the radii. Ore offsets are fixed pixels from the centre, reaching 4
    /// left and 3 down, so an ore rock must be large enough to hold them.
    /// </summary>
    public static Canvas Rock(int rx, int ry, Ramp r, bool ore = false, bool snow = false)
    {
        var c = new Canvas(rx * 2 + 6, ry * 2 + 6);
        // Placing the centre this way ends the rock two pixels above the canvas bottom, which
        // leaves room for the outline: with ry = 5 the canvas is 16 high, cy is 9 and the base is
        // at 14.
        double cx = c.Width / 2.0, cy = c.Height - ry - 2;
        c.ShadedEllipse(cx, cy, rx, ry, r, 0.05);
        // A half-size ellipse, shifted up and left and shaded brighter, reads as a raised facet.
        c.ShadedEllipse(cx - rx * 0.35, cy - ry * 0.3, rx * 0.5, ry * 0.5, r, 0.2);
        c.Line((int)(cx + 1), (int)(cy - ry + 2), (int)(cx + 3), (int)cy, r.Dark);
        if (ore) foreach (var (x, y) in new[] { (-4, -2), (2, 1), (-1, 3) }) { c.Set((int)cx + x, (int)cy + y, Rgba.Hex("#ffcf6e")); c.Set((int)cx + x + 1, (int)cy + y, Rgba.Hex("#b87333")); }
        // The cap is three rows deep on even columns and four on odd ones, which gives it a ragged
        // lower edge.
        if (snow) for (int x = (int)(cx - rx + 2); x < cx + rx - 2; x++) for (int y = (int)(cy - ry); y < cy - ry + 3 + (x % 2); y++) c.Tint(x, y, Rgba.Hex("#f4f8ff"));
        return c;
    }

    public static Canvas Grave(bool cross)
    {
        var c = new Canvas(20, 26);
        var s = Ramp.From("#9a96a0");
        var dirt = Ramp.From("#5a4a3a");
        // The mound goes first, so the stone hides its back and only the front shows at the foot.
        c.ShadedEllipse(10, 22, 8, 2.5, dirt, shine: false);
        if (cross) { c.FillRect(8, 4, 4, 18, s.Mid); c.FillRect(3, 8, 14, 4, s.Mid); c.VLine(8, 4, 21, s.Light); c.HLine(3, 16, 8, s.Light); c.VLine(11, 4, 21, s.Dark); }
        else
        {
            // The ellipse is centred on the slab's top row, so its upper half rounds off the head.
            c.FillRect(4, 8, 12, 14, s.Mid); c.ShadedEllipse(10, 8, 6, 4, s); c.VLine(4, 7, 21, s.Light); c.VLine(15, 7, 21, s.Dark);
            c.HLine(7, 12, 12, s.Dark); c.HLine(7, 12, 15, s.Dark); c.HLine(8, 11, 18, s.Dark);
        }
        return c;
    }

    public static Canvas Column(Ramp r, bool broken)
    {
        var c = new Canvas(20, 64);
        // A broken column starts 22 rows lower on the same size of canvas, so its base and pivot
        // match the whole one.
        int top = broken ? 28 : 6;
        c.FillRect(2, 56, 16, 6, r.Mid); c.HLine(2, 17, 56, r.Light); c.HLine(2, 17, 61, r.Dark);
        for (int y = top + 4; y < 56; y++)
            for (int x = 4; x < 16; x++)
            {
                int step = Shade.Cylinder((x - 4) / 11.0 * 2 - 1);
                // Every third column, x = 6, 9, 12 and 15, drops one step to form the flutes; the
                // clamp keeps the darkest columns inside the ramp.
                if ((x - 4) % 3 == 2) step = Math.Max(0, step - 1);
                c.Set(x, y, r[step]);
            }
        // The shaft loop leaves the four rows from top free. A whole column puts its capital
        // there; a broken one fills them with splinters whose heights repeat as 3, 0, 2, 4, 1.
        if (!broken) { c.FillRect(2, top, 16, 4, r.Mid); c.HLine(2, 17, top, r.Light); c.HLine(2, 17, top + 3, r.Dark); }
        else for (int x = 4; x < 16; x++) for (int y = top + 4 - (x * 7 % 5); y < top + 4; y++) c.Set(x, y, r.Light);
        return c;
    }

    /// <summary>A stone altar: a stepped plinth, a slab with a purple runner, two lit candles.</summary>
    public static Canvas Altar()
    {
        var c = new Canvas(44, 34);
        var stone = Ramp.From("#b0a8b8");
        var cloth = Ramp.From("#8a6fb0");
        // plinth steps and the block
        c.FillRect(2, 28, 40, 4, stone.Dark); c.HLine(2, 41, 28, stone.Mid);
        for (int y = 12; y < 28; y++)
            for (int x = 5; x < 39; x++)
                c.Set(x, y, x < 8 ? stone.Light : x > 35 ? stone.Dark : (y - 12) % 6 == 5 ? stone.Dark : stone.Mid);
        // The slab overlaps the block's first row, so it has to follow the block, and the runner
        // has to follow the slab.
        c.FillRect(3, 8, 38, 5, stone.Light); c.HLine(3, 40, 8, stone.Shine); c.HLine(3, 40, 12, stone.Dark);
        // the runner hanging over the front
        for (int y = 9; y < 24; y++)
            for (int x = 17; x < 27; x++)
                c.Set(x, y, y > 21 && ((x - 17) % 3 == 1) ? Rgba.Clear : x == 17 ? cloth.Light : x == 26 ? cloth.Dark : cloth.Mid);
        c.FillRect(20, 14, 4, 4, GoldR.Mid); c.Set(20, 14, GoldR.Shine); c.Set(23, 17, GoldR.Dark);
        // candles
        foreach (int x in new[] { 7, 35 })
        {
            c.FillRect(x, 3, 2, 5, Rgba.Hex("#f0e8d8")); c.Set(x + 1, 3, Rgba.Hex("#c8bca8"));
            c.Set(x, 1, Rgba.Hex("#ffd860")); c.Set(x, 2, Rgba.Hex("#ff8a20")); c.Set(x + 1, 2, Rgba.Hex("#ffd860"));
        }
        return c;
    }

    /// <summary>A marble statue of a hero on a plinth, raising a sword: drawn with the humanoid body rig in stone.</summary>
    public static Canvas Statue()
    {
        var c = new Canvas(32, 64);
        var marble = Ramp.From("#dcd6cc");
        // plinth
        for (int y = 46; y < 62; y++)
            for (int x = 5; x < 27; x++)
                c.Set(x, y, y == 46 ? marble.Shine : y == 47 || x == 5 ? marble.Light : y == 61 || x == 26 ? marble.Dark : y == 50 ? marble.Dark : marble.Mid);
        c.FillRect(3, 58, 26, 4, marble.Dark); c.HLine(3, 28, 58, marble.Mid);
        // Skin, hair and clothes share the marble ramp so the figure looks carved; the slightly
        // darker skirt keeps its folds apart from the legs.
        var look = new Humanoid.HumanoidLook
        {
            Skin = marble, Hair = marble, HairStyle = "short", Shirt = marble, Pants = marble, Shoes = marble, Belt = null,
            Skirt = Ramp.From("#d0c8bc"), Eyes = marble.Dark,
        };
        var pose = Humanoid.Skeleton.Of(Core.Facing.Down, Humanoid.Act.Melee, 0);
        // Outlining is held back until the sword has been merged, so that one line runs round body
        // and sword together.
        var body = Humanoid.BodyPainter.Draw(pose, look, outline: false).Image;
        var sword = new Canvas(48, 48);
        var front = new Canvas(48, 48);
        Humanoid.Gear.Draw(sword, front, pose, new Items.ItemLook("", "sword", "long", "#c8c2b8", "#b8b0a4"));
        body.Blit(sword, 0, 0);
        body.Outline();
        // The offset of -8 centres the rig's 48-pixel width on this 32-pixel canvas. Row 3 puts
        // the rig's lowest rows over the plinth top at 46, so the plinth must already be painted.
        c.Blit(body, -8, 3);
        return c;
    }
}
