/*
 * Draws two large creatures from plain shapes, one canvas per call. Each Draw turns clip and frame
 * into a few small pixel offsets, then paints from back to front, so the order of the calls
 * decides what hides what. Coordinates are hand-placed for the fixed canvas size, with y growing
 * downwards and g as the ground row, one above the pivot. Only Right gets a side view; Up and Down
 * share a layout and differ in details.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Humanoid;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>Golems: stacked boulders with glowing eyes and ore veins, 48 pixels tall.</summary>
public sealed class ConstructRig : IRig
{
    public (int W, int H) Canvas => (64, 64);
    public (int X, int Y) Pivot => (32, 60);
    public double ShadowRadius(CreatureLook look) => 12;
    /// <summary>
    /// Draw indexes arrays by frame, four entries for walk and three for atk, so these counts and
    /// those arrays must change together.
    /// </summary>
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(64, 64);
        var rock = look.BodyRamp;
        var dark = look.SecondRamp;
        var vein = look.AccentRamp;
        int g = 59;
        int step = clip == "walk" ? new[] { 1, 0, -1, 0 }[frame] : 0;
        // The body rises a pixel on the walk frames where the feet are level, 1 and 3, and sinks
        // one on the second idle frame.
        int bob = clip == "walk" && frame % 2 == 1 ? -1 : clip == "idle" && frame == 1 ? 1 : 0;
        // Negative lifts: the arms go up 6 pixels, strike 4 below rest and settle at 2.
        int slam = clip == "atk" ? new[] { -6, 4, 2 }[frame] : 0;
        bool side = facing == Facing.Right;
        // legs
        if (side) { c.ShadedEllipse(28 - step * 2, g - 4, 4, 4.5, dark); c.ShadedEllipse(35 + step * 2, g - 4, 4, 4.5, rock); }
        else { c.ShadedEllipse(25, g - 4 - Math.Max(0, step), 4.5, 4.5, rock); c.ShadedEllipse(39, g - 4 - Math.Max(0, -step), 4.5, 4.5, dark); }
        int by = g - 20 + bob;
        // far arm
        if (side) c.ShadedEllipse(27, by + 6 + slam / 2, 4, 5, dark);
        c.ShadedEllipse(32, by, side ? 11 : 13, 12, rock, 0.05);
        // ore veins
        var rng = new Rng(7);
        // The seed is the same on each call and rows count from by, so the veins keep their places
        // on the rock and move with its bob.
        for (int i = 0; i < 4; i++)
        {
            int x = 24 + rng.Int(0, 16), y = by - 6 + rng.Int(0, 12);
            c.Line(x, y, x + rng.Int(2, 5), y + rng.Int(-2, 3), vein.Mid);
            c.Set(x, y, vein.Shine);
        }
        // head
        int hy = by - 13 + (clip == "atk" && frame == 0 ? -1 : 0);
        c.ShadedEllipse(side ? 35 : 32, hy, 6, 5, rock, 0.1);
        if (facing != Facing.Up)
        {
            var eye = look.EyeColor;
            if (side) { c.FillRect(38, hy, 2, 1, eye); }
            else { c.FillRect(29, hy, 2, 1, eye); c.FillRect(34, hy, 2, 1, eye); }
        }
        // arms: boulders that swing and slam
        if (side) c.ShadedEllipse(38 + Math.Max(0, slam), by + 6 + slam, 4.5, 5, rock);
        else
        {
            // Seen from behind, the slam is halved and reversed: -6, 4, 2 become 3, -2, -1. The
            // step sign sets each arm against the leg on its side, one dropping as the other
            // lifts.
            c.ShadedEllipse(18, by + 4 + (facing == Facing.Down ? slam : -slam / 2) + step, 5, 6, rock);
            c.ShadedEllipse(46, by + 4 + (facing == Facing.Down ? slam : -slam / 2) - step, 5, 6, dark);
        }
        return c;
    }
}

/// <summary>The escort carriage: a covered wagon drawn by two horses, 64×40.</summary>
public sealed class WagonRig : IRig
{
    public (int W, int H) Canvas => (96, 64);
    public (int X, int Y) Pivot => (48, 58);
    public double ShadowRadius(CreatureLook look) => 26;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(96, 64);
        var wood = look.BodyRamp;
        var dark = look.SecondRamp;
        var trim = look.AccentRamp;
        var cloth = Ramp.From("#ece2c8");
        var horse = Ramp.From("#8a5a3a");
        var mane = Ramp.From("#3a2a1c");
        int g = 57;
        // The frame number enters the drawing only through w, so idle and attack frames all look
        // like the first walk frame.
        int w = clip == "walk" ? frame : 0;
        void Wheel(double x, double y, double rx, double ry, bool far)
        {
            c.ShadedEllipse(x, y, rx, ry, far ? dark : wood);
            c.ShadedEllipse(x, y, rx - 2, ry - 2, dark);
            // Each walk frame turns the spoke by 45 degrees. It runs right across the hub, so the
            // half turn after four frames looks like the start and the loop closes.
            double a = w * Math.PI / 4;
            c.Line((int)(x - Math.Cos(a) * (rx - 1)), (int)(y - Math.Sin(a) * (ry - 1)), (int)(x + Math.Cos(a) * (rx - 1)), (int)(y + Math.Sin(a) * (ry - 1)), wood.Light);
            c.Set((int)x, (int)y, trim.Light);
        }
        void Horse(int x, int y, bool far, int legPhase)
        {
            var h = far ? new Ramp(horse.Dark, horse.Dark, horse.Mid, horse.Light) : horse;
            // Back and front legs of a pair swing opposite ways, and the lighter pair, drawn over
            // the body, mirrors the dark pair behind it. A legPhase of 1 puts that horse a quarter
            // cycle ahead, so the team does not step in unison.
            int s = new[] { 2, 0, -2, 0 }[(legPhase + w) % 4];
            c.Line(x - 5, y + 3, x - 5 + s, g - 1, h.Dark); c.Line(x + 5, y + 3, x + 5 - s, g - 1, h.Dark);
            c.ShadedEllipse(x, y, 8, 4.5, h, 0.1);
            c.Line(x - 4, y + 3, x - 4 - s, g - 1, h.Mid); c.Line(x + 6, y + 3, x + 6 + s, g - 1, h.Mid);
            c.FillPolygon([(x + 6, y - 2), (x + 9, y - 9), (x + 13, y - 8), (x + 14, y - 5), (x + 10, y - 1)], h.Mid);
            c.Line(x + 7, y - 3, x + 10, y - 9, mane.Mid);
            c.Set(x + 12, y - 7, Rgba.Outline);
            c.Line(x - 8, y - 1, x - 11, y + 5, mane.Mid);
        }
        if (facing == Facing.Right)
        {
            Wheel(28, g - 6, 6, 6, true);
            // wagon body and canopy
            c.FillRect(14, g - 20, 36, 11, wood.Mid);
            c.HLine(14, 49, g - 20, wood.Light); c.HLine(14, 49, g - 10, wood.Dark);
            for (int x = 18; x < 50; x += 8) c.VLine(x, g - 19, g - 11, wood.Dark);
            c.FillPolygon([(14, g - 20), (16, g - 36), (46, g - 36), (50, g - 20)], cloth.Mid);
            c.HLine(16, 46, g - 36, cloth.Light);
            for (int x = 22; x < 46; x += 8) c.VLine(x, g - 35, g - 21, cloth.Dark);
            c.HLine(14, 49, g - 21, trim.Mid);
            Wheel(20, g - 6, 6.5, 6.5, false);
            Wheel(42, g - 6, 6.5, 6.5, false);
            c.Line(50, g - 12, 62, g - 14, dark.Mid);
            Horse(68, g - 13, true, 1);
            Horse(72, g - 11, false, 0);
        }
        else
        {
            bool front = facing == Facing.Down;
            // Horse runs the legs down to the ground row whatever y is, so the wagon has to be
            // painted afterwards to cover their middle part.
            if (!front)
            {
                // seen from behind: horses ahead (further up), wagon back in front
                Horse(38, g - 44, true, 1); Horse(56, g - 44, false, 0);
            }
            Wheel(28, g - 7, 3, 7, false); Wheel(68, g - 7, 3, 7, false);
            c.FillRect(30, g - 24, 36, 16, wood.Mid);
            c.HLine(30, 65, g - 24, wood.Light); c.HLine(30, 65, g - 9, wood.Dark);
            c.FillPolygon([(30, g - 24), (33, g - 40), (63, g - 40), (66, g - 24)], cloth.Mid);
            c.FillEllipse(48, g - 26, 9, 10, front ? cloth.Dark : Rgba.Hex("#2a2018"));
            c.HLine(30, 65, g - 24, trim.Mid);
            if (front)
            {
                int s = new[] { 1, 0, -1, 0 }[w];
                foreach (int hx in new[] { 38, 58 })
                {
                    // Both legs start at one row and lose a pixel at the foot when lifted: the
                    // left one at w 0, the right one at w 2.
                    c.FillRect(hx - 3, g - 14, 2, 14 - Math.Max(0, s), horse.Dark);
                    c.FillRect(hx + 2, g - 14, 2, 14 - Math.Max(0, -s), horse.Dark);
                    c.ShadedEllipse(hx, g - 16, 5, 6, horse, 0.1);
                    c.ShadedEllipse(hx, g - 20, 3, 5, horse, 0.15);
                    c.Set(hx - 2, g - 21, Rgba.Outline); c.Set(hx + 2, g - 21, Rgba.Outline);
                    c.VLine(hx, g - 26, g - 22, mane.Mid);
                }
            }
        }
        return c;
    }
}
