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
        Draw(front, behind, s, item);
        front.Outline();
        behind.Outline();
        behind.Erase(body.Silhouette);
        if (item.Kind is not ("helmet"))
        {
            if (item.Kind is not ("sword" or "dagger" or "wand" or "bow" or "crossbow" or "book" or "shield" or "gloves" or "ring"))
                front.Erase(body.Hands);
        }
        behind.Blit(front, 0, 0);
        return behind;
    }

    /// <summary>Draws an item's parts for one frame onto the two canvases.</summary>
    public static void Draw(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        switch (item.Kind)
        {
            case "sword": case "dagger": case "axe": case "club": case "spear": case "halberd": case "maul": case "staff": case "greataxe":
                HeldWeapon(Pick(front, behind, HandVisible(s, true)), s, item, s.HandW, s.WeaponDeg);
                break;
            case "wand":
                Wand(Pick(front, behind, HandVisible(s, true)), s, item);
                break;
            case "book":
                Book(Pick(front, behind, HandVisible(s, true)), s, item);
                break;
            case "bow":
                Bow(front, behind, s, item);
                break;
            case "crossbow":
                Crossbow(Pick(front, behind, s.Facing != Facing.Up), s, item);
                break;
            case "shield":
                Shield(front, behind, s, item);
                break;
            case "arrow":
                Quiver(front, behind, s, item);
                break;
            case "armor":
                Armor(front, behind, s, item);
                break;
            case "helmet":
                Helmet(front, behind, s, item);
                break;
            case "legs":
                Legs(front, s, item);
                break;
            case "boots":
                Boots(front, s, item);
                break;
            case "gloves":
                Gloves(front, behind, s, item);
                break;
            case "ring":
                Ring(front, behind, s, item);
                break;
            case "amulet":
                Amulet(front, behind, s, item);
                break;
        }
    }

    private static Canvas Pick(Canvas front, Canvas behind, bool inFront) => inFront ? front : behind;

    private static bool HandVisible(Skeleton s, bool weaponHand) => BodyPainter.HandInFront(s, weaponHand);

    private static (double X, double Y) Dir(double deg) => (Math.Cos(deg * Math.PI / 180), Math.Sin(deg * Math.PI / 180));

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

    private static void HeldWeapon(Canvas c, Skeleton s, ItemLook item, (int X, int Y) hand, double deg)
    {
        var blade = item.MainRamp;
        var hilt = item.SecondRamp;
        var (dx, dy) = Dir(deg);
        double hx = hand.X - 0.5, hy = hand.Y - 0.5;
        double px = -dy, py = dx;
        switch (item.Kind)
        {
            case "sword":
            {
                double len = item.Style switch { "short" => 9, "broad" => 10, "gladius" => 8, "sabre" => 10, "great" => 14, _ => 12 };
                int width = item.Style is "broad" or "gladius" or "great" ? 3 : 2;
                // grip behind the hand, guard across, blade beyond
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 3, hilt, 1, false);
                c.Set((int)Math.Round(hx - dx * 3), (int)Math.Round(hy - dy * 3), item.AccentRamp.Light);
                for (int k = -2; k <= 2; k++) c.Set((int)Math.Round(hx + dx * 1.5 + px * k), (int)Math.Round(hy + dy * 1.5 + py * k), k < 0 ? hilt.Light : hilt.Mid);
                Shaft(c, hx + dx * 2, hy + dy * 2, deg, len, blade, width, true, item.Style == "sabre" ? 2.5 : 0);
                if (item.Accent is not null) c.Set((int)Math.Round(hx + dx * 1.5), (int)Math.Round(hy + dy * 1.5), item.AccentRamp.Shine);
                break;
            }
            case "dagger":
                Shaft(c, hx - dx, hy - dy, deg, 2, hilt, 1, false);
                for (int k = -1; k <= 1; k++) c.Set((int)Math.Round(hx + dx + px * k), (int)Math.Round(hy + dy + py * k), item.AccentRamp.Mid);
                Shaft(c, hx + dx * 1.5, hy + dy * 1.5, deg, 6, blade, 2, true, item.Style == "curved" ? 2 : 0);
                break;
            case "axe":
            case "greataxe":
            {
                double len = item.Kind == "greataxe" ? 13 : 9;
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, len + 2, hilt, 2, false);
                double ex = hx + dx * len, ey = hy + dy * len;
                double size = item.Kind == "greataxe" ? 4.5 : 3.2;
                c.FillPolygon([(ex - px * 0.5 - dx, ey - py * 0.5 - dy), (ex + px * size - dx * size, ey + py * size - dy * size),
                    (ex + px * size + dx * size * 0.7, ey + py * size + dy * size * 0.7), (ex + dx, ey + dy)], blade.Mid);
                c.Line((int)Math.Round(ex + px * size - dx * size), (int)Math.Round(ey + py * size - dy * size),
                    (int)Math.Round(ex + px * size + dx * size * 0.7), (int)Math.Round(ey + py * size + dy * size * 0.7), blade.Shine);
                if (item.Kind == "greataxe")
                    c.FillPolygon([(ex, ey), (ex - px * 3 - dx * 2, ey - py * 3 - dy * 2), (ex - px * 3 + dx * 2, ey - py * 3 + dy * 2)], blade.Dark);
                break;
            }
            case "club":
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 5, hilt, 2, false);
                c.ShadedEllipse(hx + dx * 6, hy + dy * 6, 2.6, 2.6, blade, shine: false);
                c.Set((int)Math.Round(hx + dx * 7 + px * 2), (int)Math.Round(hy + dy * 7 + py * 2), blade.Dark);
                break;
            case "maul":
                Shaft(c, hx - dx * 2, hy - dy * 2, deg, 11, hilt, 2, false);
                {
                    double ex = hx + dx * 10, ey = hy + dy * 10;
                    c.FillPolygon([(ex + px * 4 - dx * 2, ey + py * 4 - dy * 2), (ex - px * 4 - dx * 2, ey - py * 4 - dy * 2),
                        (ex - px * 4 + dx * 3, ey - py * 4 + dy * 3), (ex + px * 4 + dx * 3, ey + py * 4 + dy * 3)], blade.Mid);
                    c.Line((int)Math.Round(ex + px * 4 - dx * 2), (int)Math.Round(ey + py * 4 - dy * 2), (int)Math.Round(ex - px * 4 - dx * 2), (int)Math.Round(ey - py * 4 - dy * 2), blade.Light);
                }
                break;
            case "spear":
            case "halberd":
            {
                Shaft(c, hx - dx * 7, hy - dy * 7, deg, 20, hilt, 2, false);
                double ex = hx + dx * 13, ey = hy + dy * 13;
                c.FillPolygon([(ex + px * 1.5, ey + py * 1.5), (ex - px * 1.5, ey - py * 1.5), (ex + dx * 5, ey + dy * 5)], blade.Light);
                c.Set((int)Math.Round(ex + dx * 4), (int)Math.Round(ey + dy * 4), blade.Shine);
                if (item.Kind == "halberd")
                    c.FillPolygon([(ex - dx, ey - dy), (ex + px * 4 - dx * 2, ey + py * 4 - dy * 2), (ex + px * 4 + dx * 2, ey + py * 4 + dy * 2), (ex + dx * 2, ey + dy * 2)], blade.Mid);
                if (item.Accent is not null) c.FillRect((int)Math.Round(ex - dx), (int)Math.Round(ey - dy), 2, 2, item.AccentRamp.Mid);
                break;
            }
            case "staff":
                Shaft(c, hx - dx * 6, hy - dy * 6, deg - 180 < -180 ? deg : deg, 1, hilt, 1, false);
                {
                    // staffs stand upright beside the hand
                    double tx = hx + 1, top = hy - 16;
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

    private static void Wand(Canvas c, Skeleton s, ItemLook item)
    {
        double deg = s.Facing switch { Facing.Down => 60, Facing.Up => -70, _ => -30 };
        if (s.Act is Act.Melee or Act.Special) deg = s.WeaponDeg;
        var (dx, dy) = Dir(deg);
        double hx = s.HandW.X - 0.5, hy = s.HandW.Y - 0.5;
        int len = item.Style == "rod" ? 9 : 7;
        Shaft(c, hx - dx, hy - dy, deg, len, item.MainRamp, item.Style == "oak" ? 2 : 1, false, item.Style == "twig" ? 1.2 : 0);
        int tx = (int)Math.Round(hx + dx * len), ty = (int)Math.Round(hy + dy * len);
        var tip = item.SecondRamp;
        c.Set(tx, ty, tip.Mid); c.Set(tx + 1, ty, tip.Light); c.Set(tx, ty - 1, tip.Shine); c.Set(tx + 1, ty - 1, tip.Light);
        if (item.Style == "oak") { c.Set(tx - 1, ty, tip.Dark); c.Set(tx, ty + 1, tip.Dark); }
    }

    private static void Book(Canvas c, Skeleton s, ItemLook item)
    {
        var cover = item.MainRamp;
        int x = s.HandW.X - (s.Facing == Facing.Right ? 1 : 3), y = s.HandW.Y - 2;
        int w = s.Facing == Facing.Right ? 3 : 5;
        c.FillRect(x, y, w, 6, cover.Mid);
        c.VLine(x, y, y + 5, cover.Light);
        c.HLine(x, x + w - 1, y + 5, cover.Dark);
        c.VLine(x + w - 1, y, y + 5, Rgba.Hex("#f4efe0"));
        if (w >= 5) { c.Set(x + 2, y + 2, item.SecondRamp.Light); c.Set(x + 2, y + 1, item.SecondRamp.Mid); c.Set(x + 1, y + 2, item.SecondRamp.Mid); c.Set(x + 3, y + 2, item.SecondRamp.Mid); c.Set(x + 2, y + 3, item.SecondRamp.Mid); }
    }

    private static void Bow(Canvas front, Canvas behind, Skeleton s, ItemLook item)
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
                int bx = x + dir * (int)Math.Round(2.2 * (1 - (k * k) / 49.0));
                if (recurve && Math.Abs(k) >= 6) bx -= dir;
                c.Set(bx, y + k, Math.Abs(k) < 2 ? item.SecondRamp.Dark : wood.Mid);
                c.Set(bx - dir, y + k, wood.Light);
            }
            c.VLine(x - dir, y - 6, y + 6, str);
            return;
        }
        int pull = s.Frame == 1 ? 3 : s.Frame == 0 ? 1 : 0;
        switch (s.Facing)
        {
            case Facing.Right:
            {
                var c = front;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++)
                {
                    int bx = x - (int)Math.Round(3 * (k * k) / 64.0);
                    if (recurve && Math.Abs(k) >= 7) bx += 1;
                    c.Set(bx, y + k, wood.Mid); c.Set(bx + 1, y + k, wood.Dark);
                }
                c.Line(x - 3, y - 8, x - 3 - pull, y, str); c.Line(x - 3 - pull, y, x - 3, y + 8, str);
                if (s.Frame < 2) Shaft(c, x - 3 - pull, y, 0, 9, Ramp.From("#c8b090"), 1, true);
                break;
            }
            case Facing.Down:
            {
                var c = front;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++)
                {
                    int by = y + (int)Math.Round(2.5 * (1 - (k * k) / 64.0));
                    c.Set(x + k, by, wood.Mid); c.Set(x + k, by - 1, wood.Light);
                }
                c.Line(x - 8, y, x, y - pull, str); c.Line(x, y - pull, x + 8, y, str);
                if (s.Frame < 2) { c.VLine(x, y - pull, y + 6, Rgba.Hex("#c8b090")); c.Set(x, y + 6, Rgba.Hex("#e8e8f0")); }
                break;
            }
            default:
            {
                var c = behind;
                int x = s.HandO.X, y = s.HandO.Y;
                for (int k = -8; k <= 8; k++) c.Set(x + k, y - (int)Math.Round(2.5 * (1 - (k * k) / 64.0)), wood.Mid);
                c.Line(x - 8, y, x, y + pull, str); c.Line(x, y + pull, x + 8, y, str);
                break;
            }
        }
    }

    private static void Crossbow(Canvas c, Skeleton s, ItemLook item)
    {
        var wood = item.MainRamp;
        var metal = item.SecondRamp;
        bool aiming = s.Act == Act.Cross;
        double deg = aiming ? s.WeaponDeg : s.Facing switch { Facing.Down => 110, Facing.Up => 80, _ => 60 };
        var (dx, dy) = Dir(deg);
        double px = -dy, py = dx;
        double hx = s.HandW.X - 0.5, hy = s.HandW.Y - 0.5;
        int len = item.Style == "heavy" ? 10 : 8;
        Shaft(c, hx - dx * 3, hy - dy * 3, deg, len + 3, wood, 2, false);
        double ex = hx + dx * len, ey = hy + dy * len;
        double span = item.Style == "heavy" ? 5.5 : 4.5;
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

    private static void Shield(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var face = item.MainRamp;
        var rim = item.SecondRamp;
        var acc = item.AccentRamp;
        var h = s.HandO;
        switch (s.Facing)
        {
            case Facing.Down:
            {
                double cx = h.X + 0.5, cy = h.Y - 2;
                ShieldFace(front, cx, cy, item.Style, face, rim, acc, 1.0);
                break;
            }
            case Facing.Up:
            {
                double cx = h.X - 0.5, cy = h.Y - 2;
                ShieldFace(behind, cx, cy, item.Style, Ramp.From(Hsl.Darken(rim.Mid, 0.05)), rim, rim, 1.0);
                break;
            }
            default:
            {
                // carried forward on the far arm: seen nearly edge-on in front of the chest
                double cx = s.Cx + s.Lean + 4.5, cy = h.Y - 3;
                ShieldFace(front, cx, cy, item.Style, face, rim, acc, 0.45);
                break;
            }
        }
    }

    /// <summary>The painted face of a shield at (cx, cy); squash narrows it for side views.</summary>
    public static void ShieldFace(Canvas c, double cx, double cy, string style, Ramp face, Ramp rim, Ramp acc, double squash)
    {
        double w = 5 * squash, h = 6;
        var shape = new Canvas(c.Width, c.Height);
        switch (style)
        {
            case "round":
            case "studded" when false:
                shape.FillEllipse(cx, cy, Math.Max(1.5, 5.5 * squash), 5.5, face.Mid);
                break;
            case "kite":
                shape.FillPolygon([(cx - w, cy - h + 1), (cx + w, cy - h + 1), (cx + w, cy), (cx, cy + h + 3), (cx - w, cy)], face.Mid);
                break;
            case "scutum":
                shape.FillRect((int)Math.Round(cx - w), (int)Math.Round(cy - h - 1), (int)Math.Round(2 * w) + 1, 2 * (int)h + 3, face.Mid);
                break;
            case "eagle":
                shape.FillPolygon([(cx - w - 0.5, cy - h), (cx + w + 0.5, cy - h), (cx + w + 0.5, cy + 1), (cx, cy + h + 2), (cx - w - 0.5, cy + 1)], face.Mid);
                break;
            default:
                shape.FillPolygon([(cx - w, cy - h), (cx + w, cy - h), (cx + w, cy + 1), (cx, cy + h + 1), (cx - w, cy + 1)], face.Mid);
                break;
        }
        var b = shape.Bounds();
        if (b is not { } r) return;
        for (int y = r.Y; y < r.Y + r.H; y++)
            for (int x = r.X; x < r.X + r.W; x++)
            {
                if (!shape.IsOpaque(x, y)) continue;
                bool edge = !shape.IsOpaque(x - 1, y) || !shape.IsOpaque(x + 1, y) || !shape.IsOpaque(x, y - 1) || !shape.IsOpaque(x, y + 1);
                double nx = (x + 0.5 - cx) / (r.W / 2.0), ny = (y + 0.5 - cy) / (r.H / 2.0);
                Rgba col = edge ? (nx + ny < 0 ? rim.Light : rim.Dark) : face[Shade.Dome(nx * 0.8, ny * 0.8, 0.1, shine: false)];
                if (style == "round" && !edge && ((x - (int)cx) % 3 == 0)) col = face.Dark;
                c.Set(x, y, col);
            }
        int ix = (int)Math.Round(cx - 0.5), iy = (int)Math.Round(cy - 0.5);
        if (squash < 0.8) return;
        switch (style)
        {
            case "round": c.ShadedEllipse(cx, cy, 1.6, 1.6, acc); break;
            case "kite": c.ShadedEllipse(cx, cy - 1, 2, 2, acc); c.Set(ix - 1, iy - 2, acc.Shine); break;
            case "studded":
                foreach (var (ox, oy) in new[] { (-3, -4), (3, -4), (-3, 0), (3, 0), (0, 4), (0, -2) }) { c.Set(ix + ox, iy + oy, acc.Shine); c.Set(ix + ox + 1, iy + oy + 1, rim.Dark); }
                break;
            case "eagle":
                c.FillPolygon([(cx - 4, cy - 3), (cx, cy - 1), (cx + 4, cy - 3), (cx + 2, cy + 1), (cx, cy + 3), (cx - 2, cy + 1)], acc.Mid);
                c.Set(ix, iy - 3, acc.Shine); c.Set(ix, iy - 2, acc.Light);
                break;
            default:
                c.VLine(ix, iy - 4, iy + 4, acc.Light); c.HLine(ix - 3, ix + 3, iy - 2, acc.Light);
                break;
        }
    }

    private static void Quiver(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var leather = item.MainRamp;
        var feather = Rgba.Hex(item.Second ?? "#eeeeee");
        int top = BodyPainter.TorsoTop(s);
        switch (s.Facing)
        {
            case Facing.Down:
                behind.ThickLine(27, top - 3, 23, top + 8, 3, leather.Mid);
                front.Set(28, top - 4, feather); front.Set(29, top - 5, feather); front.Set(27, top - 5, feather); front.Set(30, top - 4, Rgba.Hex("#c84a3a"));
                break;
            case Facing.Up:
                front.ThickLine(20, top - 3, 26, top + 9, 3, leather.Mid);
                front.Line(19, top - 3, 25, top + 9, leather.Light);
                front.Set(19, top - 4, feather); front.Set(20, top - 5, feather); front.Set(21, top - 4, Rgba.Hex("#c84a3a")); front.Set(18, top - 5, feather);
                front.HLine(21, 25, top + 4, leather.Dark);
                break;
            default:
                front.ThickLine(20, top - 2, 21, top + 8, 3, leather.Mid);
                front.VLine(19, top - 2, top + 8, leather.Light);
                front.Set(19, top - 3, feather); front.Set(20, top - 4, feather); front.Set(21, top - 3, Rgba.Hex("#c84a3a"));
                break;
        }
    }

    private static void Armor(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        var second = item.SecondRamp;
        var acc = item.AccentRamp;
        var (tx, tw) = BodyPainter.TorsoSpan(s);
        int top = BodyPainter.TorsoTop(s), bottom = s.HipY;
        string style = item.Style;
        bool cape = style is "cloak" or "cape";

        if (cape)
        {
            var capeRamp = style == "cape" ? second : main;
            int capeBottom = Skeleton.Ground - (style == "cape" ? 2 : 4);
            if (s.Facing == Facing.Up)
            {
                for (int y = top - 1; y <= capeBottom; y++)
                {
                    int spread = (y - top) / 4;
                    for (int x = tx - 1 - spread; x <= tx + tw + spread; x++)
                    {
                        double u = (x - (tx - 1 - spread)) / (double)(tw + 1 + 2 * spread) * 2 - 1;
                        int step = Shade.Cylinder(u);
                        if ((x - tx) % 4 == 0 && y > top + 3) step = Math.Max(0, step - 1);
                        if (y == capeBottom) step = 0;
                        front.Set(x, y, capeRamp[step]);
                    }
                }
            }
            else
            {
                for (int y = top; y <= capeBottom; y++)
                {
                    int spread = 1 + (y - top) / 5;
                    for (int x = tx - spread; x <= tx + tw - 1 + spread; x++)
                        behind.Set(x, y, (x + y) % 5 == 0 ? capeRamp.Dark : capeRamp.Mid.Mix(capeRamp.Dark, 0.35));
                }
                if (s.Facing == Facing.Right)
                    for (int y = top; y <= capeBottom - 1; y++) front.HLine(tx - 2 - (y - top) / 6, tx - 1, y, capeRamp.Mid);
            }
        }

        // the body piece
        if (s.Facing != Facing.Up || !cape)
            for (int y = top; y <= bottom; y++)
                for (int x = tx; x < tx + tw; x++)
                {
                    double u = (x - tx) / (double)Math.Max(1, tw - 1) * 2 - 1;
                    int step = Shade.Cylinder(u);
                    if (y == bottom) step = Math.Max(0, step - 1);
                    Rgba col = main[step];
                    if (style == "mail" || style == "plates") col = ((x + y) & 1) == 0 ? main[Math.Min(2, step + 1)] : main[step];
                    if (style == "vest" && x == s.Cx + s.Lean - (s.Facing == Facing.Right ? -2 : 0) && (y - top) % 2 == 1 && s.Facing == Facing.Down) col = second.Dark;
                    if (style == "cloak" && s.Facing == Facing.Down && x > tx && x < tx + tw - 1) col = item.SecondRamp[step];
                    if (style == "cape" && s.Facing != Facing.Up) col = main[step];
                    front.Set(x, y, col);
                }

        // sleeves over the upper arms
        foreach (bool weaponHand in new[] { true, false })
        {
            if (s.Facing == Facing.Right && !weaponHand) continue;
            var sh = BodyPainter.Shoulder(s, weaponHand);
            var hand = BodyPainter.Hand(s, weaponHand);
            bool visible = s.Facing == Facing.Down || (s.Facing == Facing.Right && weaponHand) || s.Facing == Facing.Up;
            if (!visible) continue;
            int mx = (sh.X * 3 + hand.X * 2) / 5, my = (sh.Y * 3 + hand.Y * 2) / 5;
            var target = s.Facing == Facing.Up ? front : front;
            var sleeve = style == "cape" ? second : style == "cuirass" ? second : main;
            target.ThickLine(sh.X, sh.Y, mx, my, 2, sleeve.Mid);
            target.Set(sh.X - 1, sh.Y, sleeve.Light);
            if (style is "plates" or "plate" or "cuirass")
                target.FillRect(sh.X - 1, sh.Y - 1, 3, 2, (style == "cuirass" ? main : style == "plate" ? main : second).Light);
        }

        // details by style
        int cxm = s.Cx + s.Lean;
        switch (style)
        {
            case "vest":
                if (s.Facing == Facing.Down) front.HLine(tx, tx + tw - 1, bottom - 1, second.Mid);
                break;
            case "plates":
                if (s.Facing != Facing.Up) { front.FillRect(tx + 1, top + 2, tw - 2, 3, second.Mid); front.HLine(tx + 1, tx + tw - 2, top + 2, acc.Mid); }
                front.HLine(tx, tx + tw - 1, bottom - 1, Ramp.From("#5a3a22").Mid);
                break;
            case "cuirass":
                if (s.Facing == Facing.Down) { front.VLine(cxm, top + 2, bottom - 2, main.Dark); front.HLine(tx + 1, tx + tw - 2, top + 4, main.Light); }
                for (int x = tx; x < tx + tw; x += 2)
                    front.VLine(x, bottom, bottom + 3, second[(x / 2) % 2 == 0 ? 1 : 0]);
                break;
            case "cape":
                if (s.Facing == Facing.Down)
                {
                    front.FillRect(tx - 1, top - 3, 2, 4, second.Mid); front.FillRect(tx + tw - 1, top - 3, 2, 4, second.Dark);
                    front.Set(cxm, top + 1, acc.Shine); front.VLine(cxm, top + 1, bottom, second.Mid);
                }
                if (s.Facing == Facing.Right) front.FillRect(tx, top - 3, 2, 4, second.Mid);
                if (s.Facing == Facing.Up) front.HLine(tx - 1, tx + tw, top - 1, second.Light);
                break;
            case "plate":
                if (s.Facing != Facing.Up)
                    for (int k = 0; k < tw; k++) { front.Set(tx + k, top + 1 + k * (bottom - top - 2) / tw, second.Mid); front.Set(tx + k, top + 2 + k * (bottom - top - 2) / tw, second.Dark); }
                else
                    for (int k = 0; k < tw; k++) front.Set(tx + tw - 1 - k, top + 1 + k * (bottom - top - 2) / tw, second.Mid);
                front.HLine(tx, tx + tw - 1, top, acc.Mid);
                break;
            case "cloak":
                if (s.Facing == Facing.Down) { front.Set(cxm, top + 1, acc.Light); front.Set(cxm - 1, top + 1, acc.Mid); }
                break;
        }
    }

    private static void Helmet(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        var second = item.SecondRamp;
        int top = s.HeadTop, h = s.HeadH;
        double cx = s.HeadCx, rx = s.Facing == Facing.Right ? s.HeadW / 2.0 - 0.5 : s.HeadW / 2.0, cy = top + h / 2.0;
        string style = item.Style;
        int depth = style switch { "cap" => 4, "hood" => h, "helm" => 6, _ => 6 };
        for (int y = top - 2; y <= top + h + 3; y++)
            for (int x = (int)(cx - rx - 2); x <= (int)(cx + rx + 2); x++)
            {
                double nx = (x + 0.5 - cx) / (rx + 1), ny = (y + 0.5 - cy) / (h / 2.0 + 1);
                if (nx * nx + ny * ny > 1) continue;
                int rel = y - top;
                bool on = rel < depth;
                if (style is "helm" or "horned" or "crested" or "winged")
                {
                    bool sideGuard = s.Facing == Facing.Right ? nx < 0.1 && rel < h - 2 : Math.Abs(nx) > 0.7 && rel < h - 1;
                    if (s.Facing == Facing.Up) on = rel < h - 1;
                    else on = rel < depth || sideGuard;
                }
                if (style == "hood")
                {
                    bool face = s.Facing == Facing.Down ? Math.Abs(nx) < 0.62 && rel >= 4 && rel < h - 1
                        : s.Facing == Facing.Right ? nx > 0.25 && rel >= 4 && rel < h - 1 : false;
                    on = !face;
                }
                if (!on) continue;
                int step = Shade.Dome(nx * 0.9, ny * 0.9, 0.05, shine: style != "hood");
                Rgba col = main[step];
                if (style == "cap" && rel == depth - 1) col = second.Mid;
                if (style is "helm" or "horned" or "crested" or "winged" && rel == depth - 1 && Math.Abs(nx) <= 0.7) col = main.Dark;
                front.Set(x, y, col);
            }
        if (style == "hood")
        {
            // the cowl drapes onto the shoulders
            var (tx, tw) = BodyPainter.TorsoSpan(s);
            int st = BodyPainter.TorsoTop(s);
            for (int y = st; y < st + 3; y++)
                for (int x = tx - 1; x <= tx + tw; x++)
                    front.Set(x, y, y == st + 2 ? main.Dark : main.Mid);
            if (s.Facing == Facing.Up) front.FillPolygon([(cx - 2, top + h), (cx + 2, top + h), (cx, top + h + 5)], main.Dark);
        }
        if (style == "winged")
            foreach (int sx in s.Facing == Facing.Right ? new[] { -1 } : new[] { -1, 1 })
            {
                double bx = cx + sx * (rx + 0.5);
                var wing = item.SecondRamp;
                front.FillPolygon([(bx, top + 4), (bx + sx * 5, top - 3), (bx + sx * 3, top + 1), (bx + sx * 5, top + 1), (bx, top + 6)], wing.Mid);
                front.Set((int)(bx + sx * 4), top - 2, wing.Shine);
            }
        if (style is "helm" or "winged" && s.Facing == Facing.Down) front.VLine((int)cx, top + depth - 1, top + depth + 2, main.Light);
        if (style == "horned")
        {
            var horn = item.SecondRamp;
            var sides = s.Facing == Facing.Right ? new[] { -1 } : new[] { -1, 1 };
            foreach (int sx in sides)
            {
                double bx = cx + sx * (rx - 0.5);
                front.FillPolygon([(bx, top + 3), (bx + sx * 2.5, top + 4), (bx + sx * 4, top - 3), (bx + sx * 3, top - 6)], horn.Mid);
                front.Set((int)(bx + sx * 3), top - 5, horn.Shine);
            }
        }
        if (style == "crested")
        {
            var crest = second;
            if (s.Facing == Facing.Right)
                for (int k = -5; k <= 4; k++) { int y = top - 2 - (int)Math.Round(2 * (1 - k * k / 25.0)); front.VLine((int)cx + k, y, top, crest[k < 0 ? 2 : 1]); }
            else
                for (int y = top - 4; y < top + 2; y++) front.HLine((int)cx - 1, (int)cx, y, crest[y < top - 2 ? 2 : 1]);
        }
    }

    private static void Legs(Canvas front, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        var second = item.SecondRamp;
        foreach (var leg in BodyPainter.Legs(s))
        {
            int bottom = leg.Bottom - 2;
            var r = leg.Back ? new Ramp(main.Dark, main.Dark, main.Mid, main.Light) : main;
            for (int y = leg.Top; y <= bottom; y++)
                for (int x = leg.X; x < leg.X + leg.W; x++)
                {
                    int step = x == leg.X ? 2 : x == leg.X + leg.W - 1 ? 0 : 1;
                    Rgba col = r[step];
                    if (item.Style == "chain") col = ((x + y) & 1) == 0 ? r[Math.Min(2, step + 1)] : r[step];
                    if (item.Style == "greaves" && y < leg.Top + 2) col = second[step];
                    front.Set(x, y, col);
                }
            if (item.Style == "greaves" && !leg.Back) front.Set(leg.X + 1, leg.Top + 3, main.Shine);
        }
        // hips
        var (tx, tw) = BodyPainter.TorsoSpan(s);
        for (int x = tx; x < tx + tw; x++) front.Set(x, s.HipY, item.Style == "greaves" ? second.Mid : main.Mid);
    }

    private static void Boots(Canvas front, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        foreach (var leg in BodyPainter.Legs(s))
        {
            var r = leg.Back ? new Ramp(main.Dark, main.Dark, main.Mid, main.Light) : main;
            int top = leg.Bottom - 2;
            for (int y = top; y <= leg.Bottom; y++)
                for (int x = leg.X; x < leg.X + leg.W; x++)
                    front.Set(x, y, y == top ? r.Light : x == leg.X + leg.W - 1 ? r.Dark : r.Mid);
            if (s.Facing == Facing.Right) { front.Set(leg.X + leg.W, leg.Bottom, r.Mid); front.Set(leg.X + leg.W, leg.Bottom - 1, r.Dark); }
            if (item.Style == "sabatons") front.Set(leg.X + 1, top + 1, r.Shine);
        }
    }

    private static void Gloves(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        foreach (bool w in new[] { true, false })
        {
            var c = Pick(front, behind, BodyPainter.HandInFront(s, w));
            var h = BodyPainter.Hand(s, w);
            var sh = BodyPainter.Shoulder(s, w);
            c.FillRect(h.X - 1, h.Y - 1, 2, 2, main.Mid);
            c.Set(h.X - 1, h.Y - 1, main.Light);
            c.Set(h.X, h.Y, main.Dark);
            // cuff one step towards the elbow
            int cx = h.X + Math.Sign(sh.X - h.X), cy = h.Y - 1 + Math.Sign(sh.Y - h.Y) * 1;
            c.FillRect(cx - 1, cy - 1, 2, 1, item.Style == "gauntlets" ? main.Light : main.Dark);
        }
    }

    private static void Ring(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var h = s.HandO;
        var c = Pick(front, behind, BodyPainter.HandInFront(s, false));
        c.Set(h.X - 1, h.Y, item.MainRamp.Light);
        c.Set(h.X, h.Y, item.SecondRamp.Shine);
    }

    private static void Amulet(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        int top = BodyPainter.TorsoTop(s);
        int cx = s.Cx + s.Lean;
        var chain = Ramp.From(item.Second ?? "#e0b040");
        var main = item.MainRamp;
        switch (s.Facing)
        {
            case Facing.Down:
                front.Set(cx - 2, top, chain.Mid); front.Set(cx - 1, top + 1, chain.Mid); front.Set(cx + 1, top + 1, chain.Mid); front.Set(cx + 2, top, chain.Mid);
                front.FillRect(cx - 1, top + 2, 2, 2, main.Mid); front.Set(cx - 1, top + 2, main.Shine);
                break;
            case Facing.Right:
                front.Set(cx + 2, top + 1, chain.Mid); front.FillRect(cx + 2, top + 2, 2, 2, main.Mid); front.Set(cx + 2, top + 2, main.Shine);
                break;
            default:
                front.HLine(cx - 2, cx + 1, top, chain.Mid);
                break;
        }
    }
}
