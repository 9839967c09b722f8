/*
 * Paints head equipment around the skeleton's head box: one pass fills a rounded shell, then
 * add-ons follow according to style. Gear.Draw calls it for the "helmet" kind, and Gear.Overlay
 * outlines the front canvas afterwards, so no outline is drawn here. Every pixel goes on the front
 * canvas and later steps overwrite earlier ones, so the cowl, wings, nose strip, horns and crest
 * must come after the shell.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Caps, hoods and helmets over the head (they hide the hair layer).</summary>
public static class Headgear
{
    public static void Helmet(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        var second = item.SecondRamp;
        int top = s.HeadTop, h = s.HeadH;
        double cx = s.HeadCx, rx = s.Facing == Facing.Right ? s.HeadW / 2.0 - 0.5 : s.HeadW / 2.0, cy = top + h / 2.0;
        string style = item.Style;
        // Rows covered, counted down from HeadTop; styles not listed get 6. The hood is settled by
        // its face opening below instead.
        int depth = style switch { "cap" => 4, "hood" => h, "helm" => 6, _ => 6 };
        for (int y = top - 2; y <= top + h + 3; y++)
            for (int x = (int)(cx - rx - 2); x <= (int)(cx + rx + 2); x++)
            {
                // The pixel centre is tested against an ellipse one pixel larger than the head all
                // round, so the shell wraps it. With h = 12, row top - 1 gives ny = -6.5 / 7 and
                // can be painted, while row top - 2 gives -7.5 / 7 and is skipped.
                double nx = (x + 0.5 - cx) / (rx + 1), ny = (y + 0.5 - cy) / (h / 2.0 + 1);
                if (nx * nx + ny * ny > 1) continue;
                int rel = y - top;
                // a cap sits low at the back and covers the back of the head, where the hidden hair would be
                bool on = rel < depth || (style == "cap" && (s.Facing == Facing.Up ? rel < h - 3 : s.Facing == Facing.Right && nx < -0.15 && rel < h - 3));
                if (style is "helm" or "horned" or "crested" or "winged")
                {
                    bool sideGuard = s.Facing == Facing.Right ? nx < 0.1 && rel < h - 2 : Math.Abs(nx) > 0.7 && rel < h - 1;
                    if (s.Facing == Facing.Up) on = rel < h - 1;
                    else on = rel < depth || sideGuard;
                }
                if (style == "hood")
                {
                    // The opening starts at row 4 and stops short of the chin; from behind there
                    // is none, so the whole ellipse is cloth.
                    bool face = s.Facing == Facing.Down ? Math.Abs(nx) < 0.78 && rel >= 4 && rel < h - 1
                        : s.Facing == Facing.Right ? nx > 0.25 && rel >= 4 && rel < h - 1 : false;
                    on = !face;
                }
                if (!on) continue;
                int step = Shade.Dome(nx * 0.9, ny * 0.9, 0.05, shine: style != "hood");
                Rgba col = main[step];
                // With h = 12 the trim falls on row 3 and, where the cap runs down the back of the
                // head, on its last row, 8.
                if (style == "cap" && (rel == depth - 1 || (rel >= depth && rel == h - 4))) col = second.Mid;
                // The "or" list is a single pattern, so the row and width tests apply to all four
                // styles.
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
        // In profile the figure looks right, so only the wing on the left, at the back of the
        // head, is drawn.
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
            // The profile crest is an arch: k = 0 starts at top - 4 and k = -5 at top - 2. From
            // front or back it is seen end on, as a strip two pixels wide.
            if (s.Facing == Facing.Right)
                for (int k = -5; k <= 4; k++) { int y = top - 2 - (int)Math.Round(2 * (1 - k * k / 25.0)); front.VLine((int)cx + k, y, top, crest[k < 0 ? 2 : 1]); }
            else
                for (int y = top - 4; y < top + 2; y++) front.HLine((int)cx - 1, (int)cx, y, crest[y < top - 2 ? 2 : 1]);
        }
    }
}
