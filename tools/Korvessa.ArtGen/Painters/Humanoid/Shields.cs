/*
 * Paints shields for the figure and for the bag icons. Shield turns the skeleton's facing into a
 * position, a canvas, a set of ramps and a squash factor; ShieldFace does the drawing for it and
 * for ItemIcons. ShieldFace works in three passes: it fills the outline on a scratch canvas,
 * shades each opaque pixel of it onto the target as rim or face, then adds the emblem if the
 * shield is wide enough.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Shields on the off arm, and the painted shield faces the icons share.</summary>
public static class Shields
{
    public static void Shield(Canvas front, Canvas behind, Skeleton s, ItemLook item)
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
                // From behind, the inner side shows: a darkened rim colour replaces the face, and
                // rim takes the accent's place, so the emblem has no colour of its own.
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
        // Only the width is squashed: 0.45 gives a half-width of 2.25, while the height stays 6.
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
                // A pixel is rim when one of its four direct neighbours is empty, so the rim
                // follows the outline of whichever style was filled.
                bool edge = !shape.IsOpaque(x - 1, y) || !shape.IsOpaque(x + 1, y) || !shape.IsOpaque(x, y - 1) || !shape.IsOpaque(x, y + 1);
                double nx = (x + 0.5 - cx) / (r.W / 2.0), ny = (y + 0.5 - cy) / (r.H / 2.0);
                // The rim is lit from the top left: nx + ny is negative there, while the lower
                // right gets the dark tone.
                Rgba col = edge ? (nx + ny < 0 ? rim.Light : rim.Dark) : face[Shade.Dome(nx * 0.8, ny * 0.8, 0.1, shine: false)];
                // Every third column counted from the centre becomes a plank line; the remainder
                // of -3 % 3 is also 0, so both sides match.
                if (style == "round" && !edge && ((x - (int)cx) % 3 == 0)) col = face.Dark;
                c.Set(x, y, col);
            }
        int ix = (int)Math.Round(cx - 0.5), iy = (int)Math.Round(cy - 0.5);
        // The side view at 0.45 stops here with a plain face, whereas 1.0 and the icon's 1.25 go
        // on to the emblem.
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
}
