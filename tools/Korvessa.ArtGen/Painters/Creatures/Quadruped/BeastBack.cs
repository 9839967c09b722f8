/*
 * Paints the rear view of a beast from the measurements and pose held in Beast, working from the
 * farthest part to the nearest. Front legs and head go straight onto the target canvas. The back,
 * haunches, hind legs and tail go onto a separate layer that is outlined and then laid over them.
 * Hares leave early for a layout of their own.
 */
using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Creatures.Quadruped.BeastParts;

namespace Korvessa.ArtGen.Painters.Creatures.Quadruped;

/// <summary>
/// A beast walking away: front legs far up, the head beyond the shoulders (ears up, no face), the back, then the
/// haunches and hind legs nearest with the tail hanging between them.
/// </summary>
public static class BeastBack
{
    public static void Draw(Canvas c, Beast b)
    {
        var d = b.Build;
        int g = Beast.Ground, cx = Beast.Cx;
        // Up the screen is away from the viewer, so a lunge is negative. Lunge 3 becomes -2, while
        // the wind-up of -2 and the recovery of 1 both become 0.
        int lunge = b.Lunge > 0 ? -(b.Lunge - 1) : 0;
        // The belly line from which the other heights are measured. A standing wolf has 43 - 7 =
        // 36; a hop raises it and a positive bob lowers it.
        int bottom = g - d.Leg + b.Bob - b.Hop + lunge;
        double w = d.Width / 2.0;
        var far = Beast.Far(b.Fur);

        if (b.Kind == "hare") { Hare(c, b, bottom); return; }

        // front legs, far away and partly hidden
        Leg(c, cx - 3, bottom - 4, cx - 3, g - 3 - b.LiftB, d.LegW, far);
        // Subtracting the leg width keeps the pair balanced about the centre. This leg takes LiftA
        // and the other front leg LiftB, the reverse of the hind legs, so diagonal legs lift
        // together.
        Leg(c, cx + 3 - d.LegW + 1, bottom - 4, cx + 3 - d.LegW + 1, g - 3 - b.LiftA, d.LegW, far);

        // head beyond the shoulders
        double hy = bottom - d.Height - 1 - (b.Clip == "atk" && b.Frame == 1 ? 1 : 0);
        double hr = d.Head / 2.0;
        // Kinds without a stamped head get two ears with a fur ellipse painted over their lower
        // part.
        if (BeastHeads.Has(b.Kind)) BeastHeads.Stamp(c, b, false, cx, (int)Math.Round(hy));
        else
        {
            var ear = Ramp.From(b.Look.Accent ?? "#e0a0a8");
            c.ShadedEllipse(cx - 3, hy + 1, 1.8, 1.8, ear, shine: false);
            c.ShadedEllipse(cx + 3, hy + 1, 1.8, 1.8, ear, shine: false);
            c.ShadedEllipse(cx, hy + 2, 2.5, 2, b.Fur, 0.1, shine: false);
        }

        // the back, then the rump and haunches, outlined on their own over the head beyond them
        var near = new Canvas(c.Width, c.Height);
        // Keeps the real canvas at hand while c is pointed at the new layer, so the calls below
        // draw there. Nothing they draw shows until the final Blit.
        var far0 = c;
        c = near;
        double backY = bottom - d.Height / 2.0 - 1;
        c.ShadedEllipse(cx, backY, w, d.Height / 2.0 + 1.5, b.Fur, 0.15, shine: false);
        // A boar gets dark bristles on every second pixel, other kinds an unbroken light line.
        if (b.Kind == "boar")
            for (int y = (int)(backY - d.Height / 2.0); y < backY + 2; y += 2) c.Set(cx, y, b.Fur.Dark);
        else c.VLine(cx, (int)Math.Round(backY - d.Height / 2.0), (int)Math.Round(backY), b.Fur.Light);
        Barding(c, cx, backY - 1, w - 1.5, d.Height / 2.0, b);
        if (b.Look.Collar is { } col) c.HLine(cx - 2, cx + 1, (int)Math.Round(hy + hr), Ramp.From(col).Mid);
        c.ShadedEllipse(cx - w / 2 - 0.5, bottom - 1.5, w / 2 + 0.5, 3, b.Fur, 0.2, shine: false);
        c.ShadedEllipse(cx + w / 2 + 0.5, bottom - 1.5, w / 2 + 0.5, 3, b.Fur, -0.05, shine: false);
        Leg(c, cx - w + 1, bottom, cx - w + 1, g - b.LiftA, d.LegW, b.Fur);
        Leg(c, cx + w - d.LegW - 1, bottom, cx + w - d.LegW - 1, g - b.LiftB, d.LegW, b.Fur);
        // Comes last on the layer so that the tail hangs in front of haunches and legs.
        Tail(c, b, cx, bottom - 3);
        // Must precede the Blit: outlined alone, the rump gets an edge against the head, which a
        // later outline of the merged shape would not give.
        near.Outline();
        far0.Blit(near, 0, 0);
    }

