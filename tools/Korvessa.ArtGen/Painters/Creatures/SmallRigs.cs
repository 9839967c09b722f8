/*
 * Three separate rigs for small creatures: a hen, a bat and a slime. Each Draw starts a fresh 48
 * by 48 canvas, turns clip and frame into a few offsets, and paints back to front so that later
 * shapes hide the roots of earlier ones. Facing right and facing up are treated specially, and
 * remaining directions share the front view, except that the hen shows its front only for Down.
 * The pose tables are indexed by frame, so their lengths must match what Frames returns.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>Hens: a round body, a small head with comb and beak, thin legs; pecks to attack.</summary>
public sealed class BirdRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    public double ShadowRadius(CreatureLook look) => 5;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var body = look.BodyRamp;
        var beak = look.SecondRamp;
        var comb = look.AccentRamp;
        int g = 43;
        int step = clip == "walk" ? new[] { 1, 0, -1, 0 }[frame] : 0;
        // An attack pecks by 0, 3, 1, and the second idle frame makes a small peck of 1. The value
        // drives the head alone; the body stays put.
        int peck = clip == "atk" ? new[] { 0, 3, 1 }[frame] : clip == "idle" && frame == 1 ? 1 : 0;
        int bob = clip == "walk" && frame % 2 == 1 ? -1 : 0;
        int cy = g - 7 + bob;
        if (facing == Facing.Right)
        {
            // The feet swing in opposite directions, and the body painted afterwards covers the
            // leg tops.
            c.Line(23, cy + 3, 23 + step, g, beak.Dark); c.Line(26, cy + 3, 26 - step, g, beak.Mid);
            c.FillPolygon([(17, cy - 1), (19, cy - 6), (21, cy - 1)], body.Light);
            c.ShadedEllipse(24, cy, 6, 4.5, body, 0.15);
            c.Line(21, cy, 26, cy + 1, body.Dark);
            // Each unit of peck moves the head one pixel forward and two down, so a full peck of 3
            // takes it from (28, cy - 5) to (31, cy + 1). Comb, beak and eye are measured from it
            // and follow.
            int hx = 28 + peck, hy = cy - 5 + peck * 2;
            c.ShadedEllipse(hx, hy, 2.5, 2.5, body, 0.2);
            c.Set(hx, hy - 3, comb.Mid); c.Set(hx + 1, hy - 3, comb.Light); c.Set(hx - 1, hy - 2, comb.Mid);
            c.HLine(hx + 2, hx + 3, hy, beak.Mid); c.Set(hx + 2, hy + 1, comb.Mid);
            c.Set(hx + 1, hy - 1, Rgba.Outline);
        }
        else
        {
            bool front = facing == Facing.Down;
            // Whichever foot step selects stops one row short of the ground, which reads as a
            // raised foot.
            c.VLine(22, cy + 3, g - (step > 0 ? 1 : 0), beak.Mid); c.VLine(26, cy + 3, g - (step < 0 ? 1 : 0), beak.Mid);
            if (!front) c.FillPolygon([(21, cy - 2), (24, cy - 8), (27, cy - 2)], body.Light);
            c.ShadedEllipse(24, cy, 5, 4.5, body, 0.15);
            // Seen from the front the head drops two rows per unit of peck; from behind it rises
            // one, as if leaning away.
            int hy = cy - 5 + (front ? peck * 2 : -peck);
            c.ShadedEllipse(24, hy, 2.8, 2.6, body, 0.2);
            c.Set(24, hy - 3, comb.Mid); c.Set(23, hy - 3, comb.Light); c.Set(25, hy - 3, comb.Mid);
            if (front)
            {
                c.Set(22, hy - 1, Rgba.Outline); c.Set(26, hy - 1, Rgba.Outline);
                c.Set(24, hy + 1, beak.Mid); c.Set(24, hy + 2, comb.Mid);
            }
        }
        return c;
    }
}

/// <summary>
/// Bats: a furry body with tall ears between membrane wings that beat in two poses, raised in a V and swept wide;
/// each wing has a lit leading edge, finger bones and a scalloped trailing edge. They hover above their shadow.
/// </summary>
public sealed class FlyerRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    public double ShadowRadius(CreatureLook look) => look.Size == "tiny" ? 3 : 5;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    // wing outlines for one side (x outwards from the body, y from the body's centre): wrist, tip, then the
    // trailing edge back to the body with two notches between the fingers
    private static readonly (double X, double Y)[] Raised = [(6, -8), (11, -10), (10, -5), (8.5, -6), (7, -2), (5.5, -3), (3, 1)];
    /// <summary>
    /// Both outlines need the same seven-point order, because Draw picks points by index: 0 is the
    /// wrist, 1 the tip, and 2 and 4 the finger ends.
    /// </summary>
    private static readonly (double X, double Y)[] Swept = [(7, -3), (13, 0), (11.5, 3), (10, 1.5), (8, 4), (6, 2), (3, 3)];

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var body = look.BodyRamp;
        var wing = look.SecondRamp;
        double k = look.Size == "tiny" ? 0.6 : 1;
        // Wings alternate on each frame in every clip, so attack frame 1, the deepest point of the
        // dive, has them swept.
        bool up = frame % 2 == 0;
        int dive = clip == "atk" ? new[] { 0, 5, 2 }[frame] : 0;
        // The body rides a row higher with wings raised and a row lower when swept; attack frame 1
        // gives 27 + 1 + 5 = 33.
        double cy = 27 + (up ? -1 : 1) + dive, cx = 24;
        var shape = up ? Raised : Swept;
        foreach (int sx in new[] { -1, 1 })
        {
            // the far wing of a bat turned east is a touch smaller
            double reach = facing == Facing.Right && sx < 0 ? 0.8 : 1;
            (double X, double Y) P(int i) => (cx + sx * shape[i].X * k * reach, cy + shape[i].Y * k);
            // The outline starts at the shoulder, near the body's centre, and sx mirrors it. At
            // full size with cy 26, the raised right wrist lands at (30, 18).
            var pts = new List<(double, double)> { (cx + sx * 2 * k, cy - 2 * k) };
            for (int i = 0; i < shape.Length; i++) pts.Add(P(i));
            var membrane = sx > 0 ? wing.Dark : wing.Mid;
            c.FillPolygon(pts, membrane);
            // finger bones from the wrist to the points between the scallops, leading edge lit
            var (wx, wy) = P(0);
            foreach (int f in new[] { 2, 4 }) { var (fx, fy) = P(f); c.Line((int)Math.Round(wx), (int)Math.Round(wy), (int)Math.Round(fx), (int)Math.Round(fy), body.Dark); }
            var (tx, ty) = P(1);
            c.Line((int)Math.Round(cx + sx * 2 * k), (int)Math.Round(cy - 2 * k), (int)Math.Round(wx), (int)Math.Round(wy), body.Light);
            c.Line((int)Math.Round(wx), (int)Math.Round(wy), (int)Math.Round(tx), (int)Math.Round(ty), sx > 0 ? body.Mid : body.Light);
            c.Set((int)Math.Round(wx), (int)Math.Round(wy) - 1, body.Mid);
        }
        // Painted after both wings to cover their inner ends.
        c.ShadedEllipse(cx, cy, 3.2 * k + 0.5, 4 * k, body, 0.15);
        // ears
        c.FillPolygon([(cx - 3 * k, cy - 2), (cx - 1, cy - 3), (cx - 2.5 * k, cy - 6.5 * k)], body.Mid);
        c.FillPolygon([(cx + 3 * k, cy - 2), (cx + 1, cy - 3), (cx + 2.5 * k, cy - 6.5 * k)], body.Dark);
        if (facing != Facing.Up)
        {
            int ex = facing == Facing.Right ? 1 : 0;
            c.Set((int)cx - 1 + ex, (int)cy - 1, look.EyeColor); c.Set((int)cx + 1 + ex, (int)cy - 1, look.EyeColor);
            // Fangs show in each view with a face, except that a tiny bat bares them only when
            // attacking.
            if (clip == "atk" || look.Size != "tiny") { c.Set((int)cx - 1 + ex, (int)cy + 2, Rgba.Hex("#ffffff")); c.Set((int)cx + 1 + ex, (int)cy + 2, Rgba.Hex("#ffffff")); }
        }
        else c.VLine((int)cx, (int)cy - 2, (int)cy + 2, body.Dark);
        return c;
    }
}

/// <summary>Slimes: a glossy dome that squashes and stretches.</summary>
public sealed class BlobRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    public double ShadowRadius(CreatureLook look) => 7;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var r = look.BodyRamp;
        // Positive values flatten the dome and negative ones stretch it. On the attack, 2 gives
        // radii of 10 by 5.1 and -2.5 gives 5.5 by 8.25.
        double sq = clip switch
        {
            "walk" => new[] { 0.0, 1.5, 0.0, -1.5 }[frame],
            "atk" => new[] { 2.0, -2.5, 0.5 }[frame],
            _ => frame == 1 ? 0.8 : 0,
        };
        double rx = 8 + sq, ry = 6.5 - sq * 0.7;
        // Centring at 43 - ry keeps the base on the same row however tall the dome is.
        c.ShadedEllipse(24, 43 - ry, rx, ry, r, 0.05);
        c.HLine((int)(24 - rx + 2), (int)(24 + rx - 2), 42, r.Dark);
        // The highlight is placed by a share of ry, so it rides up and down with the dome: at ry
        // 6.5 it sits on row 32.
        c.Set(20, (int)(43 - ry * 1.6), look.SecondRamp.Shine);
        c.Set(21, (int)(43 - ry * 1.6), look.SecondRamp.Light);
        if (facing != Facing.Up)
        {
            // Eye height also follows ry, so the face moves with the squash; facing right shifts
            // it three pixels.
            int ey = (int)(43 - ry) + 1, ex = facing == Facing.Right ? 3 : 0;
            c.VLine(21 + ex, ey, ey + 1, Rgba.Outline); c.VLine(26 + ex, ey, ey + 1, Rgba.Outline);
            if (clip == "atk") c.HLine(22 + ex, 25 + ex, ey + 3, Rgba.Outline);
        }
        return c;
    }
}
