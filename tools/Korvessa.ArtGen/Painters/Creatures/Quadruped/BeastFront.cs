/*
 * Paints the front view of a beast from the pose held in Beast, from the hind legs forward to the
 * face. Body parts go straight onto the target canvas, while the head is built and outlined on its
 * own layer and laid on last. Most kinds share one layout whose heights hang from the belly line;
 * hares return early with their own, and a kind without a stamped head gets the rat's.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Creatures.Quadruped.BeastParts;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>
/// A beast walking towards the viewer: hind legs peeking out wide, the back rising behind the head, the chest,
/// front legs under it, and the head in front with its muzzle pointing down the screen.
/// </summary>
public static class BeastFront
{
    public static void Draw(Canvas c, Beast b)
    {
        var d = b.Build;
        int g = Beast.Ground, cx = Beast.Cx;
        // Down the screen is towards the viewer, so the wind-up shows here as well: Lunge -2 gives
        // -1, 3 gives 2 and 1 gives 0.
        int lunge = b.Lunge > 0 ? b.Lunge - 1 : b.Lunge / 2;
        int bottom = g - d.Leg + b.Bob - b.Hop + lunge;
        double w = d.Width / 2.0;
        var far = Beast.Far(b.Fur);

        if (b.Kind == "hare") { Hare(c, b, bottom); return; }

        // hind legs, wide and further back; the back and rump rising behind
        int hindLeg = Math.Max(2, d.Leg - 2);
        // Hind feet stop two pixels above the ground line to look further away. LiftB is on the
        // left here but on the right for the front legs, which keeps diagonal pairs in step.
        Leg(c, cx - w + 0.5, bottom - 3, cx - w + 0.5, g - 2 - b.LiftB, d.LegW, far);
        Leg(c, cx + w - d.LegW - 0.5, bottom - 3, cx + w - d.LegW - 0.5, g - 2 - b.LiftA, d.LegW, far);
        _ = hindLeg;
        double backY = bottom - d.Height / 2.0 - 0.5;
        c.ShadedEllipse(cx, backY, w, d.Height / 2.0, b.Fur, 0.15, shine: false);
        // Three bristles, at x 21, 23 and 25, just above the top of the back.
        if (b.Kind == "boar")
            for (int x = cx - 3; x <= cx + 2; x += 2) c.Set(x, (int)Math.Round(backY - d.Height / 2.0 - 1.5), b.Fur.Dark);
        Barding(c, cx, backY - 1, w - 1.5, d.Height / 2.0 - 0.5, b);

        // chest and front legs
        c.ShadedEllipse(cx, bottom - 1, w - 1, 3, b.Kind is "wolf" ? b.Belly : b.Fur, 0.1, shine: false);
        // Sets the gap between the front legs by their thickness: width 2 puts them at x 21 and
        // 25, width 3 at 20 and 25.
        int fl = d.LegW >= 3 ? 3 : 2;
        Leg(c, cx - fl - 1, bottom - 2, cx - fl - 1, g - b.LiftA, d.LegW, b.Fur);
        Leg(c, cx + fl + 1 - d.LegW, bottom - 2, cx + fl + 1 - d.LegW, g - b.LiftB, d.LegW, b.Fur);

        // Pushes the head one pixel beyond the body's own lunge on the strike frame, three pixels
        // in total.
        int atk = b.Clip == "atk" && b.Frame == 1 ? 1 : 0;
        double hy = bottom - 7 + atk;
        // the head is outlined on its own so ears and cheeks read against the back behind them
        var head = new Canvas(c.Width, c.Height);
        if (BeastHeads.Has(b.Kind))
        {
            // A boar carries its head four pixels lower than the others, at bottom - 3 instead of
            // bottom - 7.
            int headY = (int)Math.Round(b.Kind == "boar" ? bottom - 3 + atk : hy);
            BeastHeads.Stamp(head, b, true, cx, headY);
            Collar(head, b, cx - 3, cx + 2, headY + 5);
            if (b.Look.Scar) { head.Set(cx - 3, headY - 3, Rgba.Hex("#e8c0c0")); head.Set(cx - 2, headY - 2, Rgba.Hex("#e8c0c0")); }
        }
        else Rat(head, b, cx, bottom - 2);
        // The outline has to be made before merging, while the head is still alone on its layer.
        head.Outline();
        c.Blit(head, 0, 0);
    }

    private static void Rat(Canvas c, Beast b, int cx, double hy)
    {
        var ear = Ramp.From(b.Look.Accent ?? "#e0a0a8");
        c.ShadedEllipse(cx - 3, hy - 2.5, 1.8, 1.8, ear, shine: false);
        c.ShadedEllipse(cx + 3, hy - 2.5, 1.8, 1.8, ear, shine: false);
        c.ShadedEllipse(cx, hy, 3, 2.5, b.Fur, 0.2, shine: false);
        c.FillPolygon([(cx - 2, hy + 1), (cx + 2, hy + 1), (cx, hy + 4)], b.Fur.Light);
        // Single pixels need whole rows, so the features hang from the rounded head centre. Eyes
        // at 22 and 25 and a nose on 23 and 24 mirror about the line between those two columns.
        int y = (int)Math.Round(hy);
        Eye(c, b, cx - 2, y - 1);
        Eye(c, b, cx + 1, y - 1);
        c.Set(cx, y + 3, Beast.Pink.Mid); c.Set(cx - 1, y + 3, Beast.Pink.Mid);
        // Shows on attack frames 1 and 2, when Bite is set.
        if (b.Bite) c.Set(cx, y + 4, Beast.Tooth);
    }

    private static void Hare(Canvas c, Beast b, int bottom)
    {
        int cx = Beast.Cx, g = Beast.Ground;
        bool leaping = b.Hop > 0;
        // haunches either side, round body, forepaws, then the head and tall ears
        c.ShadedEllipse(cx - 3, g - 2 - b.Hop, 2.5, 2, Beast.Far(b.Fur), 0.1, shine: false);
        // Haunches rise with the hop, from row 41 at rest to row 38 at its height of 3.
        c.ShadedEllipse(cx + 3, g - 2 - b.Hop, 2.5, 2, Beast.Far(b.Fur), 0.1, shine: false);
        double by = bottom - 3;
        c.ShadedEllipse(cx, by, 4, 4, b.Fur, 0.15, shine: false);
        c.ShadedEllipse(cx, by + 1.5, 2.5, 2.5, b.Belly, 0.1, shine: false);
        // Forepaws are placed on the ground line, so they are left out while the hare is in the
        // air.
        if (!leaping) { c.FillRect(cx - 2, g - 1, 2, 2, b.Fur.Light); c.FillRect(cx + 1, g - 1, 2, 2, b.Fur.Mid); }
        double hy = by - 4;
        int flat = leaping ? 1 : 0;
        c.ThickLine(cx - 2, (int)hy - 2, cx - 3 - flat, (int)hy - 8 + flat * 2, 2, b.Fur.Mid);
        c.ThickLine(cx + 2, (int)hy - 2, cx + 3 + flat, (int)hy - 8 + flat * 2, 2, Beast.Far(b.Fur).Mid);
        // The top of the strip drops two pixels with the flattened ear, so it shortens from four
        // pixels to two.
        c.VLine(cx - 3, (int)hy - 6 + flat * 2, (int)hy - 3, Beast.Pink.Mid);
        // Follows the ears so that the head covers their roots; the face pixels then go on top.
        c.ShadedEllipse(cx, hy, 3, 2.6, b.Fur, 0.22, shine: false);
        int y = (int)Math.Round(hy);
        Eye(c, b, cx - 2, y - 1);
        Eye(c, b, cx + 1, y - 1);
        c.Set(cx - 1, y + 1, Beast.Pink.Mid); c.Set(cx, y + 1, Beast.Pink.Mid);
        c.Set(cx - 1, y + 2, b.Belly.Light); c.Set(cx, y + 2, b.Belly.Light);
    }
}
