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
        int peck = clip == "atk" ? new[] { 0, 3, 1 }[frame] : clip == "idle" && frame == 1 ? 1 : 0;
        int bob = clip == "walk" && frame % 2 == 1 ? -1 : 0;
        int cy = g - 7 + bob;
        if (facing == Facing.Right)
        {
            c.Line(23, cy + 3, 23 + step, g, beak.Dark); c.Line(26, cy + 3, 26 - step, g, beak.Mid);
            c.FillPolygon([(17, cy - 1), (19, cy - 6), (21, cy - 1)], body.Light);
            c.ShadedEllipse(24, cy, 6, 4.5, body, 0.15);
            c.Line(21, cy, 26, cy + 1, body.Dark);
            int hx = 28 + peck, hy = cy - 5 + peck * 2;
            c.ShadedEllipse(hx, hy, 2.5, 2.5, body, 0.2);
            c.Set(hx, hy - 3, comb.Mid); c.Set(hx + 1, hy - 3, comb.Light); c.Set(hx - 1, hy - 2, comb.Mid);
            c.HLine(hx + 2, hx + 3, hy, beak.Mid); c.Set(hx + 2, hy + 1, comb.Mid);
            c.Set(hx + 1, hy - 1, Rgba.Outline);
        }
        else
        {
            bool front = facing == Facing.Down;
            c.VLine(22, cy + 3, g - (step > 0 ? 1 : 0), beak.Mid); c.VLine(26, cy + 3, g - (step < 0 ? 1 : 0), beak.Mid);
            if (!front) c.FillPolygon([(21, cy - 2), (24, cy - 8), (27, cy - 2)], body.Light);
            c.ShadedEllipse(24, cy, 5, 4.5, body, 0.15);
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

/// <summary>Bats: wings beating in two alternating frames, hovering above their shadow.</summary>
public sealed class FlyerRig : IRig
{
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    public double ShadowRadius(CreatureLook look) => look.Size == "tiny" ? 3 : 5;
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    public RigFrame Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var body = look.BodyRamp;
        var wing = look.SecondRamp;
        double k = look.Size == "tiny" ? 0.6 : 1;
        bool up = frame % 2 == 0;
        int dive = clip == "atk" ? new[] { 0, 5, 2 }[frame] : 0;
        int cy = 27 + (up ? -1 : 1) + dive, cx = 24;
        double span = 11 * k, lift = up ? -7 * k : 3 * k;
        foreach (int sx in facing == Facing.Right ? new[] { 1, -1 } : new[] { -1, 1 })
        {
            double reach = facing == Facing.Right ? (sx > 0 ? span * 0.8 : span * 0.55) : span;
            var pts = new List<(double, double)>
            {
                (cx + sx * 2, cy - 2), (cx + sx * reach * 0.55, cy - 3 + lift), (cx + sx * reach, cy - 1 + lift * 0.8),
                (cx + sx * reach * 0.85, cy + 4 * k), (cx + sx * reach * 0.6, cy + 2 * k), (cx + sx * reach * 0.4, cy + 5 * k), (cx + sx * 2, cy + 2),
            };
            c.FillPolygon(pts, sx > 0 ? wing.Dark : wing.Mid);
            c.Line(cx + sx * 2, cy - 2, (int)(cx + sx * reach), (int)(cy - 1 + lift * 0.8), body.Light);
            c.Line((int)(cx + sx * reach * 0.55), (int)(cy - 3 + lift), (int)(cx + sx * reach * 0.6), (int)(cy + 2 * k), body.Dark);
        }
        c.ShadedEllipse(cx, cy, 3.2 * k + 0.5, 4 * k, body, 0.15);
        // ears
        c.FillPolygon([(cx - 3 * k, cy - 2), (cx - 1, cy - 3), (cx - 2.5 * k, cy - 6 * k)], body.Mid);
        c.FillPolygon([(cx + 3 * k, cy - 2), (cx + 1, cy - 3), (cx + 2.5 * k, cy - 6 * k)], body.Dark);
        if (facing != Facing.Up)
        {
            int ex = facing == Facing.Right ? 1 : 0;
            c.Set(cx - 1 + ex, cy - 1, look.EyeColor); c.Set(cx + 1 + ex, cy - 1, look.EyeColor);
            if (clip == "atk" || look.Size != "tiny") { c.Set(cx - 1 + ex, cy + 2, Rgba.Hex("#ffffff")); c.Set(cx + 1 + ex, cy + 2, Rgba.Hex("#ffffff")); }
        }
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
        double sq = clip switch
        {
            "walk" => new[] { 0.0, 1.5, 0.0, -1.5 }[frame],
            "atk" => new[] { 2.0, -2.5, 0.5 }[frame],
            _ => frame == 1 ? 0.8 : 0,
        };
        double rx = 8 + sq, ry = 6.5 - sq * 0.7;
        c.ShadedEllipse(24, 43 - ry, rx, ry, r, 0.05);
        c.HLine((int)(24 - rx + 2), (int)(24 + rx - 2), 42, r.Dark);
        c.Set(20, (int)(43 - ry * 1.6), look.SecondRamp.Shine);
        c.Set(21, (int)(43 - ry * 1.6), look.SecondRamp.Light);
        if (facing != Facing.Up)
        {
            int ey = (int)(43 - ry) + 1, ex = facing == Facing.Right ? 3 : 0;
            c.VLine(21 + ex, ey, ey + 1, Rgba.Outline); c.VLine(26 + ex, ey, ey + 1, Rgba.Outline);
            if (clip == "atk") c.HLine(22 + ex, 25 + ex, ey + 3, Rgba.Outline);
        }
        return c;
    }
}
