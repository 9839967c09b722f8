using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>Pieces every beast view shares: legs, pointed ears, eyes, and the look's collar, armour and scar.</summary>
public static class BeastParts
{
    /// <summary>A leg from the hip or shoulder down to the paw; lit on its left edge, paw a shade darker.</summary>
    public static void Leg(Canvas c, double x, double top, double footX, int ground, int width, Ramp r)
    {
        for (int k = 0; k < width; k++)
            c.Line((int)Math.Round(x + k), (int)Math.Round(top), (int)Math.Round(footX + k), ground, k == 0 && width > 1 ? r.Light : k == width - 1 && width > 2 ? r.Dark : r.Mid);
        c.HLine((int)Math.Round(footX), (int)Math.Round(footX) + width - 1, ground, r.Dark);
    }

    /// <summary>A pointed ear rising from (x, y) to a tip <paramref name="h"/> above, leaning by <paramref name="lean"/>.</summary>
    public static void PointedEar(Canvas c, double x, double y, double w, double h, double lean, Ramp r, bool inner)
    {
        c.FillPolygon([(x - w / 2, y), (x + w / 2, y), (x + lean, y - h)], r.Mid);
        c.Line((int)Math.Round(x - w / 2), (int)Math.Round(y), (int)Math.Round(x + lean), (int)Math.Round(y - h), r.Light);
        if (inner && h >= 3) c.Set((int)Math.Round(x + lean * 0.4), (int)Math.Round(y - h * 0.35), Beast.Pink.Dark);
    }

    /// <summary>An eye: a dark pupil, or a lit one with a bright core for glowing eyes.</summary>
    public static void Eye(Canvas c, Beast b, int x, int y, bool tall = false)
    {
        if (b.GlowingEyes)
        {
            c.Set(x, y, Hsl.Lighten(b.Eye, 0.18));
            if (tall) c.Set(x, y + 1, b.Eye);
        }
        else
        {
            c.Set(x, y, Rgba.Outline);
            if (tall) c.Set(x, y + 1, Rgba.Outline);
        }
    }

    /// <summary>A horizontal collar band across a neck.</summary>
    public static void Collar(Canvas c, Beast b, int x0, int x1, int y)
    {
        if (b.Look.Collar is not { } col) return;
        var r = Ramp.From(col);
        c.HLine(x0, x1, y, r.Mid);
        c.Set((x0 + x1) / 2, y, r.Shine);
        c.Set((x0 + x1) / 2, y + 1, r.Light);
    }

    /// <summary>Plates of barding over the back, for armoured war beasts.</summary>
    public static void Barding(Canvas c, double cx, double cy, double rx, double ry, Beast b)
    {
        if (b.Look.Armor is not { } armor) return;
        var r = Ramp.From(armor);
        c.ShadedEllipse(cx, cy, rx, ry, r, 0.05);
        for (int x = (int)(cx - rx) + 2; x < cx + rx - 1; x += 3) c.Set(x, (int)Math.Round(cy + ry) - 1, r.Shine);
        c.HLine((int)Math.Round(cx - rx) + 1, (int)Math.Round(cx + rx) - 1, (int)Math.Round(cy + ry), r.Dark);
    }
}