    /// <summary>
    /// Sways one pixel on idle frame 1 and odd walk frames. A kind without a case gets no tail.
    /// </summary>
    private static void Tail(Canvas c, Beast b, int cx, int y)
    {
        int wag = b.Tail == 1 ? 1 : 0;
        switch (b.Kind)
        {
            case "wolf":
                c.ShadedEllipse(cx + wag, y + 3, 1.8, 3.5, b.Fur, 0.1, shine: false);
                c.Set(cx + wag, y + 6, b.Belly.Light); c.Set(cx - 1 + wag, y + 6, b.Belly.Mid);
                break;
            case "lion":
                c.VLine(cx, y, y + 5, b.Fur.Dark);
                c.ShadedEllipse(cx + wag, y + 6, 1.5, 1.5, b.Belly, shine: false);
                break;
            case "boar":
                c.Set(cx, y + 1, b.Fur.Dark); c.Set(cx + 1, y + 2, b.Fur.Dark);
                break;
            case "rat":
            {
                var tail = Ramp.From(b.Look.Accent ?? "#e0a0a8");
                // Base and tip stay fixed; only the bend between the two lines moves with the wag.
                c.Line(cx, y + 2, cx + 1 + wag, Beast.Ground - 1, tail.Mid);
                c.Line(cx + 1 + wag, Beast.Ground - 1, cx + 4, Beast.Ground, tail.Dark);
                break;
            }
        }
    }

    private static void Hare(Canvas c, Beast b, int bottom)
    {
        int cx = Beast.Cx, g = Beast.Ground;
        bool leaping = b.Hop > 0;
        double by = bottom - 3;
        double hy = by - 4;
        // In the air the ears spread one pixel outwards and their tips drop two.
        int flat = leaping ? 1 : 0;
        c.ThickLine(cx - 2, (int)hy - 1, cx - 3 - flat, (int)hy - 7 + flat * 2, 2, b.Fur.Mid);
        c.ThickLine(cx + 2, (int)hy - 1, cx + 3 + flat, (int)hy - 7 + flat * 2, 2, Beast.Far(b.Fur).Mid);
        c.ShadedEllipse(cx, hy, 3, 2.6, b.Fur, 0.1, shine: false);
        c.ShadedEllipse(cx, by, 4, 4, b.Fur, 0.15, shine: false);
        // The feet rise by the full hop, so they leave the ground together with the body.
        c.ShadedEllipse(cx - 3, g - 2 - b.Hop, 2.5, 2, b.Fur, 0.2, shine: false);
        c.ShadedEllipse(cx + 3, g - 2 - b.Hop, 2.5, 2, b.Fur, 0, shine: false);
        c.ShadedEllipse(cx, by + 2, 1.8, 1.8, Ramp.From("#f4f0ea"), shine: false);
    }
}
