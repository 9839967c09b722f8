using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>
/// Equipment drawn on a humanoid skeleton. Parts go on a front canvas (over the body) or a behind canvas
/// (hidden where the body is), so one overlay layer drawn on top of the body still looks right from every side.
/// </summary>
public static class Gear
{
    /// <summary>The finished overlay for one frame: outlined, with hidden parts and the body's hands and head left uncovered.</summary>
    public static Canvas Overlay(Skeleton s, BodyFrame body, ItemLook item)
    {
        var front = new Canvas(Skeleton.Size, Skeleton.Size);
        var behind = new Canvas(Skeleton.Size, Skeleton.Size);
        var fx = new Canvas(Skeleton.Size, Skeleton.Size);
        Draw(front, behind, s, item, fx);
        front.Outline();
        behind.Outline();
        behind.Erase(body.Silhouette);
        if (item.Kind is not ("helmet"))
        {
            if (item.Kind is not ("sword" or "dagger" or "wand" or "bow" or "crossbow" or "book" or "shield" or "gloves" or "ring"))
                front.Erase(body.Hands);
        }
        behind.Blit(front, 0, 0);
        behind.Blit(fx, 0, 0);
        return behind;
    }

    /// <summary>Draws an item's parts for one frame onto the two canvases; swing arcs go on <paramref name="fx"/> (not outlined).</summary>
    public static void Draw(Canvas front, Canvas behind, Skeleton s, ItemLook item, Canvas? fx = null)
    {
        switch (item.Kind)
        {
            case "sword": case "dagger": case "axe": case "club": case "spear": case "halberd": case "maul": case "staff": case "greataxe":
                HeldWeapons.HeldWeapon(Pick(front, behind, HandVisible(s, true)), s, item, s.HandW, s.WeaponDeg, fx);
                break;
            case "wand":
                HeldWeapons.Wand(Pick(front, behind, HandVisible(s, true)), s, item);
                break;
            case "book":
                HeldWeapons.Book(Pick(front, behind, HandVisible(s, true)), s, item);
                break;
            case "bow":
                RangedGear.Bow(front, behind, s, item);
                break;
            case "crossbow":
                RangedGear.Crossbow(Pick(front, behind, s.Facing != Facing.Up), s, item);
                break;
            case "shield":
                Shields.Shield(front, behind, s, item);
                break;
            case "arrow":
                RangedGear.Quiver(front, behind, s, item);
                break;
            case "armor":
                BodyArmour.Armor(front, behind, s, item);
                break;
            case "helmet":
                Headgear.Helmet(front, behind, s, item);
                break;
            case "legs":
                LimbGear.Legs(front, s, item);
                break;
            case "boots":
                LimbGear.Boots(front, s, item);
                break;
            case "gloves":
                LimbGear.Gloves(front, behind, s, item);
                break;
            case "ring":
                Jewellery.Ring(front, behind, s, item);
                break;
            case "amulet":
                Jewellery.Amulet(front, behind, s, item);
                break;
        }
    }

    public static Canvas Pick(Canvas front, Canvas behind, bool inFront) => inFront ? front : behind;

    public static bool HandVisible(Skeleton s, bool weaponHand) => BodyPainter.HandInFront(s, weaponHand);

    public static (double X, double Y) Dir(double deg) => (Math.Cos(deg * Math.PI / 180), Math.Sin(deg * Math.PI / 180));

    /// <summary>A straight two-pixel blade or shaft from (x, y) along deg: lit side up-left, shine at the tip.</summary>
    public static void Shaft(Canvas c, double x, double y, double deg, double len, Ramp r, int width = 2, bool tipShine = true, double curve = 0)
    {
        var (dx, dy) = Dir(deg);
        // perpendicular pointing towards the light (up-left)
        double px = -dy, py = dx;
        if (px + py > 0) { px = -px; py = -py; }
        for (double t = 0; t <= len; t += 0.35)
        {
            double bend = curve * (t / Math.Max(1, len)) * (t / Math.Max(1, len));
            double bx = x + dx * t + px * bend, by = y + dy * t + py * bend;
            c.Set((int)Math.Round(bx), (int)Math.Round(by), r.Mid);
            if (width >= 2) c.Set((int)Math.Round(bx + px), (int)Math.Round(by + py), r.Light);
            if (width >= 3) c.Set((int)Math.Round(bx - px), (int)Math.Round(by - py), r.Dark);
        }
        if (tipShine) c.Set((int)Math.Round(x + dx * len), (int)Math.Round(y + dy * len), r.Shine);
    }
}
