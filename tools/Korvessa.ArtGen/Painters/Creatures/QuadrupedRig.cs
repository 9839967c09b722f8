/*
 * Draws a four-legged creature, one animation frame per call, on a fresh 48 by 48 canvas. Draw
 * looks up the proportions for the creature's kind and size, turns clip and frame into body
 * offsets, and hands over to Side for the right-facing view or to Front for the other two. Both
 * paint from the farthest part to the nearest, since later pixels cover earlier ones. Tail serves
 * both views, while Leg and Head belong to Side and Ears to Front. No state survives a call, so
 * frames can be drawn in any order.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Creatures;

/// <summary>Four-legged beasts: wolves, lions, boars, hares, rats. Side view for east and west, front and back views.</summary>
public sealed class QuadrupedRig : IRig
{
    /// <summary>
    /// Must agree with the canvas size created in Draw.
    /// </summary>
    public (int W, int H) Canvas => (48, 48);
    public (int X, int Y) Pivot => (24, 44);
    /// <summary>
    /// The row side-view feet end on, one above the pivot's 44. Body height is worked out upwards
    /// from here, so moving it shifts the whole animal.
    /// </summary>
    private const int Ground = 43;

    /// <summary>
    /// Half the body length plus one pixel: a length of 20 gives 11, and the rat's 11 gives 6.5.
    /// </summary>
    public double ShadowRadius(CreatureLook look) => Dim(look).Len / 2.0 + 1;
    /// <summary>
    /// Any clip other than idle and walk has three frames. The walk tables in Side and Front hold
    /// four entries and are indexed directly, so a longer walk needs longer tables or it throws.
    /// </summary>
    public int Frames(string clip) => clip switch { "idle" => 2, "walk" => 4, _ => 3 };

    /// <summary>
    /// Sizes in whole pixels. Integer halves round down while halves by 2.0 do not, so an H of 9
    /// gives 4 in a position but 4.5 in an ellipse radius.
    /// </summary>
    private sealed record Dims(int Len, int H, int Leg, int Head);

    /// <summary>
    /// The first matching row wins, so rat, hare and boar keep their size even when the look says
    /// "large". Wolves, lions and unknown or null kinds fall to the last two rows, where size
    /// decides.
    /// </summary>
    private static Dims Dim(CreatureLook l) => (l.Kind, l.Size) switch
    {
        ("rat", _) => new Dims(11, 6, 2, 5),
        ("hare", _) => new Dims(11, 7, 3, 6),
        ("boar", _) => new Dims(19, 10, 4, 8),
        (_, "large") => new Dims(24, 11, 8, 9),
        _ => new Dims(20, 9, 7, 8),
    };

    public Canvas Draw(CreatureLook look, Facing facing, string clip, int frame)
    {
        var c = new Canvas(48, 48);
        var d = Dim(look);
        var fur = look.BodyRamp;
        var belly = look.SecondRamp;
        // Negative values raise the body: walking lifts it a row on odd frames, and idling sinks
        // it a row on frame 1.
        int bob = clip == "walk" && frame % 2 == 1 ? -1 : clip == "idle" && frame == 1 ? 1 : 0;
        // An attack draws back 2 pixels, springs to 3 ahead, then settles at 1 ahead.
        int lunge = clip == "atk" ? frame switch { 0 => -2, 1 => 3, _ => 1 } : 0;
        bool hop = look.Kind == "hare" && clip == "walk";
        // Replaces the walking bob for a hare with 0, -3, -2, 0. The feet stay tied to Ground, so
        // the legs stretch as the body rises.
        if (hop) bob = frame switch { 1 => -3, 2 => -2, _ => 0 };
        switch (facing)
        {
            case Facing.Right: Side(c, look, d, fur, belly, clip, frame, bob, lunge); break;
            case Facing.Down: Front(c, look, d, fur, belly, clip, frame, bob, lunge, true); break;
            // Any facing other than Right or Down gets the back view.
            default: Front(c, look, d, fur, belly, clip, frame, bob, lunge, false); break;
        }
        return c;
    }

    /// <summary>
    /// Draws w slanted lines side by side from the hip to Ground. With hipX 10, footDx 2 and w 3
    /// the foot covers columns 12 to 14.
    /// </summary>
    private static void Leg(Canvas c, int hipX, int hipY, int footDx, Ramp r, int w, bool far)
    {
        var col = far ? r.Dark : r.Mid;
        for (int k = 0; k < w; k++) c.Line(hipX + k, hipY, hipX + k + footDx, Ground, col);
        // One darker paw pixel: the right column on a near leg, the left on a far one. A far leg
        // is already r.Dark, so its paw has to be darkened further to show.
        c.Set(hipX + footDx + (far ? 0 : w - 1), Ground, far ? Hsl.Darken(r.Dark, 0.05) : r.Dark);
    }

    private static void Side(Canvas c, CreatureLook look, Dims d, Ramp fur, Ramp belly, string clip, int frame, int bob, int lunge)
    {
        // For a length of 20, height of 9 and leg of 7 at rest, bodyBottom is 36, cy is 32 and
        // half is 10.
        int cx = 23 + lunge, bodyBottom = Ground - d.Leg + bob, cy = bodyBottom - d.H / 2;
        int half = d.Len / 2;
        // Feet reach out on frames 0 and 2 and pass under the hips on 1 and 3. The near front and
        // far hind legs take +swing and the other two -swing, so diagonal legs move together.
        int swing = clip == "walk" ? new[] { 2, 0, -2, 0 }[frame] : 0;
        int legW = d.Len >= 18 ? 3 : 2;
        // far legs
        Leg(c, cx + half - 4, cy + 1, -swing, fur, legW, true);
        Leg(c, cx - half + 2, cy + 1, swing, fur, legW, true);
        // tail
        Tail(c, look, cx - half, cy - 1, fur, belly, frame);
        // body
        c.ShadedEllipse(cx, cy, half + 0.5, d.H / 2.0 + 0.5, fur, 0.1, shine: false);
        for (int x = cx - half + 3; x < cx + half - 2; x++) c.Set(x, cy + d.H / 2 - 1, belly.Mid);
        if (look.Kind == "boar") for (int x = cx - half + 2; x < cx + half; x += 2) c.Set(x, cy - d.H / 2, fur.Dark);
        // Armour is drawn for the lion alone in this rig. It comes after the belly and before the
        // near legs, so those legs overlap the plate.
        if (look.Kind == "lion" && look.Armor is { } armor)
        {
            var a = Ramp.From(armor);
            c.ShadedEllipse(cx + 1, cy - 1, half - 2, d.H / 2.0 - 1, a, shine: true);
        }
        // near legs
        Leg(c, cx + half - 3, cy + 2, swing, fur, legW, false);
        Leg(c, cx - half + 3, cy + 2, -swing, fur, legW, false);
        // head
        int hx = cx + half - 1, hy = cy - d.H / 2 + (clip == "atk" && frame == 1 ? 2 : 0);
        // The head drops two rows on attack frame 1 only, but the mouth stays open through frame
        // 2.
        Head(c, look, d, fur, belly, hx, hy, clip == "atk" && frame >= 1);
    }

    /// <summary>
    /// x and y mark the tail's root. The wag follows the frame's parity in every clip; boar and
    /// hare tails ignore it, and kinds without a case have no tail.
    /// </summary>
    private static void Tail(Canvas c, CreatureLook look, int x, int y, Ramp fur, Ramp belly, int frame)
    {
        int wag = frame % 2;
        switch (look.Kind)
        {
            case "wolf": c.ShadedEllipse(x - 3, y + 2 + wag, 4, 2, fur, shine: false); c.Set(x - 6, y + 2 + wag, belly.Light); break;
            // The tuft takes the second colour, or the body colour when the look has none.
            case "lion": c.Line(x, y, x - 5, y + 4 - wag, fur.Dark); c.ShadedEllipse(x - 6, y + 4 - wag, 1.5, 1.5, Ramp.From(look.Second ?? look.Body)); break;
            case "boar": c.Set(x - 1, y, fur.Dark); c.Set(x - 2, y - 1, fur.Dark); break;
            case "hare": c.ShadedEllipse(x, y + 1, 2, 2, Ramp.From("#f4f0ea")); break;
            case "rat": c.Line(x, y + 2, x - 7, y + 3 + wag, Ramp.From(look.Accent ?? "#e0a0a8").Mid); break;
        }
    }

    /// <summary>
    /// Paints the side-view head around (hx, hy). The open flag and the look's eye colour affect
    /// only the lion and the default wolf head; the other kinds have outline-coloured eyes and no
    /// mouth change.
    /// </summary>
    private static void Head(Canvas c, CreatureLook look, Dims d, Ramp fur, Ramp belly, int hx, int hy, bool open)
    {
        var eye = look.EyeColor;
        int hs = d.Head;
        switch (look.Kind)
        {
            case "lion":
            {
                var mane = belly;
                // Mane first; the face then covers it two pixels further right and one lower,
                // leaving most of the ring visible behind.
                c.ShadedEllipse(hx, hy, hs / 2.0 + 2, hs / 2.0 + 2, mane, shine: false);
                c.ShadedEllipse(hx + 2, hy + 1, hs / 2.0, hs / 2.0 - 0.5, fur, 0.15, shine: false);
                c.FillRect(hx + 3, hy + 1, 4, 3, fur.Light);
                c.Set(hx + 6, hy + 1, Rgba.Outline);
                c.Set(hx + 3, hy - 1, eye == Rgba.Outline ? Rgba.Outline : eye);
                if (open) c.HLine(hx + 3, hx + 6, hy + 4, Rgba.Hex("#7a1a1a"));
                if (look.Collar is { } col) c.VLine(hx - 2, hy + 2, hy + 5, Ramp.From(col).Mid);
                break;
            }
            case "boar":
            {
                // Centred three rows below hy, which carries the boar's head low against its
                // shoulders.
                c.ShadedEllipse(hx + 1, hy + 3, hs / 2.0, hs / 2.0 - 0.5, fur, 0.1, shine: false);
                c.FillRect(hx + 4, hy + 3, 3, 3, Ramp.From("#c08a7a").Mid);
                c.Set(hx + 6, hy + 4, Rgba.Outline);
                var tusk = look.AccentRamp;
                c.Set(hx + 4, hy + 6, tusk.Light); c.Set(hx + 5, hy + 5, tusk.Light);
                c.Set(hx + 2, hy + 1, Rgba.Outline);
                c.FillPolygon([(hx - 2, hy), (hx, hy - 1), (hx - 1, hy - 4)], fur.Dark);
                break;
            }
            case "hare":
            {
                c.ShadedEllipse(hx + 1, hy, hs / 2.0, hs / 2.0 - 0.5, fur, 0.15, shine: false);
                c.FillRect(hx - 1, hy - 8, 2, 6, fur.Mid); c.VLine(hx - 1, hy - 8, hy - 3, fur.Light);
                c.FillRect(hx + 1, hy - 7, 2, 5, fur.Dark);
                c.Set(hx + 2, hy - 1, Rgba.Outline);
                c.Set(hx + 4, hy + 1, Ramp.From("#e8a0a8").Mid);
                break;
            }
            case "rat":
            {
                c.FillPolygon([(hx - 2, hy - 1), (hx - 2, hy + 4), (hx + 5, hy + 2)], fur.Mid);
                c.Set(hx + 5, hy + 2, Ramp.From(look.Accent ?? "#e0a0a8").Mid);
                c.ShadedEllipse(hx - 1, hy - 1, 1.8, 1.8, Ramp.From(look.Accent ?? "#e0a0a8"));
                c.Set(hx + 1, hy + 1, Rgba.Outline);
                break;
            }
            default:
            {
                // wolf: head, long snout, pointed ears
                c.ShadedEllipse(hx, hy, hs / 2.0, hs / 2.0 - 0.5, fur, 0.15, shine: false);
                // Three rows make the snout: the next two lines turn the top one light and the
                // bottom one belly-coloured, leaving fur in the middle. An open mouth adds a
                // fourth row underneath.
                c.FillRect(hx + 2, hy, 5, 3, fur.Mid);
                c.HLine(hx + 2, hx + 6, hy, fur.Light);
                c.HLine(hx + 2, hx + 6, hy + 2, belly.Mid);
                c.Set(hx + 7, hy, Rgba.Outline);
                if (open) { c.HLine(hx + 3, hx + 6, hy + 3, Rgba.Hex("#7a1a1a")); c.Set(hx + 5, hy + 3, Rgba.Hex("#ffffff")); }
                c.FillPolygon([(hx - 3, hy - 2), (hx, hy - 2), (hx - 2, hy - 7)], fur.Dark);
                c.Set(hx - 2, hy - 5, fur.Mid);
                c.Set(hx + 1, hy - 1, eye == Rgba.Outline ? Rgba.Outline : eye);
                if (look.Scar) { c.Set(hx, hy - 2, Rgba.Hex("#e8c0c0")); c.Set(hx + 1, hy - 3, Rgba.Hex("#e8c0c0")); }
                // The name col is also declared in the lion's case; the braces around each case
                // keep the two apart.
                if (look.Collar is { } col) { var r = Ramp.From(col); c.VLine(hx - 3, hy + 1, hy + 4, r.Mid); c.VLine(hx - 2, hy + 2, hy + 4, r.Dark); }
                break;
            }
        }
    }

    /// <summary>
    /// Serves both the front and back views. The back view adds a tail, puts the head above the
    /// body and returns before any face is painted.
    /// </summary>
    private static void Front(Canvas c, CreatureLook look, Dims d, Ramp fur, Ramp belly, string clip, int frame, int bob, int lunge, bool facingViewer)
    {
        int cx = 24, bodyBottom = Ground - d.Leg + bob;
        // w is half the body's width, so an H of 9 gives 6; it does not go below 4.
        int w = Math.Max(4, d.H / 2 + 2), cy = bodyBottom - d.H / 2;
        // The sign picks which diagonal pair is shortened: at 1 the dark left and lit right legs
        // lose a row, at -1 the other two, which reads as a lifted paw.
        int step = clip == "walk" ? new[] { 1, 0, -1, 0 }[frame] : 0;
        int legW = d.Len >= 18 ? 3 : 2;
        // legs: two front, two peeking behind
        int back = facingViewer ? 0 : 0;
        c.FillRect(cx - w + 1, cy + 1, legW, Ground - cy - 1 - Math.Max(0, step) + back, fur.Dark);
        c.FillRect(cx + w - legW - 1, cy + 1, legW, Ground - cy - 1 - Math.Max(0, -step), fur.Dark);
        if (!facingViewer) Tail(c, look, cx + 4, bodyBottom - 2, fur, belly, frame);
        c.ShadedEllipse(cx, cy, w + 0.5, d.H / 2.0 + 1.5, fur, 0.1, shine: false);
        if (look.Kind == "lion" && look.Armor is { } armor) c.ShadedEllipse(cx, cy - 1, w - 1, d.H / 2.0, Ramp.From(armor));
        int fl = Ground - (cy + 3);
        c.FillRect(cx - w + 2, cy + 3, legW, fl - Math.Max(0, -step), fur.Mid);
        c.FillRect(cx + w - legW - 2, cy + 3, legW, fl - Math.Max(0, step), fur.Mid);
        if (!facingViewer)
        {
            // back view: the head sits beyond the body
            int hy = cy - d.H / 2 - 2 - (clip == "atk" && frame == 1 ? 2 : 0);
            // hy lies two rows above the body's top, and attack frame 1 moves it two more up, away
            // from the viewer; the front view drops its head by two instead.
            if (look.Kind == "lion") c.ShadedEllipse(cx, hy, d.Head / 2.0 + 2, d.Head / 2.0 + 1.5, belly, shine: false);
            else c.ShadedEllipse(cx, hy, d.Head / 2.0, d.Head / 2.0 - 1, fur, 0.1, shine: false);
            Ears(c, look, cx, hy, d, fur);
            // Lies over the rump because the body is already painted. The lion's tail comes only
            // from the earlier call, behind the body.
            if (look.Kind != "lion") Tail(c, look, cx, bodyBottom - 1, fur, belly, frame);
            return;
        }
        // front view head, lower and in front
        int hy2 = cy + 1 + (clip == "atk" && frame == 1 ? 2 : 0) - (look.Kind == "hare" ? 1 : 0);
        int hr = d.Head / 2;
        if (look.Kind == "lion") c.ShadedEllipse(cx, hy2 - 1, hr + 3, hr + 2.5, belly, shine: false);
        // Ears precede the head here so that the face covers their bases; the back view paints
        // them after it.
        Ears(c, look, cx, hy2 - 1, d, fur);
        c.ShadedEllipse(cx, hy2, hr + 0.5, hr, fur, 0.2, shine: false);
        var eye = look.EyeColor;
        c.Set(cx - 2, hy2 - 1, eye); c.Set(cx + 2, hy2 - 1, eye);
        switch (look.Kind)
        {
            case "boar":
                c.FillRect(cx - 2, hy2 + 1, 4, 3, Ramp.From("#c08a7a").Mid); c.Set(cx - 1, hy2 + 2, Rgba.Outline); c.Set(cx + 1, hy2 + 2, Rgba.Outline);
                c.Set(cx - 3, hy2 + 3, look.AccentRamp.Light); c.Set(cx + 3, hy2 + 3, look.AccentRamp.Light);
                break;
            case "rat": case "hare":
                c.Set(cx, hy2 + 1, Ramp.From("#e8a0a8").Mid);
                break;
            default:
                c.FillRect(cx - 1, hy2 + 1, 3, 3, belly.Light);
                c.Set(cx, hy2 + 1, Rgba.Outline);
                if (clip == "atk" && frame >= 1) c.HLine(cx - 1, cx + 1, hy2 + 3, Rgba.Hex("#7a1a1a"));
                break;
        }
        // Runs along the head's lower edge for any kind with a collar colour.
        if (look.Collar is { } col) c.HLine(cx - hr, cx + hr, hy2 + hr, Ramp.From(col).Mid);
    }

    private static void Ears(Canvas c, CreatureLook look, int cx, int hy, Dims d, Ramp fur)
    {
        int hr = d.Head / 2;
        switch (look.Kind)
        {
            case "hare":
                c.FillRect(cx - 3, hy - 9, 2, 7, fur.Mid); c.FillRect(cx + 1, hy - 9, 2, 7, fur.Dark);
                c.VLine(cx - 3, hy - 9, hy - 3, fur.Light);
                break;
            case "rat":
                c.ShadedEllipse(cx - hr, hy - hr, 1.8, 1.8, Ramp.From(look.Accent ?? "#e0a0a8"));
                c.ShadedEllipse(cx + hr, hy - hr, 1.8, 1.8, Ramp.From(look.Accent ?? "#e0a0a8"));
                break;
            case "lion": case "boar":
                c.Set(cx - hr, hy - hr, fur.Dark); c.Set(cx + hr, hy - hr, fur.Dark);
                break;
            default:
                // The tip is hr + 4 rows above hy, so a head of 8 puts it 8 rows up. The left ear
                // is lit and the right one dark.
                c.FillPolygon([(cx - hr - 0.5, hy - 1), (cx - 1, hy - 2), (cx - hr + 0.5, hy - hr - 4)], fur.Mid);
                c.FillPolygon([(cx + hr + 0.5, hy - 1), (cx + 1, hy - 2), (cx + hr - 0.5, hy - hr - 4)], fur.Dark);
                break;
        }
    }
}
