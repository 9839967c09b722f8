/*
 * Draws what the weapon hand holds, working outwards from the hand along a direction vector (dx,
 * dy) and its perpendicular (px, py). Gear.Draw picks the canvas by whether the hand is in front
 * of the body, then calls HeldWeapon, Wand or Book. HeldWeapon first asks Reach whether a swing
 * arc is due, then builds the weapon from Gear.Shaft strokes and polygons. Distances along the
 * weapon are in pixels from the hand, and the lengths here have to agree with Reach or the arc
 * will not meet the weapon's end.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Swords, daggers, axes, clubs, maces, spears and staffs in the weapon hand; wands and books.</summary>
public static class HeldWeapons
{
    /// <summary>How far the striking part of a swung weapon reaches from the hand, or 0 for weapons that do not swing.</summary>
    public static double Reach(ItemLook item) => item.Kind switch
    {
        "sword" => 2 + item.Style switch { "short" => 9, "broad" => 10, "gladius" => 8, "sabre" => 10, "great" => 14, _ => 12 },
        "dagger" => 7.5,
        "axe" => 11, "greataxe" => 15, "club" => 8.5, "maul" => 13, "staff" when item.Style == "plain" => 14,
        _ => 0,
    };

    /// <summary>
    /// Angles are in degrees with y growing downwards: 0 points right, 90 down and -90 up. An
    /// unlisted kind draws nothing.
    /// </summary>
    public static void HeldWeapon(Canvas c, Skeleton s, ItemLook item, (int X, int Y) hand, double deg, Canvas? fx = null)
    {
        // An arc needs an effects canvas, a start angle in the pose and a weapon that swings. A
        // default sword reaches 14, so the two distances passed are 8.4 and 14.5. The arc has its
        // own canvas because Gear.Overlay outlines the others.
        if (fx is not null && s.SmearFrom is { } from && Reach(item) is > 0 and var reach)
            Smear.Draw(fx, hand.X - 0.5, hand.Y - 0.5, from, deg, reach * 0.6, reach + 0.5, item.MainRamp);
        var blade = item.MainRamp;
        var hilt = item.SecondRamp;
        var (dx, dy) = Dir(deg);
        // A hand is a 2×2 block ending at (X, Y), as LimbGear.Gloves paints it, so its middle lies
        // half a pixel back on both axes.
        double hx = hand.X - 0.5, hy = hand.Y - 0.5;
        // Unlike the one in Shaft, this perpendicular is not flipped towards the light, so an axe
        // head keeps to the same side of its shaft as the weapon turns: right of it when upright,
        // below it when pointing right.
        double px = -dy, py = dx;
        switch (item.Kind)
        {
            case "sword":
            {
                // Keep these lengths equal to the ones in Reach, which adds 2 because the blade
                // starts two pixels beyond the hand.
                double len = item.Style switch { "short" => 9, "broad" => 10, "gladius" => 8, "sabre" => 10, "great" => 14, _ => 12 };
                int width = item.Style is "broad" or "gladius" or "great" ? 3 : 2;
                // grip behind the hand, guard across, blade beyond
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 3, hilt, 1, false);
                c.Set((int)Math.Round(hx - dx * 3), (int)Math.Round(hy - dy * 3), item.AccentRamp.Light);
                for (int k = -2; k <= 2; k++) c.Set((int)Math.Round(hx + dx * 1.5 + px * k), (int)Math.Round(hy + dy * 1.5 + py * k), k < 0 ? hilt.Light : hilt.Mid);
                Shaft(c, hx + dx * 2, hy + dy * 2, deg, len, blade, width, true, item.Style == "sabre" ? 2.5 : 0);
                // The gem lands on the middle pixel of the guard, so it has to be set after the
                // guard.
                if (item.Accent is not null) c.Set((int)Math.Round(hx + dx * 1.5), (int)Math.Round(hy + dy * 1.5), item.AccentRamp.Shine);
                break;
            }
            case "dagger":
                Shaft(c, hx - dx, hy - dy, deg, 2, hilt, 1, false);
                for (int k = -1; k <= 1; k++) c.Set((int)Math.Round(hx + dx + px * k), (int)Math.Round(hy + dy + py * k), item.AccentRamp.Mid);
                // Starting at 1.5 with length 6, the blade ends at 7.5, the dagger's figure in
                // Reach.
                Shaft(c, hx + dx * 1.5, hy + dy * 1.5, deg, 6, blade, 2, true, item.Style == "curved" ? 2 : 0);
                break;
            case "axe":
            case "greataxe":
            {
                double len = item.Kind == "greataxe" ? 13 : 9;
                // The shaft starts two pixels behind the hand, so the extra 2 brings its end
                // exactly to the head at len.
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, len + 2, hilt, 2, false);
                double ex = hx + dx * len, ey = hy + dy * len;
                double size = item.Kind == "greataxe" ? 4.5 : 3.2;
                // The head is narrow at the shaft and widens to a cutting edge size pixels out;
                // the shine line below retraces that edge.
                c.FillPolygon([(ex - px * 0.5 - dx, ey - py * 0.5 - dy), (ex + px * size - dx * size, ey + py * size - dy * size),
                    (ex + px * size + dx * size * 0.7, ey + py * size + dy * size * 0.7), (ex + dx, ey + dy)], blade.Mid);
                c.Line((int)Math.Round(ex + px * size - dx * size), (int)Math.Round(ey + py * size - dy * size),
                    (int)Math.Round(ex + px * size + dx * size * 0.7), (int)Math.Round(ey + py * size + dy * size * 0.7), blade.Shine);
                // The greataxe gets a second, darker wedge on the opposite side, three pixels out.
                if (item.Kind == "greataxe")
                    c.FillPolygon([(ex, ey), (ex - px * 3 - dx * 2, ey - py * 3 - dy * 2), (ex - px * 3 + dx * 2, ey - py * 3 + dy * 2)], blade.Dark);
                break;
            }
            case "club":
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 5, hilt, 2, false);
                // Centre 6 plus radius 2.6 puts the far end near 8.5, the club's value in Reach.
                c.ShadedEllipse(hx + dx * 6, hy + dy * 6, 2.6, 2.6, blade, shine: false);
                c.Set((int)Math.Round(hx + dx * 7 + px * 2), (int)Math.Round(hy + dy * 7 + py * 2), blade.Dark);
                break;
            case "maul":
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 11, hilt, 2, false);
                {
                    double ex = hx + dx * 10, ey = hy + dy * 10;
                    // The head spans 8 to 13 along the shaft, so its far face matches the maul's
                    // Reach of 13.
                    c.FillPolygon([(ex + px * 4 - dx * 2, ey + py * 4 - dy * 2), (ex - px * 4 - dx * 2, ey - py * 4 - dy * 2),
                        (ex - px * 4 + dx * 3, ey - py * 4 + dy * 3), (ex + px * 4 + dx * 3, ey + py * 4 + dy * 3)], blade.Mid);
                    c.Line((int)Math.Round(ex + px * 4 - dx * 2), (int)Math.Round(ey + py * 4 - dy * 2), (int)Math.Round(ex - px * 4 - dx * 2), (int)Math.Round(ey - py * 4 - dy * 2), blade.Light);
                }
                break;
            case "spear":
            case "halberd":
            {
                // carried upright, butt by the feet, except when thrusting or casting
                if (s.Act is not (Act.Thrust or Act.Melee or Act.Special))
                {
                    // Both vectors were worked out from the old angle, so they must be recomputed
                    // with it, or the head would not sit on the shaft.
                    deg = -88;
                    (dx, dy) = Dir(deg);
                    (px, py) = (-dy, dx);
                }
                // From 7 behind the hand, 20 pixels of shaft end at 13, where the point begins.
                Shaft(c, hx - dx * 7, hy - dy * 7, deg, 20, hilt, 2, false);
                double ex = hx + dx * 13, ey = hy + dy * 13;
                c.FillPolygon([(ex + px * 1.5, ey + py * 1.5), (ex - px * 1.5, ey - py * 1.5), (ex + dx * 5, ey + dy * 5)], blade.Light);
                c.Set((int)Math.Round(ex + dx * 4), (int)Math.Round(ey + dy * 4), blade.Shine);
                if (item.Kind == "halberd")
                    c.FillPolygon([(ex - dx, ey - dy), (ex + px * 4 - dx * 2, ey + py * 4 - dy * 2), (ex + px * 4 + dx * 2, ey + py * 4 + dy * 2), (ex + dx * 2, ey + dy * 2)], blade.Mid);
                if (item.Accent is not null) c.FillRect((int)Math.Round(ex - dx), (int)Math.Round(ey - dy), 2, 2, item.AccentRamp.Mid);
                break;
            }
            // This guarded case must stay ahead of the general staff case. Its tip at 14 matches
            // Reach; other staffs have a reach of 0 and stay upright even in a melee pose.
            case "staff" when item.Style == "plain" && s.Act == Act.Melee:
                // a fighting staff is swung like a long club, both ends showing
                Shaft(c, hx - dx * 8, hy - dy * 8, deg, 22, hilt, 2, false);
                c.Set((int)Math.Round(hx + dx * 14), (int)Math.Round(hy + dy * 14), item.MainRamp.Light);
                break;
            case "staff":
                {
                    // staffs stand upright beside the hand
                    double tx = hx + 1, top = hy - 16;
                    // Drawn upwards from six pixels below the hand, so 22 pixels end exactly at
                    // top. The angle passed in is ignored.
                    Shaft(c, tx, hy + 6, -90, 22, hilt, 2, false);
                    if (item.Style == "skull")
                    {
                        var bone = Ramp.From("#e8e0cc");
                        c.ShadedEllipse(tx, top - 1, 3, 2.8, bone, shine: false);
                        c.Set((int)tx - 1, (int)top - 1, Rgba.Outline); c.Set((int)tx + 1, (int)top - 1, Rgba.Outline);
                        c.Set((int)tx - 1, (int)top - 2, item.AccentRamp.Shine);
                    }
                    else if (item.Accent is not null)
                        c.ShadedEllipse(tx, top, 2, 2, item.AccentRamp);
                }
                break;
        }
    }

    public static void Wand(Canvas c, Skeleton s, ItemLook item)
    {
        double deg = s.Facing switch { Facing.Down => 60, Facing.Up => -70, _ => -30 };
        // Attack poses take the skeleton's angle; otherwise a fixed angle per facing is used.
        if (s.Act is Act.Melee or Act.Special) deg = s.WeaponDeg;
        var (dx, dy) = Dir(deg);
        double hx = s.HandW.X - 0.5, hy = s.HandW.Y - 0.5;
        int len = item.Style == "rod" ? 9 : 7;
        Shaft(c, hx - dx, hy - dy, deg, len, item.MainRamp, item.Style == "oak" ? 2 : 1, false, item.Style == "twig" ? 1.2 : 0);
        // The shaft begins one pixel behind the hand and ends at len - 1, so this 2×2 tip caps it.
        int tx = (int)Math.Round(hx + dx * len), ty = (int)Math.Round(hy + dy * len);
        var tip = item.SecondRamp;
        c.Set(tx, ty, tip.Mid); c.Set(tx + 1, ty, tip.Light); c.Set(tx, ty - 1, tip.Shine); c.Set(tx + 1, ty - 1, tip.Light);
        if (item.Style == "oak") { c.Set(tx - 1, ty, tip.Dark); c.Set(tx, ty + 1, tip.Dark); }
    }

    public static void Book(Canvas c, Skeleton s, ItemLook item)
    {
        var cover = item.MainRamp;
        // The book is 3 wide in profile and 5 otherwise, and its right edge is at HandW.X + 1
        // either way.
        int x = s.HandW.X - (s.Facing == Facing.Right ? 1 : 3), y = s.HandW.Y - 2;
        int w = s.Facing == Facing.Right ? 3 : 5;
        c.FillRect(x, y, w, 6, cover.Mid);
        c.VLine(x, y, y + 5, cover.Light);
        c.HLine(x, x + w - 1, y + 5, cover.Dark);
        // Drawn last of the edges, so the pale page edge also takes the bottom right corner.
        c.VLine(x + w - 1, y, y + 5, Rgba.Hex("#f4efe0"));
        // The cross-shaped emblem spans x + 1 to x + 3, which would run past the three-pixel
        // profile cover.
        if (w >= 5) { c.Set(x + 2, y + 2, item.SecondRamp.Light); c.Set(x + 2, y + 1, item.SecondRamp.Mid); c.Set(x + 1, y + 2, item.SecondRamp.Mid); c.Set(x + 3, y + 2, item.SecondRamp.Mid); c.Set(x + 2, y + 3, item.SecondRamp.Mid); }
    }
}
