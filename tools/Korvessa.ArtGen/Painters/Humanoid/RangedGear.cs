/*
 * Draws bows, crossbows and quivers onto a humanoid frame, placed by the skeleton's hands, angles
 * and facing. Bow and Quiver receive a front and a behind canvas and choose between them by facing
 * or hand visibility; Crossbow receives a single canvas, so its caller makes that choice. The
 * skeleton's action separates a carried weapon from a shooting one, and its frame decides how far
 * a bowstring is pulled and whether an arrow or bolt is still loaded.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Bows, crossbows and the quiver worn for arrows.</summary>
public static class RangedGear
{
    public static void Bow(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var wood = item.MainRamp;
        var str = Rgba.Hex(item.Second ?? "#e8e0c8");
        bool drawing = s.Act == Act.Distance;
        bool recurve = item.Style == "recurve";
        if (!drawing)
        {
            // carried in the off hand, upright
            var c = Pick(front, behind, HandVisible(s, false));
            int x = s.HandO.X - 1, y = s.HandO.Y;
            int dir = s.Facing == Facing.Down ? 1 : s.Facing == Facing.Up ? -1 : 1;
            for (int k = -7; k <= 7; k++)
            {
                // A parabola bends the wood: at k = 0 it stands round(2.2) = 2 columns out from x,
                // and at k = ±7 it is back at x. Dividing by 49.0 keeps the fraction that integer
                // division would drop.
                int bx = x + dir * (int)Math.Round(2.2 * (1 - (k * k) / 49.0));
                if (recurve && Math.Abs(k) >= 6) bx -= dir;
                c.Set(bx, y + k, Math.Abs(k) < 2 ? item.SecondRamp.Dark : wood.Mid);
                c.Set(bx - dir, y + k, wood.Light);
            }
            c.VLine(x - dir, y - 6, y + 6, str);
            return;
        }
        // Frame 1 is the full draw with the string 3 pixels back, frame 0 the nock with 1, and any
        // later frame leaves it straight after the release.
        int pull = s.Frame == 1 ? 3 : s.Frame == 0 ? 1 : 0;
        switch (s.Facing)
        {
            case Facing.Right:
            {
                var c = front;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++)
                {
                    // Here the tips trail the hand: 0 columns back at the grip and 3 at k = ±8,
                    // which is why the string is anchored at x - 3.
                    int bx = x - (int)Math.Round(3 * (k * k) / 64.0);
                    if (recurve && Math.Abs(k) >= 7) bx += 1;
                    c.Set(bx, y + k, wood.Mid); c.Set(bx + 1, y + k, wood.Dark);
                }
                c.Line(x - 3, y - 8, x - 3 - pull, y, str); c.Line(x - 3 - pull, y, x - 3, y + 8, str);
                // The shaft starts at the string's nock point, so it slides back with the pull;
                // from frame 2 on it has been shot.
                if (s.Frame < 2) Shaft(c, x - 3 - pull, y, 0, 9, Ramp.From("#c8b090"), 1, true);
                break;
            }
            case Facing.Down:
            {
                var c = front;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++)
                {
                    // Math.Round sends halves to the even number, so the grip lies 2 rows below
                    // the tips at y, not 3.
                    int by = y + (int)Math.Round(2.5 * (1 - (k * k) / 64.0));
                    c.Set(x + k, by, wood.Mid); c.Set(x + k, by - 1, wood.Light);
                }
                c.Line(x - 8, y, x, y - pull, str); c.Line(x, y - pull, x + 8, y, str);
                if (s.Frame < 2) { c.VLine(x, y - pull, y + 6, Rgba.Hex("#c8b090")); c.Set(x, y + 6, Rgba.Hex("#e8e8f0")); }
                break;
            }
            default:
            {
                // Facing away, the body hides the bow, so it goes behind without an arrow, and the
                // string is pulled down the picture, towards the viewer.
                var c = behind;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++) c.Set(x + k, y - (int)Math.Round(2.5 * (1 - (k * k) / 64.0)), wood.Mid);
                c.Line(x - 8, y, x, y + pull, str); c.Line(x, y + pull, x + 8, y, str);
                break;
            }
        }
    }

    public static void Crossbow(Canvas c, Skeleton s, ItemLook item)
    {
        var wood = item.MainRamp;
        var metal = item.SecondRamp;
        bool aiming = s.Act == Act.Cross;
        double deg = aiming ? s.WeaponDeg : s.Facing switch { Facing.Down => 110, Facing.Up => 80, _ => 60 };
        var (dx, dy) = Dir(deg);
        double px = -dy, py = dx;
        double hx = s.HandW.X - 0.5, hy = s.HandW.Y - 0.5;
        int len = item.Style == "heavy" ? 10 : 8;
        // The stock begins 3 pixels behind the hand and is 3 longer than len, so it ends at (ex,
        // ey), where the bow is mounted.
        Shaft(c, hx - dx * 3, hy - dy * 3, deg, len + 3, wood, 2, false);
        double ex = hx + dx * len, ey = hy + dy * len;
        double span = item.Style == "heavy" ? 5.5 : 4.5;
        // Half-pixel steps keep a slanted bow free of gaps after rounding. The limbs sweep back by
        // 0.35 per pixel, so a heavy bow's tips at 5.5 sit about 1.9 pixels behind its middle.
        for (double k = -span; k <= span; k += 0.5)
        {
            double back = Math.Abs(k) * 0.35;
            c.Set((int)Math.Round(ex + px * k - dx * back), (int)Math.Round(ey + py * k - dy * back), metal.Mid);
        }
        c.Line((int)Math.Round(ex + px * span - dx * span * 0.35), (int)Math.Round(ey + py * span - dy * span * 0.35),
            (int)Math.Round(ex - px * span - dx * span * 0.35), (int)Math.Round(ey - py * span - dy * span * 0.35), Rgba.Hex("#e8e0c8").WithAlpha(255));
        if (aiming && s.Frame == 0) Shaft(c, hx, hy, deg, len + 2, Ramp.From("#c8b090"), 1, true);
        if (item.Accent is not null) c.Set((int)Math.Round(hx + dx * 3), (int)Math.Round(hy + dy * 3), item.AccentRamp.Shine);
    }

    /// <summary>A quiver on the back, fletchings over the right shoulder, strap across the chest.</summary>
    public static void Quiver(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var leather = item.MainRamp;
        var feather = Ramp.From(item.Second ?? "#eeeeee");
        var fletch = Rgba.Hex("#c84a3a");
        int top = BodyPainter.TorsoTop(s), cx = s.Cx + s.Lean;
        void Fletchings(Canvas c, int x, int y)
        {
            c.Set(x - 1, y, feather.Mid); c.Set(x, y - 1, feather.Light); c.Set(x + 1, y, feather.Mid);
            c.Set(x, y, fletch); c.Set(x + 1, y - 1, feather.Shine); c.Set(x - 1, y + 1, feather.Dark);
        }
        switch (s.Facing)
        {
            // Facing down, the figure's right shoulder is on the left of the picture and the
            // quiver is behind the body, so only the strap goes in front. Facing up mirrors this
            // and puts the quiver in front as well.
            case Facing.Down:
                behind.ThickLine(cx - 7, top - 3, cx - 3, top + 8, 3, leather.Mid);
                Fletchings(behind, cx - 8, top - 4);
                front.Line(cx + 4, top, cx - 3, top + 7, leather.Dark);
                front.Set(cx, top + 4, leather.Light);
                break;
            case Facing.Up:
                front.ThickLine(cx + 6, top - 2, cx + 2, top + 9, 3, leather.Mid);
                front.Line(cx + 5, top - 2, cx + 1, top + 9, leather.Light);
                front.Line(cx + 7, top - 2, cx + 3, top + 9, leather.Dark);
                front.HLine(cx + 2, cx + 6, top + 3, leather.Dark);
                Fletchings(front, cx + 7, top - 3);
                front.Line(cx - 4, top, cx + 3, top + 7, leather.Dark);
                break;
            default:
                behind.ThickLine(cx - 6, top - 3, cx - 2, top + 8, 3, leather.Mid);
                behind.Line(cx - 7, top - 3, cx - 3, top + 8, leather.Light);
                Fletchings(behind, cx - 7, top - 4);
                break;
        }
    }
}
