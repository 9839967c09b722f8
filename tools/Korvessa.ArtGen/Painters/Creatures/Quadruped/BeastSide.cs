/*
 * Paints one frame of a beast facing right, straight onto the caller's canvas. Draw turns the
 * measurements and pose values held by the Beast into a body centre, hip and shoulder, then works
 * from the far side to the near side, because later pixels cover earlier ones. The hare leaves
 * early for its own painter; the other kinds share legs and barrel and differ in tail, bristles
 * and head. Legs, pointed ears, eyes, collar and barding come from BeastParts. Y grows downwards,
 * and nothing is kept between calls.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Creatures.Quadruped.BeastParts;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>A beast seen from the side, facing east: far legs, tail, body, near legs, then neck and head.</summary>
public static class BeastSide
{
    public static void Draw(Canvas c, Beast b)
    {
        var d = b.Build;
        // Bob and Hop move the body here, while the feet below are set from Ground and their own
        // lift, so a bob stretches or shortens the legs without moving the paws.
        int bodyBottom = Beast.Ground - d.Leg + b.Bob - b.Hop;
        double cy = bodyBottom - d.Height / 2.0, cx = Beast.Cx - 1 + b.Lunge, half = d.Length / 2.0;
        // Leg tops sit inside the barrel: with cx 23 and half 10 the hip is 16 and the shoulder
        // 29.5.
        double hip = cx - half + 3, shoulder = cx + half - 3.5;
        var far = Beast.Far(b.Fur);
        int g = Beast.Ground;

        // The hare returns before the shared parts, so barding, collar and scar do not reach it.
        if (b.Kind == "hare") { Hare(c, b, cx, cy, bodyBottom); return; }

        // far legs: front of pair B, back of pair A
        Leg(c, shoulder - 1, cy + 1, shoulder - 1 - b.StrideA, g - b.LiftB, d.LegW, far);
        // This far hind foot swings by +StrideA with LiftA, just as the near front foot does; the
        // other two take -StrideA with LiftB. Diagonal legs therefore move together, and changing
        // the sign or lift of one leg alone breaks the gait.
        Leg(c, hip - 1, cy + 1, hip - 1 + b.StrideA, g - b.LiftA, d.LegW, far);
        // Drawn before the barrel so that the body covers the tail's root.
        Tail(c, b, cx - half, cy - d.Height / 2.0 + 2);

        // body: barrel, deep chest, haunch; a lighter belly between the legs
        c.ShadedEllipse(cx, cy, half + 0.5, d.Height / 2.0 + 0.5, b.Fur, 0.12, shine: false);
        c.ShadedEllipse(shoulder + 0.5, cy + 0.5, 4.5, d.Height / 2.0 + 1, b.Fur, 0.12, shine: false);
        c.ShadedEllipse(hip - 0.5, cy - 0.5, 4, d.Height / 2.0, b.Fur, 0.18, shine: false);
        // Climbs each column from the barrel's lowest row to the first painted pixel, so the pale
        // belly follows the curved underside. A column still clear at the centre row gets nothing.
        for (int x = (int)(hip + 1); x <= (int)(shoulder - 1); x++)
        {
            int y = (int)Math.Round(cy + d.Height / 2.0);
            while (y > cy && !c.IsOpaque(x, y)) y--;
            if (y > cy) { c.Set(x, y, b.Belly.Dark); c.Set(x, y - 1, b.Belly.Mid); }
        }
        // Bristles take every second column: the search runs down from the top to the back's
        // outline, then darkens the pixel found and the one above it, which gives a ragged crest.
        if (b.Kind == "boar")
            for (int x = (int)(cx - half + 2); x < cx + half - 1; x += 2)
            {
                int y = (int)Math.Round(cy - d.Height / 2.0);
                while (y < cy && !c.IsOpaque(x, y)) y++;
                c.Set(x, y - 1, b.Fur.Dark); c.Set(x, y, b.Fur.Dark);
            }
        // Plates go over the bristles and flank but under the near legs and head. Without an
        // armour colour the call returns at once.
        Barding(c, cx + 0.5, cy - 1.5, half - 2, d.Height / 2.0 - 1.5, b);

        // near legs: front of pair A, back of pair B; the hind leg bends at the hock
        Leg(c, shoulder, cy + 2, shoulder + b.StrideA, g - b.LiftA, d.LegW, b.Fur);
        // Legs of 6 or more get a thigh ellipse and a foot one pixel behind the leg's top, which
        // suggests the bend; shorter ones run straight down from the hip.
        if (d.Leg >= 6)
        {
            c.ShadedEllipse(hip, cy + 1.5, 2.5, 3, b.Fur, 0.1, shine: false);
            Leg(c, hip - 1, cy + 3, hip - 2 - b.StrideA, g - b.LiftB, d.LegW, b.Fur);
        }
        else Leg(c, hip, cy + 2, hip - b.StrideA, g - b.LiftB, d.LegW, b.Fur);

        // neck and head
        int atkDip = b.Clip == "atk" && b.Frame == 0 ? 1 : 0;
        // Head centre for the wolf and lion, and the point the scar below is measured from
        // whichever head was drawn. The attack's first frame lowers it a row; the rat's head takes
        // no such dip.
        double hx = cx + half + 1, hy = cy - d.Height / 2.0 - 1 + atkDip;
        switch (b.Kind)
        {
            case "boar": BoarHead(c, b, cx + half, cy - 0.5 + atkDip); break;
            case "rat": RatHead(c, b, cx + half + 0.5, cy + 0.5); break;
            case "lion": LionHead(c, b, hx, hy + 1); break;
            default: WolfHead(c, b, hx, hy); break;
        }
        if (b.Look.Scar)
        {
            c.Set((int)Math.Round(hx) - 1, (int)Math.Round(hy) - 2, Rgba.Hex("#e8c0c0"));
            c.Set((int)Math.Round(hx), (int)Math.Round(hy) - 1, Rgba.Hex("#e8c0c0"));
        }
    }

    private static void WolfHead(Canvas c, Beast b, double hx, double hy)
    {
        var d = b.Build;
        // Neck first, so the head ellipse covers its upper end.
        c.ThickLine((int)hx - 3, (int)hy + 2, (int)hx - 1, (int)hy + 4, 4, b.Fur.Mid);
        c.ShadedEllipse(hx, hy, d.Head / 2.0, d.Head / 2.0 - 0.5, b.Fur, 0.2, shine: false);
        // muzzle: lit top, pale underjaw, black nose
        int mx = (int)Math.Round(hx + d.Head / 2.0 - 1), my = (int)Math.Round(hy);
        c.HLine(mx, mx + d.Muzzle - 1, my, b.Fur.Light);
        c.HLine(mx, mx + d.Muzzle - 1, my + 1, b.Fur.Mid);
        c.Set(mx + d.Muzzle, my, Beast.Nose.Mid);
        int jaw = b.Bite ? 1 : 0;
        // A bite drops the underjaw from my + 2 to my + 3, and the freed row becomes the mouth
        // with a tooth at its front. With a muzzle of 4 the jaw spans mx - 1 to mx + 2, one pixel
        // short of the upper lip.
        c.HLine(mx - 1, mx + d.Muzzle - 2, my + 2 + jaw, b.Belly.Mid);
        if (b.Bite) { c.HLine(mx, mx + d.Muzzle - 2, my + 2, Beast.Mouth); c.Set(mx + d.Muzzle - 2, my + 2, Beast.Tooth); }
        PointedEar(c, hx - 1.5, hy - d.Head / 2.0 + 2, 3, 4, -1, b.Fur, false);
        Eye(c, b, (int)Math.Round(hx + 1), (int)Math.Round(hy) - 1);
        Collar(c, b, (int)hx - 4, (int)hx - 1, (int)hy + 4);
    }

    private static void LionHead(Canvas c, Beast b, double hx, double hy)
    {
        var d = b.Build;
        var mane = b.Belly;
        // The mane's right edge and the face's both fall at hx + Head / 2 + 1, so the mane shows
        // above, behind and below the face but not in front of it.
        c.ShadedEllipse(hx - 1, hy + 0.5, d.Head / 2.0 + 2, d.Head / 2.0 + 2, mane, 0.1, shine: false);
        for (int k = -2; k <= 2; k++) c.Set((int)Math.Round(hx - d.Head / 2.0 - 2.5), (int)Math.Round(hy + k * 2), mane.Dark);
        c.ShadedEllipse(hx + 1.5, hy + 0.5, d.Head / 2.0 - 0.5, d.Head / 2.0 - 1, b.Fur, 0.2, shine: false);
        int mx = (int)Math.Round(hx + d.Head / 2.0), my = (int)Math.Round(hy) + 1;
        c.FillRect(mx, my, d.Muzzle, 2, b.Fur.Light);
        c.Set(mx + d.Muzzle - 1, my, Beast.Nose.Mid);
        // The open mouth replaces the lower lip on the same row; the muzzle does not move, unlike
        // the wolf's jaw.
        if (b.Bite) { c.HLine(mx - 1, mx + d.Muzzle - 1, my + 2, Beast.Mouth); c.Set(mx + d.Muzzle - 2, my + 2, Beast.Tooth); }
        else c.HLine(mx, mx + d.Muzzle - 2, my + 2, b.Fur.Mid);
        c.Set((int)Math.Round(hx) - 1, (int)Math.Round(hy - d.Head / 2.0) - 1, b.Fur.Mid);
        Eye(c, b, (int)Math.Round(hx + 2), (int)Math.Round(hy) - 1);
        Collar(c, b, (int)hx - 4, (int)hx - 1, (int)hy + 5);
    }

    /// <summary>
    /// hy is close to the body's centre row, not above the back as for the wolf and lion, so the
    /// head hangs low.
    /// </summary>
    private static void BoarHead(Canvas c, Beast b, double hx, double hy)
    {
        var d = b.Build;
        // a heavy wedge of a head held low, pink snout disc, tusks curling up
        c.FillPolygon([(hx - 4, hy - 4), (hx + 1, hy - 4), (hx + 6, hy), (hx + 6, hy + 3), (hx - 4, hy + 4)], b.Fur.Mid);
        c.ShadedEllipse(hx - 1, hy - 0.5, 4, 4, b.Fur, 0.2, shine: false);
        c.Line((int)hx - 3, (int)hy - 4, (int)hx + 1, (int)hy - 4, b.Fur.Light);
        c.Line((int)hx + 1, (int)hy - 3, (int)hx + 5, (int)hy, b.Fur.Light);
        int sx = (int)Math.Round(hx + 6), sy = (int)Math.Round(hy);
        // Order matters: the snout column is laid down first, then its top is lightened and the
        // nostril set over its middle.
        c.VLine(sx, sy, sy + 2, Beast.Pink.Mid); c.Set(sx, sy, Beast.Pink.Light);
        c.Set(sx, sy + 1, Beast.Nose.Mid);
        var tusk = b.Accent;
        c.Set(sx - 2, sy + 3, tusk.Light); c.Set(sx - 1, sy + 2, tusk.Shine); c.Set(sx - 2, sy + 2, tusk.Mid);
        if (b.Bite) c.HLine(sx - 4, sx - 1, sy + 4, Beast.Mouth);
        PointedEar(c, hx - 3, hy - 3, 3, 3, -1.5, b.Fur, false);
        Eye(c, b, (int)Math.Round(hx + 1), (int)Math.Round(hy) - 2);
    }

    private static void RatHead(Canvas c, Beast b, double hx, double hy)
    {
        c.FillPolygon([(hx - 2, hy - 2.5), (hx - 2, hy + 2.5), (hx + 4, hy + 1)], b.Fur.Mid);
        c.Line((int)hx - 2, (int)hy - 2, (int)hx + 3, (int)hy, b.Fur.Light);
        c.Set((int)Math.Round(hx + 4), (int)Math.Round(hy + 1), Beast.Pink.Mid);
        // The tail uses the same accent and fallback colour, so change both together or ear and
        // tail stop matching.
        var ear = Ramp.From(b.Look.Accent ?? "#e0a0a8");
        c.ShadedEllipse(hx - 1.5, hy - 2.5, 1.8, 1.8, ear, shine: false);
        Eye(c, b, (int)Math.Round(hx + 1), (int)Math.Round(hy) - 1);
        if (b.Bite) c.Set((int)Math.Round(hx + 2), (int)Math.Round(hy + 2), Beast.Tooth);
    }

    /// <summary>
    /// x is the barrel's rear edge and y two rows below its top. Wag lowers the wolf's tail, raises
    /// the lion's and bends the rat's at its middle joint; the boar's stays still, and a kind
    /// without a case gets no tail.
    /// </summary>
    private static void Tail(Canvas c, Beast b, double x, double y)
    {
        int wag = b.Tail;
        switch (b.Kind)
        {
            case "wolf":
                // a bushy tail hanging in a low curve, pale tip
                c.ShadedEllipse(x - 2.5, y + 2.5 + wag, 3.5, 2, b.Fur, 0.1, shine: false);
                c.ShadedEllipse(x - 5, y + 4.5 + wag, 2.5, 1.8, b.Fur, 0.1, shine: false);
                c.Set((int)Math.Round(x - 7), (int)Math.Round(y + 5 + wag), b.Belly.Light);
                break;
            case "lion":
                c.Line((int)x, (int)y + 1, (int)x - 4, (int)y + 5 - wag, b.Fur.Dark);
                c.Line((int)x - 4, (int)y + 5 - wag, (int)x - 6, (int)y + 3 - wag, b.Fur.Dark);
                c.ShadedEllipse(x - 6.5, y + 2.5 - wag, 1.6, 1.6, b.Belly, shine: false);
                break;
            case "boar":
                c.Set((int)x - 1, (int)y + 1, b.Fur.Dark); c.Set((int)x - 2, (int)y, b.Fur.Dark); c.Set((int)x - 2, (int)y - 1, b.Fur.Mid);
                break;
            case "rat":
                var tail = Ramp.From(b.Look.Accent ?? "#e0a0a8");
                c.Line((int)x, (int)y + 3, (int)x - 4, (int)y + 5 + wag, tail.Mid);
                c.Line((int)x - 4, (int)y + 5 + wag, (int)x - 8, (int)y + 4, tail.Dark);
                break;
        }
    }

    private static void Hare(Canvas c, Beast b, double cx, double cy, int bodyBottom)
    {
        int g = Beast.Ground;
        var far = Beast.Far(b.Fur);
        // The body centre passed in already includes the hop, but feet measured from g do not, so
        // they subtract b.Hop themselves.
        bool leaping = b.Hop > 0;
        // far legs, body with a big haunch, near legs (stretched out behind mid-leap)
        Leg(c, cx + 2, cy + 2, cx + 3 + (leaping ? 1 : 0), g - b.Hop, 2, far);
        c.ShadedEllipse(cx, cy, 4.5, 3.5, b.Fur, 0.12, shine: false);
        c.ShadedEllipse(cx - 2, cy + 0.5, 3.5, 3.5, b.Fur, 0.2, shine: false);
        c.ShadedEllipse(cx - 5, cy - 0.5, 1.8, 1.8, Ramp.From("#f4f0ea"), shine: false);
        if (leaping) c.ThickLine((int)cx - 3, (int)cy + 3, (int)cx - 7, g - b.Hop + 1, 2, b.Fur.Mid);
        else { c.FillRect((int)cx - 5, bodyBottom - 1, 5, 2, b.Fur.Mid); c.HLine((int)cx - 5, (int)cx - 1, g, b.Fur.Dark); }
        Leg(c, cx + 3, cy + 2, cx + 3 + (leaping ? 2 : 0), g - b.Hop - (leaping ? 1 : 0), 2, b.Fur);
        for (int x = (int)cx - 1; x <= (int)cx + 3; x++) c.Set(x, (int)Math.Round(cy + 3), b.Belly.Mid);
        // head and the long ears laid back
        double hx = cx + 4, hy = cy - 3 + (b.Clip == "atk" && b.Frame == 1 ? 1 : 0);
        c.ShadedEllipse(hx, hy, 3, 2.6, b.Fur, 0.2, shine: false);
        c.Set((int)Math.Round(hx + 3), (int)Math.Round(hy + 1), Beast.Pink.Mid);
        // In a leap the main ear's tip moves from (hx - 2, hy - 8) to (hx - 4, hy - 6); the light
        // edge and pink lining shift by the same amount and stay attached.
        int lay = leaping ? 2 : 0;
        c.ThickLine((int)hx - 1, (int)hy - 2, (int)hx - 2 - lay, (int)hy - 8 + lay, 2, b.Fur.Mid);
        c.Line((int)hx - 2, (int)hy - 2, (int)hx - 3 - lay, (int)hy - 8 + lay, b.Fur.Light);
        c.Line((int)hx, (int)hy - 3, (int)hx - 1 - lay, (int)hy - 7 + lay, Beast.Pink.Dark);
        Eye(c, b, (int)Math.Round(hx + 1), (int)Math.Round(hy) - 1);
    }
}
