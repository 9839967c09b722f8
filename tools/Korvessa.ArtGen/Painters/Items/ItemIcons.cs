/*
 * Draws each item's picture pixel by pixel on a 16×16 canvas. Draw picks a recipe by Kind, and
 * Style varies details inside it; a Kind with no recipe goes to Material, which chooses by Style
 * alone and ends in a plain lump, so an unknown item still gets a picture. Within a recipe later
 * strokes cover earlier ones, so the order of calls is part of the drawing. The result carries no
 * outline, which IconsPainter adds afterwards. QuestStar is separate: it marks an icon that has
 * already been enlarged.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Items;

/// <summary>The 16×16 picture of an item (before the outline), shared by the bag icon and the sprite lying on the ground.</summary>
public static class ItemIcons
{
    public const int S = 16;

    /// <summary>
    /// Coordinates run from 0 to 15 with y downwards. FillRect takes a width and height, while
    /// HLine and VLine take inclusive ends: the book's FillRect(3, 2, 10, 12) covers columns 3 to
    /// 12, and its right edge is drawn with VLine at 12.
    /// </summary>
    public static Canvas Draw(ItemLook it)
    {
        var c = new Canvas(S, S);
        var m = it.MainRamp;
        var s2 = it.SecondRamp;
        var a = it.AccentRamp;
        switch (it.Kind)
        {
            case "sword":
            {
                // The length is limited by the corner: a great sword's 11 steps end at (14, 1) and
                // its tip lands on (15, 0), the last pixel of the canvas.
                int len = it.Style switch { "short" or "gladius" => 8, "great" => 11, _ => 10 };
                int w = it.Style is "broad" or "gladius" or "great" ? 2 : 1;
                for (int k = 0; k < len; k++)
                {
                    int x = 4 + k, y = 11 - k;
                    // A sabre's last three steps, k = 7 to 9 at length 10, drop one row, which
                    // bends the blade below the straight diagonal.
                    if (it.Style == "sabre" && k > len - 4) y += 1;
                    c.Set(x, y, m.Mid); c.Set(x + 1, y, m.Dark); c.Set(x, y - 1, m.Light);
                    if (w == 2) c.Set(x + 1, y + 1, m.Dark);
                }
                c.Set(4 + len, 11 - len, m.Shine);
                c.Line(1, 10, 5, 14, s2.Mid); c.Line(2, 10, 5, 13, s2.Light);
                c.Line(2, 14, 4, 12, s2.Dark); c.Set(1, 15, a.Light); c.Set(2, 14, s2.Dark);
                if (it.Accent is not null) c.Set(4, 11, a.Shine);
                break;
            }
            case "dagger":
                // Only the middle tone bends: on a curved dagger steps 4 and 5 move down a row
                // while the light edge stays straight.
                for (int k = 0; k < 6; k++) { c.Set(6 + k, 9 - k + (it.Style == "curved" && k > 3 ? 1 : 0), m.Mid); c.Set(6 + k, 8 - k, m.Light); }
                c.Line(3, 10, 6, 13, s2.Mid); c.Line(2, 13, 4, 11, s2.Dark); c.Set(1, 14, a.Mid);
                if (it.Accent is not null && it.Style == "straight") { c.Set(8, 8, a.Mid); c.Set(10, 6, a.Mid); }
                break;
            case "bow":
                for (int k = -6; k <= 6; k++)
                {
                    // The bow bulges left: k = 0 gives x = 5 and k = ±6 gives x = 9, next to the
                    // string in column 10. Recurve tips at k = ±6 move onto column 10 and are then
                    // covered by the string.
                    int x = 9 - (int)Math.Round(4 * (1 - k * k / 36.0)), y = 8 + k;
                    if (it.Style == "recurve" && Math.Abs(k) >= 5) x += 1;
                    c.Set(x, y, m.Mid); c.Set(x - 1, y, m.Light);
                }
                c.VLine(10, 2, 14, Rgba.Hex(it.Second ?? "#e8e0c8"));
                c.FillRect(4, 7, 2, 3, Ramp.From("#5a3a22").Mid);
                break;
            case "crossbow":
                c.Line(3, 13, 11, 5, m.Mid); c.Line(4, 13, 12, 5, m.Dark); c.Line(3, 12, 10, 5, m.Light);
                c.Line(6, 3, 14, 11, s2.Mid); c.Line(6, 2, 14, 10, s2.Light);
                // The string shares the diagonal of the bow's middle tone, so it replaces that
                // tone except at the two end pixels.
                c.Line(7, 4, 13, 10, Rgba.Hex("#e8e0c8"));
                if (it.Style == "heavy") { c.Set(7, 9, a.Shine); c.Set(9, 7, a.Shine); }
                break;
            case "wand":
                c.Line(3, 13, 11, 5, m.Mid); c.Line(3, 12, 10, 5, m.Light);
                if (it.Style == "oak") { c.Line(4, 13, 12, 5, m.Dark); c.Set(7, 8, m.Dark); }
                c.ShadedEllipse(12, 4, 2.2, 2.2, s2);
                c.Set(14, 2, s2.Shine);
                if (it.Style == "rod") { c.Set(13, 1, a.Light); c.Set(15, 4, a.Light); c.Set(10, 2, s2.Light); }
                break;
            case "book":
                c.FillRect(3, 2, 10, 12, m.Mid); c.VLine(3, 2, 13, m.Light); c.HLine(3, 12, 2, m.Light);
                c.VLine(12, 3, 13, m.Dark); c.HLine(4, 12, 13, Rgba.Hex("#f4efe0"));
                c.VLine(5, 3, 12, m.Dark);
                if (it.Style == "codex") { c.Set(9, 5, s2.Shine); c.HLine(7, 11, 7, s2.Mid); c.VLine(9, 5, 10, s2.Mid); c.Set(8, 6, s2.Light); c.Set(10, 6, s2.Light); c.Set(8, 8, s2.Light); c.Set(10, 8, s2.Light); }
                else { c.VLine(9, 5, 10, s2.Mid); c.HLine(7, 11, 7, s2.Mid); }
                break;
            case "shield":
                // ShieldFace has no heater case, so a scutum gets its default outline and cross
                // here. The 1.25 widens the half-width from 5 to 6.25 and is above the limit under
                // which emblems are dropped.
                Humanoid.Shields.ShieldFace(c, 8, 7.5, it.Style == "scutum" ? "heater" : it.Style, m, s2, a, 1.25);
                break;
            case "arrow":
                for (int i = 0; i < 3; i++)
                {
                    // Offsets of -2, 0 and 2 use the full width: the left arrow's feather is in
                    // column 0 and the right arrow's tip in column 15.
                    int o = i * 2 - 2;
                    c.Line(3 + o, 13, 12 + o, 4, m.Mid);
                    c.Set(12 + o, 3, a.Light); c.Set(13 + o, 4, a.Light); c.Set(13 + o, 3, a.Shine);
                    c.Set(3 + o, 12, Rgba.Hex(it.Second ?? "#eeeeee")); c.Set(2 + o, 13, Rgba.Hex(it.Second ?? "#eeeeee"));
                }
                c.HLine(5, 9, 10, Ramp.From("#a8322d").Mid);
                break;
            case "armor":
            {
                // A cape item keeps its main ramp for the cape itself, so the garment under it
                // takes the second.
                var body = it.Style == "cape" ? s2 : m;
                c.FillPolygon([(3, 3), (6, 2), (10, 2), (13, 3), (14, 7), (12, 7), (12, 14), (4, 14), (4, 7), (2, 7)], body.Mid);
                c.Line(3, 3, 2, 7, body.Light); c.HLine(6, 10, 2, body.Light); c.Line(13, 3, 14, 7, body.Dark);
                c.VLine(11, 7, 14, body.Dark); c.VLine(5, 7, 13, body.Light);
                // The neck is cut out before the style details because some of them, such as the
                // cloak's panel and the plate's collar line, paint into row 3 again; cutting later
                // would erase them.
                c.FillRect(6, 2, 4, 2, Rgba.Clear);
                // The parity of x + y makes a checkerboard of links. Style plates gets it too and
                // then covers rows 5 to 7 with a solid band on the next line, so that order
                // matters; plate is a different style with a diagonal stripe.
                if (it.Style is "mail" or "plates") for (int y = 5; y < 14; y++) for (int x = 5; x < 11; x++) if (((x + y) & 1) == 0) c.Set(x, y, m.Light);
                if (it.Style == "plates") { c.FillRect(5, 5, 6, 3, s2.Mid); c.HLine(5, 10, 5, s2.Shine); }
                if (it.Style == "vest") { c.VLine(8, 4, 13, s2.Dark); c.Set(7, 6, s2.Light); c.Set(7, 9, s2.Light); }
                if (it.Style == "cuirass") { c.VLine(8, 5, 11, m.Dark); c.HLine(5, 10, 7, m.Light); for (int x = 4; x < 12; x += 2) c.VLine(x, 12, 14, s2.Mid); }
                if (it.Style == "cape") { c.FillRect(6, 3, 4, 11, m.Mid); c.FillRect(3, 1, 2, 4, s2.Light); c.FillRect(11, 1, 2, 4, s2.Dark); c.Set(8, 4, a.Shine); }
                if (it.Style == "cloak") { c.FillPolygon([(6, 3), (10, 3), (9, 14), (7, 14)], s2.Mid); c.Set(8, 4, a.Light); }
                if (it.Style == "plate") { c.Line(4, 5, 11, 12, s2.Mid); c.Line(4, 6, 11, 13, s2.Dark); c.HLine(5, 10, 3, a.Light); }
                break;
            }
            case "helmet":
            {
                // A hood is complete by itself and leaves the case early, before the dome that the
                // other helmets share.
                if (it.Style == "hood")
                {
                    c.FillPolygon([(8, 1), (13, 5), (14, 13), (2, 13), (3, 5)], m.Mid);
                    c.FillEllipse(8, 9, 3.5, 3.5, Rgba.Hex("#1e1a24"));
                    c.Line(8, 1, 3, 5, m.Light); c.Line(8, 1, 13, 5, m.Dark);
                    break;
                }
                c.ShadedEllipse(8, 9, 6, 6, m, 0.1);
                // Clearing rows 10 to 15 cuts the ball down to a dome; brims and cheek pieces
                // reach into those rows, so they must follow.
                c.FillRect(1, 10, 14, 6, Rgba.Clear);
                if (it.Style == "cap") { c.HLine(2, 13, 10, s2.Mid); c.HLine(1, 14, 11, s2.Dark); c.Set(8, 3, s2.Dark); }
                else
                {
                    c.FillRect(2, 9, 3, 5, m.Mid); c.FillRect(11, 9, 3, 5, m.Dark); c.VLine(2, 9, 13, m.Light);
                    c.HLine(2, 13, 9, m.Dark);
                    if (it.Style == "helm") c.VLine(8, 9, 13, m.Light);
                }
                if (it.Style == "horned") { c.FillPolygon([(3, 6), (0, 1), (1, 6)], s2.Mid); c.FillPolygon([(13, 6), (15, 1), (15, 6)], s2.Light); c.Set(0, 1, s2.Shine); }
                // The crest is an arch made by integer division: column 7 starts at row 1, columns
                // 3 and 12 at row 3, and each column runs down to row 4.
                if (it.Style == "crested") for (int x = 3; x <= 12; x++) { c.VLine(x, 1 + Math.Abs(x - 7) / 2, 4, s2[x < 7 ? 2 : 1]); }
                break;
            }
            case "legs":
                c.FillRect(4, 2, 8, 3, m.Mid); c.FillRect(4, 5, 3, 9, m.Mid); c.FillRect(9, 5, 3, 9, m.Mid);
                c.VLine(4, 2, 13, m.Light); c.VLine(11, 2, 13, m.Dark); c.VLine(6, 5, 13, m.Dark); c.VLine(9, 5, 13, m.Light);
                // The opacity test keeps links out of the gap between the legs, columns 7 and 8
                // below row 4.
                if (it.Style == "chain") for (int y = 3; y < 14; y++) for (int x = 4; x < 12; x++) if (((x + y) & 1) == 0 && c.IsOpaque(x, y)) c.Set(x, y, m.Light);
                if (it.Style == "greaves") { c.FillRect(4, 8, 3, 5, m.Light); c.FillRect(9, 8, 3, 5, m.Light); c.HLine(4, 11, 2, s2.Mid); }
                break;
            case "boots":
                // Each foot is 6 wide, so starts of 2 and 9 fill columns 2 to 7 and 9 to 14 and
                // leave column 8 open between the boots.
                foreach (int x0 in new[] { 2, 9 })
                {
                    c.FillRect(x0, 3, 4, 9, m.Mid); c.FillRect(x0, 10, 6, 3, m.Mid);
                    c.VLine(x0, 3, 12, m.Light); c.HLine(x0, x0 + 5, 12, m.Dark); c.HLine(x0, x0 + 3, 3, m.Light);
                    if (it.Style == "sabatons") { c.HLine(x0, x0 + 3, 6, m.Dark); c.Set(x0 + 1, 4, m.Shine); }
                }
                break;
            case "gloves":
                foreach (int x0 in new[] { 2, 9 })
                {
                    c.FillRect(x0, 5, 5, 6, m.Mid); c.FillRect(x0, 2, 1, 3, m.Mid); c.FillRect(x0 + 2, 1, 1, 4, m.Mid); c.FillRect(x0 + 4, 2, 1, 3, m.Mid);
                    c.FillRect(x0, 11, 5, 3, it.Style == "gauntlets" ? m.Light : m.Dark);
                    c.VLine(x0, 5, 10, m.Light); c.VLine(x0 + 4, 5, 10, m.Dark);
                }
                break;
            case "ring":
                // Skipping pixels whose squared distance is 0.4 or less leaves a hole about 0.63
                // of each radius, near 3.2 by 2.8 pixels from the centre.
                c.ForEllipse(8, 9, 5, 4.5, (x, y, nx, ny) => { if (nx * nx + ny * ny > 0.4) c.Set(x, y, m[Shade.Dome(nx, ny)]); });
                if (it.Style != "band") c.ShadedEllipse(8, 4.5, 2.5, 2.5, s2);
                if (it.Style == "stinger") { c.Line(8, 2, 11, 0, s2.Mid); }
                break;
            case "amulet":
                // The cords meet at (8, 7) and are drawn first so that the pendant covers their
                // join.
                c.Line(3, 1, 8, 7, s2.Mid); c.Line(13, 1, 8, 7, s2.Mid);
                switch (it.Style)
                {
                    case "feather": c.FillPolygon([(8, 6), (11, 9), (9, 15), (7, 10)], m.Mid); c.Line(8, 7, 9, 14, m.Dark); break;
                    case "fang": c.FillPolygon([(6, 7), (10, 7), (8, 15)], m.Mid); c.Line(6, 7, 8, 14, m.Light); break;
                    case "garlic": c.ShadedEllipse(8, 11, 4, 3.5, m); c.VLine(8, 7, 9, m.Dark); c.Line(6, 9, 7, 13, m.Dark); break;
                    default: c.FillRect(7, 7, 2, 8, m.Mid); c.FillRect(5, 9, 6, 2, m.Mid); c.ShadedEllipse(8, 6, 2, 2, m); c.Set(8, 6, s2.Light); break;
                }
                break;
            case "torch":
                c.Line(5, 14, 9, 6, m.Mid); c.Line(6, 14, 10, 6, m.Dark);
                c.ShadedEllipse(10, 4, 3, 3.5, Ramp.From("#ff8a20"));
                c.ShadedEllipse(10, 4.5, 1.5, 2, Ramp.From("#ffe060"));
                c.Set(10, 0, Ramp.From("#ff8a20").Light);
                break;
            case "potion":
            {
                bool great = it.Style == "great";
                // Radius and neck move together: radius 4 puts the top of the glass at row 6 under
                // a neck on rows 3 to 5, and radius 5 puts it at row 5 under rows 2 to 4.
                double r = great ? 5 : 4;
                c.ShadedEllipse(8, 10, r, r, m);
                c.FillRect(6, great ? 2 : 3, 4, 3, Rgba.Hex("#d8e8f0"));
                c.FillRect(6, great ? 1 : 2, 4, 1, Ramp.From("#8a5a2b").Mid);
                c.Set(6, 8, Rgba.Hex("#ffffff"));
                if (it.Style == "vial") { c.Clone(); }
                if (great) c.HLine(4, 11, 10, s2.Mid);
                break;
            }
            case "food":
                switch (it.Style)
                {
                    case "apple": case "wildapple":
                        c.ShadedEllipse(8, 9, it.Style == "apple" ? 5 : 4, it.Style == "apple" ? 5 : 4, m);
                        c.VLine(8, 2, 4, Ramp.From("#6b4a2b").Mid); c.FillRect(9, 2, 3, 2, Ramp.From("#4aa03a").Mid);
                        break;
                    case "bread": c.ShadedEllipse(8, 9, 6.5, 4.5, m); c.Line(5, 7, 6, 9, m.Dark); c.Line(8, 6, 9, 8, m.Dark); c.Line(11, 7, 12, 9, m.Dark); break;
                    case "meat":
                        c.ShadedEllipse(7, 8, 5, 4.5, m); c.Line(10, 11, 13, 14, Rgba.Hex("#f0e8d8")); c.ShadedEllipse(14, 14, 1.5, 1.5, Ramp.From("#f0e8d8"));
                        break;
                    case "claw": c.ShadedEllipse(7, 10, 4.5, 3.5, m); c.FillPolygon([(9, 8), (14, 3), (12, 8)], m.Light); c.FillPolygon([(9, 10), (15, 7), (12, 11)], m.Mid); break;
                    default: foreach (var (x, y) in new[] { (5, 6), (9, 5), (7, 9), (11, 9), (6, 12), (10, 12) }) c.ShadedEllipse(x, y, 2, 2.5, m); c.Line(8, 1, 8, 4, Ramp.From("#6b8a3a").Mid); break;
                }
                break;
            case "gold":
                if (it.Style == "coin") { c.ShadedEllipse(8, 8, 5.5, 5.5, Ramp.From("#e0b040")); c.ShadedEllipse(8, 8, 3.5, 3.5, Ramp.From("#c89830"), 0.2); c.VLine(8, 6, 10, Ramp.From("#fff0a0").Mid); }
                else
                {
                    bool sack = it.Style == "sack";
                    // The sack is taller than the other bag: its top is at 9.5 - 5.5 = 4, so its
                    // neck starts at row 2, while 10.5 - 4.5 = 6 goes with a neck that starts at
                    // row 4.
                    c.ShadedEllipse(8, sack ? 9.5 : 10.5, sack ? 6.5 : 5, sack ? 5.5 : 4.5, m);
                    c.FillRect(6, sack ? 2 : 4, 4, 3, m.Light); c.HLine(5, 10, sack ? 5 : 6, Ramp.From("#5a3a22").Mid);
                    c.ShadedEllipse(8, sack ? 11 : 11, 2, 2, Ramp.From("#e0b040"));
                }
                break;
            default:
                Material(c, it, m, s2);
                break;
        }
        return c;
    }

    /// <summary>
    /// Takes kinds without a recipe in Draw and uses only the main and second ramps, plus a few
    /// fixed colours. Names such as feather and fang also occur as amulet styles in Draw, but those
    /// are separate drawings, so a change here does not reach them.
    /// </summary>
    private static void Material(Canvas c, ItemLook it, Ramp m, Ramp s2)
    {
        switch (it.Style)
        {
            case "feather": c.FillPolygon([(3, 14), (6, 7), (12, 1), (11, 7)], m.Mid); c.Line(3, 14, 11, 3, m.Dark); c.Line(7, 7, 11, 2, m.Shine); break;
            case "leg": c.ShadedEllipse(9, 6, 4, 4.5, m); c.Line(7, 9, 4, 14, m.Mid); c.Line(8, 9, 5, 14, m.Dark); c.HLine(2, 5, 14, m.Light); break;
            case "paw": c.ShadedEllipse(8, 10, 4, 3.5, m); foreach (var (x, y) in new[] { (4, 5), (7, 4), (10, 4), (13, 5) }) c.ShadedEllipse(x, y, 1.5, 1.8, m); c.ShadedEllipse(8, 10.5, 2, 1.5, Ramp.From("#c8a0a0")); break;
            case "fur": c.FillPolygon([(2, 4), (14, 3), (13, 13), (3, 13)], m.Mid); for (int x = 3; x < 14; x += 2) c.Line(x, 4, x - 1, 12, m.Dark); c.HLine(2, 13, 4, m.Light); break;
            case "staff": c.Line(3, 14, 12, 1, m.Mid); c.Line(4, 14, 13, 1, m.Dark); c.Line(3, 13, 11, 1, m.Light); c.FillRect(6, 8, 3, 2, Ramp.From("#c8a060").Mid); break;
            // Both flap lines end at (8, 9), where the seal then covers their join.
            case "letter": c.FillRect(2, 4, 12, 9, m.Mid); c.Line(2, 4, 8, 9, m.Dark); c.Line(13, 4, 8, 9, m.Dark); c.ShadedEllipse(8, 9, 1.8, 1.8, s2); c.HLine(2, 13, 4, m.Light); break;
            case "crate": c.FillRect(2, 4, 12, 10, m.Mid); c.HLine(2, 13, 4, m.Light); c.HLine(2, 13, 9, m.Dark); c.VLine(8, 4, 13, m.Dark); c.FillRect(6, 7, 4, 3, s2.Mid); break;
            case "scroll": c.FillRect(3, 3, 10, 10, m.Mid); c.ShadedEllipse(3, 8, 1.5, 5.5, m); c.ShadedEllipse(13, 8, 1.5, 5.5, m); for (int y = 5; y < 12; y += 2) c.HLine(5, 11, y, m.Dark); c.ShadedEllipse(8, 12, 1.5, 1.5, s2); break;
            case "flask": c.ShadedEllipse(8, 10, 4.5, 4.5, m); c.FillRect(7, 2, 2, 4, s2.Mid); c.FillRect(6, 1, 4, 1, s2.Dark); c.Set(6, 8, Rgba.Hex("#ffffff")); break;
            case "clover": foreach (var (x, y) in new[] { (5, 5), (10, 5), (5, 10), (10, 10) }) c.ShadedEllipse(x, y, 3, 3, m); c.Line(8, 8, 11, 15, Ramp.From("#2f6a2a").Mid); break;
            // Eyes are painted in the outline colour rather than cut out, so the face stays a
            // solid shape.
            case "mask": c.ShadedEllipse(8, 8, 6, 6.5, m); c.FillRect(4, 6, 3, 2, Rgba.Outline); c.FillRect(9, 6, 3, 2, Rgba.Outline); c.VLine(8, 7, 11, m.Dark); c.HLine(6, 10, 12, m.Dark); break;
            case "crystal": c.FillPolygon([(8, 1), (13, 6), (10, 15), (5, 14), (3, 6)], m.Mid); c.Line(8, 1, 3, 6, m.Shine); c.Line(8, 1, 8, 15, m.Light); c.Line(13, 6, 10, 15, m.Dark); break;
            case "ore": c.ShadedEllipse(8, 9, 6, 5, m); foreach (var (x, y) in new[] { (6, 7), (10, 9), (8, 11), (5, 10) }) { c.Set(x, y, s2.Shine); c.Set(x + 1, y, s2.Mid); } break;
            case "token": c.ShadedEllipse(8, 8, 6, 6, s2); c.ShadedEllipse(8, 8, 4, 4, m); c.Set(6, 7, Rgba.Outline); c.Set(10, 7, Rgba.Outline); c.HLine(6, 10, 10, m.Dark); break;
            case "tail": c.Line(2, 4, 6, 10, m.Mid); c.Line(6, 10, 13, 12, m.Mid); c.Line(3, 4, 7, 10, m.Light); break;
            case "tusk": c.FillPolygon([(3, 13), (5, 13), (13, 3), (12, 2), (4, 8)], m.Mid); c.Line(4, 12, 12, 3, m.Light); break;
            case "wing": c.FillPolygon([(2, 4), (14, 2), (12, 7), (10, 6), (8, 10), (6, 8), (3, 12)], m.Mid); c.Line(2, 4, 14, 2, m.Light); c.Line(5, 4, 6, 9, m.Dark); c.Line(9, 3, 9, 8, m.Dark); break;
            // The point (8, 9) pulls the lower edge up between (10, 13) and (6, 13), which splits
            // the tooth into two roots.
            case "tooth": c.FillPolygon([(4, 3), (12, 3), (10, 13), (8, 9), (6, 13)], m.Mid); c.HLine(4, 11, 3, m.Light); break;
            case "silk": c.ShadedEllipse(8, 9, 5, 5, m); c.Line(4, 6, 12, 12, m.Dark); c.Line(4, 11, 12, 6, m.Dark); c.Line(8, 1, 8, 4, m.Light); break;
            case "bone": c.Line(4, 12, 12, 4, m.Mid); c.Line(4, 11, 11, 4, m.Light); c.ShadedEllipse(3, 13, 2, 2, m); c.ShadedEllipse(13, 3, 2, 2, m); break;
            case "stinger": c.FillPolygon([(3, 13), (9, 6), (12, 2), (11, 7), (6, 13)], m.Mid); c.Set(12, 2, Rgba.Hex("#f4f0e0")); c.Line(4, 12, 10, 5, m.Light); break;
            case "emblem": c.FillPolygon([(3, 2), (13, 2), (13, 9), (8, 14), (3, 9)], m.Mid); c.FillPolygon([(6, 5), (10, 5), (8, 10)], s2.Mid); c.HLine(3, 13, 2, m.Light); break;
            case "horn": c.FillPolygon([(2, 12), (6, 14), (13, 4), (12, 1), (9, 5)], m.Mid); c.Line(3, 12, 12, 2, m.Light); c.Line(5, 10, 7, 12, m.Dark); break;
            case "fang": c.FillPolygon([(6, 2), (10, 2), (8, 14)], m.Mid); c.Line(6, 2, 8, 13, m.Light); c.Set(8, 14, s2.Mid); break;
            case "antler": c.Line(3, 14, 8, 4, m.Mid); c.Line(6, 8, 2, 4, m.Mid); c.Line(8, 4, 12, 1, m.Mid); c.Line(8, 6, 13, 6, m.Mid); c.Line(4, 13, 9, 4, m.Dark); break;
            default: c.ShadedEllipse(8, 8, 5, 5, m); break;
        }
    }

    /// <summary>The yellow corner star of quest materials (top right, on the 32×32 icon).</summary>
    public static void QuestStar(Canvas icon)
    {
        var star = new PixelGrid(
            "...y...",
            "...y...",
            "yyyYyyy",
            ".yYYYy.",
            "..yYy..",
            ".yy.yy.",
            ".y...y.");
        // Placing the 7-wide grid at Width - 8 gives columns 24 to 30 and rows 1 to 7, a margin of
        // one pixel at the right and the top. Lower-case y is the gold body and upper-case Y the
        // pale centre; dots have no colour in the map.
        star.Stamp(icon, icon.Width - 8, 1, new Dictionary<char, Rgba> { ['y'] = Rgba.Hex("#ffd23f"), ['Y'] = Rgba.Hex("#fff6a0") });
    }
}
