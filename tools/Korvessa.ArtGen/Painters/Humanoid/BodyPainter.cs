/*
 * Draws a humanoid from a skeleton and a look, and returns the picture together with a silhouette
 * and a mask of the hands. Draw is the entry point: it paints the parts from back to front, in an
 * order that depends on the facing, so the sequence of calls decides what hides what. The geometry
 * helpers compute positions from the skeleton alone; the drawing code here and the armour painter
 * both use them, so a change there moves body and clothing together. No state is kept between
 * calls.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>A drawn body frame with the masks the equipment overlays need.</summary>
public sealed record BodyFrame(Canvas Image, Canvas Silhouette, Canvas Hands);

/// <summary>
/// Draws a humanoid body for a skeleton: legs, torso, arms, head, face and hair. The same geometry
/// helpers place the equipment, so overlays line up with the body pixel for pixel.
/// </summary>
public static class BodyPainter
{
    public static readonly Rgba Shadow = Rgba.Outline.WithAlpha(80);

    // ---- geometry shared with the equipment ----

    public static (int X, int W) TorsoSpan(Skeleton s) => (s.Cx + s.Lean - s.TorsoW / 2, s.TorsoW);

    public static int TorsoTop(Skeleton s) => s.ShoulderY;

    /// <summary>Leg rectangles (back leg first for side views): x, top, width, bottom (inclusive).</summary>
    public static IReadOnlyList<(int X, int Top, int W, int Bottom, bool Back)> Legs(Skeleton s)
    {
        int hip = s.HipY, ground = Skeleton.Ground;
        int w = s.Build == Build.Big ? 4 : 3;
        if (s.Facing == Facing.Right)
        {
            // In side view the back leg comes first so that the front leg is painted over it. A
            // lift raises the bottom of the leg while the hip stays in place, so a lifted leg is
            // drawn shorter.
            int x = s.Cx + s.Lean - 1;
            return
            [
                (x - 1 + s.LegBDx, hip, w, ground - s.LegBLift, true),
                (x + s.LegADx, hip, w, ground - s.LegALift, false),
            ];
        }
        // With Cx 16 a normal build gets legs on columns 12 to 14 and 17 to 19, a big one 11 to 14
        // and 17 to 20, and a small one 13 to 15 and 16 to 18.
        int gap = s.Build == Build.Big ? 2 : s.Build == Build.Small ? 0 : 1;
        return
        [
            (s.Cx - gap / 2 - w - (gap % 2) + 1 - 1, hip, w, ground - s.LegALift, false),
            (s.Cx + (gap + 1) / 2, hip, w, ground - s.LegBLift, false),
        ];
    }

    /// <summary>Shoulder joint for a hand: arms hang from the torso's outer columns.</summary>
    public static (int X, int Y) Shoulder(Skeleton s, bool weaponHand)
    {
        var (tx, tw) = TorsoSpan(s);
        int y = TorsoTop(s) + 1;
        if (s.Facing == Facing.Right) return (s.Cx + s.Lean + (weaponHand ? 0 : -1), y);
        // The weapon arm is on the viewer's left when the figure faces down and on the right when
        // it faces up, because the body has turned round. Comparing the two flags covers all four
        // cases.
        bool left = (s.Facing == Facing.Down) == weaponHand;
        return left ? (tx - 1, y) : (tx + tw, y);
    }

    public static (int X, int Y) Hand(Skeleton s, bool weaponHand) => weaponHand ? s.HandW : s.HandO;

    /// <summary>Which hands are drawn in front of the torso (the rest are hidden behind it).</summary>
    public static bool HandInFront(Skeleton s, bool weaponHand) => s.Facing switch
    {
        Facing.Down => true,
        Facing.Up => false,
        _ => weaponHand,
    };

    // ---- drawing ----

    public static BodyFrame Draw(Skeleton s, HumanoidLook look, bool outline = true)
    {
        var c = new Canvas(Skeleton.Size, Skeleton.Size);
        var hands = new Canvas(Skeleton.Size, Skeleton.Size);
        bool side = s.Facing == Facing.Right;
        // Facing up, both arms go first and the torso covers them. In side view the far arm goes
        // before the legs and the near arm last, over the head too. Facing down, both arms lie
        // over the torso but under the head.
        if (s.Facing == Facing.Up) { Arm(c, hands, s, look, true, false); Arm(c, hands, s, look, false, false); }
        if (side) Arm(c, hands, s, look, false, false);
        DrawLegs(c, s, look);
        DrawTorso(c, s, look);
        if (s.Facing == Facing.Down) { Arm(c, hands, s, look, true, true); Arm(c, hands, s, look, false, true); }
        DrawHead(c, s, look);
        if (side) Arm(c, hands, s, look, true, true);
        if (!outline) return new BodyFrame(c, c.Clone(), hands);
        // The order matters: the silhouette is copied after the outline and before the shadow, so
        // it contains the first and not the second. Without an outline the method has already
        // returned, and no shadow is drawn either.
        c.Outline();
        var silhouette = c.Clone();
        AddShadow(c, s);
        return new BodyFrame(c, silhouette, hands);
    }

    public static void AddShadow(Canvas c, Skeleton s, double rx = 7, double ry = 2.2)
    {
        // The shadow is drawn on its own canvas and copied only to pixels that are still clear, so
        // it appears under the figure although it is added last.
        var sh = new Canvas(c.Width, c.Height);
        sh.FillEllipse(s.Cx, Skeleton.Ground + 0.5, rx, ry, Shadow);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.Get(x, y).IsClear && !sh.Get(x, y).IsClear) c.Set(x, y, sh.Get(x, y));
    }

    public static void FillShadedRect(Canvas c, int x, int y, int w, int h, Ramp r, bool vertical = true)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // u runs from -1 at the left column to 1 at the right one. A single column counts
                // as the middle, which avoids dividing by zero.
                double u = w <= 1 ? 0 : (i / (double)(w - 1)) * 2 - 1;
                int step = Shade.Cylinder(u);
                // The bottom row is one step darker, but only for more than two rows; the two-row
                // shoes keep their full brightness.
                if (j == h - 1 && h > 2) step = Math.Max(0, step - 1);
                c.Set(x + i, y + j, r[step]);
            }
    }

    private static void DrawLegs(Canvas c, Skeleton s, HumanoidLook look)
    {
        foreach (var leg in Legs(s))
        {
            var pants = leg.Back ? Dim(look.Pants ?? look.Skin) : look.Pants ?? look.Skin;
            var shoes = leg.Back ? Dim(look.Shoes ?? look.Skin) : look.Shoes ?? look.Skin;
            // Bottom is inclusive and the shoes take the last two rows. With the hip at 24 and
            // Bottom at 30, trousers fill rows 24 to 28 and shoes 29 and 30.
            int shoeTop = leg.Bottom - 1;
            FillShadedRect(c, leg.X, leg.Top, leg.W, shoeTop - leg.Top, pants);
            FillShadedRect(c, leg.X, shoeTop, leg.W, 2, shoes);
            if (s.Facing == Facing.Right) c.Set(leg.X + leg.W, leg.Bottom, shoes.Mid);
            if (look.Bare && look.Face == "skull")
            {
                // bony shins: a dark gap down the middle
                for (int y = leg.Top + 1; y < shoeTop; y += 2) c.Set(leg.X + leg.W / 2, y, look.Skin.Dark);
            }
        }
        if (look.Skirt is { } skirt)
        {
            var (tx, tw) = TorsoSpan(s);
            // The skirt starts above the hip, but DrawTorso runs later and paints over the torso
            // columns down to HipY, so it shows mainly below that. The flare begins at HipY + 1,
            // three rows after top.
            int top = s.HipY - 2, bottom = Math.Min(Skeleton.Ground - 3, s.HipY + 4);
            for (int y = top; y <= bottom; y++)
            {
                // a narrow A-line: overlays are masked against every player body, so skirts stay close to the legs
                int flare = Math.Min(1, (y - top) / 3);
                for (int x = tx - flare; x < tx + tw + flare; x++)
                {
                    double u = (x - (tx - flare)) / (double)Math.Max(1, tw + 2 * flare - 1) * 2 - 1;
                    int step = Shade.Cylinder(u);
                    if (y == bottom) step = 0;
                    else if ((x - tx) % 3 == 2 && y > top + 1) step = Math.Max(0, step - 1);
                    c.Set(x, y, skirt[step]);
                }
            }
        }
    }

    /// <summary>
    /// Moves each shade one place down and drops the brightest, with a slightly darker new lowest
    /// shade. Limbs on the far side use it to recede.
    /// </summary>
    private static Ramp Dim(Ramp r) => new(Hsl.Darken(r.Dark, 0.05), r.Dark, r.Mid, r.Light);

    private static void DrawTorso(Canvas c, Skeleton s, HumanoidLook look)
    {
        var (tx, tw) = TorsoSpan(s);
        int top = TorsoTop(s), bottom = s.HipY;
        var shirt = look.Shirt ?? look.Skin;
        for (int y = top; y <= bottom; y++)
        {
            // In front and back views the top row loses one column on each side, which rounds the
            // shoulders. A female body loses it in the second row too; the Max below keeps the two
            // rules from adding up.
            int inset = look.Female && y <= top + 1 && s.Facing != Facing.Right ? 1 : 0;
            if (y == top && s.Facing != Facing.Right) inset = Math.Max(inset, 1);
            for (int x = tx + inset; x < tx + tw - inset; x++)
            {
                // u is measured over the full width, so an inset row keeps the same shade per
                // column as the rows under it.
                double u = (x - tx) / (double)(tw - 1) * 2 - 1;
                int step = Shade.Cylinder(u);
                if (y == bottom) step = Math.Max(0, step - 1);
                c.Set(x, y, shirt[step]);
            }
        }
        if (look.Bare && look.Face == "skull")
        {
            // Dark ribs go on every second row, then the spine is painted over them in one light
            // column.
            for (int y = top + 2; y < bottom - 1; y += 2) c.HLine(tx + 1, tx + tw - 2, y, look.Skin.Dark);
            c.VLine(s.Cx + s.Lean, top + 1, bottom - 1, look.Skin.Light);
        }
        if (look.Face == "mummy")
            for (int y = top + 1; y <= bottom; y += 2)
                c.Line(tx, y, tx + tw - 1, y + (y % 4 == 1 ? 1 : 0), look.Skin.Dark);
        // A skirt replaces the belt. The belt sits one row above the hip, with a gold buckle on
        // the body's centre column.
        if (look.Belt is { } belt && look.Skirt is null)
            for (int x = tx; x < tx + tw; x++) c.Set(x, bottom - 1, x == s.Cx + s.Lean ? Rgba.Hex("#d8b04a") : belt.Mid);
        if (look.Female && s.Facing == Facing.Down && look.Shirt is { } sh)
            c.HLine(tx + 2, tx + tw - 3, top + 3, sh.Dark);
    }

    /// <summary>
    /// An arm from shoulder to hand, two pixels thick and lit from the left. An arm drawn over the body leaves a
    /// darker crease on the cloth around it, so it reads in front of the torso.
    /// </summary>
    private static void Arm(Canvas c, Canvas hands, Skeleton s, HumanoidLook look, bool weaponHand, bool overBody)
    {
        var sh = Shoulder(s, weaponHand);
        var hand = Hand(s, weaponHand);
        var sleeve = look.Sleeves ?? look.Shirt ?? look.Skin;
        bool back = s.Facing == Facing.Right && !weaponHand;
        if (back) sleeve = Dim(sleeve);
        var skin = back ? Dim(look.Skin) : look.Skin;
        // Without separate sleeves, a shirt covers the whole arm unless the look is bare. When
        // Sleeves is set, it colours the upper half only and the forearm shows skin.
        var forearm = look.Sleeves is null && look.Shirt is not null && !look.Bare ? sleeve : skin;
        bool shadowSide = s.Facing != Facing.Right && sh.X > s.Cx;
        var arm = new Canvas(c.Width, c.Height);
        int mx = (sh.X + hand.X) / 2, my = (sh.Y + hand.Y) / 2;
        arm.ThickLine(sh.X, sh.Y, mx, my, 2, sleeve.Mid);
        arm.ThickLine(mx, my, hand.X, hand.Y, 2, forearm.Mid);
        var lit = arm.Clone();
        for (int y = 0; y < arm.Height; y++)
            for (int x = 0; x < arm.Width; x++)
            {
                var p = lit.Get(x, y);
                if (p.IsClear) continue;
                // The two halves are told apart by colour: a pixel equal to the sleeve's middle
                // shade belongs to the sleeve, and the rest to the forearm.
                var ramp = p == sleeve.Mid ? sleeve : forearm;
                // Light comes from the left, so each arm gets one shaded edge: a light left edge
                // normally, or a dark right edge when it hangs right of the centre.
                if (!shadowSide && lit.Get(x - 1, y).IsClear) arm.Set(x, y, ramp.Light);
                else if (shadowSide && lit.Get(x + 1, y).IsClear) arm.Set(x, y, ramp.Dark);
            }
        arm.FillRect(hand.X - 1, hand.Y - 1, 2, 2, skin.Mid);
        arm.Set(hand.X - 1, hand.Y - 1, skin.Light);
        arm.Set(hand.X, hand.Y, skin.Dark);
        if (overBody)
            for (int y = 0; y < arm.Height; y++)
                for (int x = 0; x < arm.Width; x++)
                {
                    // Darkens body pixels that touch the arm on one of four sides. It has to run
                    // before the arm is copied onto c, while c still shows the cloth beside it.
                    if (!arm.Get(x, y).IsClear || c.Get(x, y).IsClear) continue;
                    bool touches = !arm.Get(x - 1, y).IsClear || !arm.Get(x + 1, y).IsClear || !arm.Get(x, y - 1).IsClear || !arm.Get(x, y + 1).IsClear;
                    if (touches) c.Set(x, y, Hsl.Darken(c.Get(x, y), 0.16));
                }
        c.Blit(arm, 0, 0);
        // The mask records the hand in each facing, even when the torso is later painted over it.
        hands.FillRect(hand.X - 1, hand.Y - 1, 2, 2, skin.Mid);
    }

    private static void DrawHead(Canvas c, Skeleton s, HumanoidLook look)
    {
        int top = s.HeadTop, h = s.HeadH, w = s.HeadW;
        double cx = s.HeadCx, cy = top + h / 2.0;
        var skin = look.Skin;
        double rx = s.Facing == Facing.Right ? w / 2.0 - 0.5 : w / 2.0;
        switch (look.Face)
        {
            case "jackal":
                c.ShadedEllipse(cx, cy, rx - 1, h / 2.0, skin);
                // long snout and tall ears
                if (s.Facing == Facing.Down) { c.FillRect((int)cx - 2, (int)cy + 2, 4, 5, skin.Mid); c.FillRect((int)cx - 1, (int)cy + 6, 2, 1, Rgba.Outline); }
                if (s.Facing == Facing.Right) { c.FillRect((int)cx + 3, (int)cy + 1, 6, 4, skin.Mid); c.HLine((int)cx + 3, (int)cx + 8, (int)cy + 1, skin.Light); c.Set((int)cx + 8, (int)cy + 1, Rgba.Outline); }
                // One ear is enough in side view; the other views get a pair. The ears are drawn
                // for the back view too, while the snout is not.
                foreach (int ex in s.Facing == Facing.Right ? new[] { (int)cx - 2 } : new[] { (int)cx - 5, (int)cx + 3 })
                    c.FillPolygon([(ex, cy - 3), (ex + 3, cy - 3), (ex + 1.5, top - 7)], skin.Dark);
                break;
            case "wolf":
                c.ShadedEllipse(cx, cy, rx, h / 2.0, skin);
                if (s.Facing == Facing.Down)
                {
                    // a pale muzzle jutting towards the viewer: black nose on top, jaw with fangs below
                    int mx = (int)cx - 3, my = (int)cy + 1;
                    c.FillRect(mx, my, 6, 5, skin.Shine); c.HLine(mx, mx + 5, my + 4, skin.Light); c.VLine(mx + 5, my, my + 4, skin.Light);
                    c.FillRect(mx + 2, my, 2, 2, Rgba.Outline); c.Set(mx + 2, my, skin.Mid);
                    c.HLine(mx + 1, mx + 4, my + 5, Rgba.Outline); c.Set(mx + 1, my + 4, Rgba.Hex("#f4f0e8")); c.Set(mx + 4, my + 4, Rgba.Hex("#f4f0e8"));
                }
                if (s.Facing == Facing.Right)
                {
                    int mx = (int)cx + 3, my = (int)cy;
                    c.FillRect(mx, my, 7, 4, skin.Light); c.HLine(mx, mx + 6, my, skin.Shine); c.HLine(mx, mx + 5, my + 3, skin.Mid);
                    c.FillRect(mx + 6, my, 2, 2, Rgba.Outline);
                    c.HLine(mx + 1, mx + 5, my + 4, Rgba.Outline); c.Set(mx + 4, my + 3, Rgba.Hex("#f4f0e8"));
                }
                foreach (int ex in s.Facing == Facing.Right ? new[] { (int)cx - 3 } : new[] { (int)cx - 6, (int)cx + 3 })
                    c.FillPolygon([(ex, cy - 3), (ex + 4, cy - 3), (ex + 1, top - 4)], skin.Dark);
                break;
            default:
                // The head shape is placed six columns left of the rounded centre. DrawFace rounds
                // cx in the same way, so the eyes stay in place on the head; change both together.
                HairShapes.Head(s.Facing).Stamp(c, (int)Math.Round(cx) - 6, top, RampKeys.Of(skin));
                if (look.Face is "goblin" or "imp" or "vampire")
                {
                    // pointed ears
                    if (s.Facing != Facing.Right)
                    {
                        c.FillPolygon([(cx - rx, cy - 1), (cx - rx, cy + 2), (cx - rx - 4, cy - 3)], skin.Mid);
                        c.FillPolygon([(cx + rx, cy - 1), (cx + rx, cy + 2), (cx + rx + 4, cy - 3)], skin.Dark);
                    }
                    else c.FillPolygon([(cx - rx + 1, cy - 1), (cx - rx + 1, cy + 2), (cx - rx - 4, cy - 3)], skin.Dark);
                }
                if (look.Face == "mummy")
                    for (int y = top + 1; y < top + h; y += 2) c.Line((int)(cx - rx), y, (int)(cx + rx), y + 1, skin.Dark);
                if (look.Face == "wendigo")
                {
                    // a long bare skull with antlers
                    var bone = Ramp.From("#e8e0cc");
                    // The bone skull is painted over the normal head, one row lower and slightly
                    // taller, so the skin head serves as its base.
                    c.ShadedEllipse(cx, cy + 1, rx - 1, h / 2.0 + 1, bone, shine: false);
                    foreach (int sx in s.Facing == Facing.Right ? new[] { -1 } : new[] { -1, 1 })
                    {
                        // sx mirrors the antler. With cx 16, top 12 and sx 1, the main beam runs
                        // from (20, 13) to (24, 6) and the highest tips reach row 3.
                        int bx = (int)cx + sx * 4;
                        c.Line(bx, top + 1, bx + sx * 4, top - 6, bone.Dark);
                        c.Line(bx + sx * 2, top - 2, bx + sx * 6, top - 3, bone.Dark);
                        c.Line(bx + sx * 3, top - 4, bx + sx * 3, top - 9, bone.Mid);
                        c.Line(bx + sx * 4, top - 6, bx + sx * 7, top - 9, bone.Mid);
                    }
                }
                break;
        }
        // The face needs the finished head beneath it, and hair comes last so that it can fall
        // over the face.
        DrawFace(c, s, look, cx, cy);
        HairPainter.Draw(c, s, look);
    }

    private static void DrawFace(Canvas c, Skeleton s, HumanoidLook look, double cx, double cy)
    {
        if (s.Facing == Facing.Up) return;
        int ey = (int)Math.Round(cy) + 1;
        var eye = look.GlowEyes ? look.Eyes : look.Eyes;
        bool skull = look.Face is "skull" or "wendigo";
        if (s.Facing == Facing.Down)
        {
            // The eyes mirror each other about the line between two columns: with cx 16 they are
            // on 13 and 18, and the middle lies between 15 and 16.
            int l = (int)Math.Round(cx) - 3, r = (int)Math.Round(cx) + 2;
            if (skull)
            {
                // Sockets are two by two dark pixels, and a glow lights only the upper pixel
                // nearest the nose. Skull faces return early, so they get no ordinary eyes or
                // cheeks.
                c.FillRect(l - 1, ey - 1, 2, 2, Rgba.Outline); c.FillRect(r, ey - 1, 2, 2, Rgba.Outline);
                if (look.GlowEyes) { c.Set(l, ey - 1, eye); c.Set(r, ey - 1, eye); }
                c.HLine(l + 1, r, ey + 3, Rgba.Outline);
                for (int x = l + 1; x <= r; x += 2) c.Set(x, ey + 2, look.Skin.Light);
                return;
            }
            // Each eye is two pixels high, and its upper pixel is then replaced: by a lighter eye
            // colour when glowing, otherwise by a near-white glint.
            c.VLine(l, ey - 1, ey, eye); c.VLine(r, ey - 1, ey, eye);
            if (look.GlowEyes) { c.Set(l, ey - 1, Hsl.Lighten(eye, 0.3)); c.Set(r, ey - 1, Hsl.Lighten(eye, 0.3)); }
            else { c.Set(l, ey - 1, Rgba.Hex("#ffffff").Mix(eye, 0.2)); c.Set(r, ey - 1, Rgba.Hex("#ffffff").Mix(eye, 0.2)); }
            if (look.Face is "human" or "vampire" or "goblin")
            {
                // A blush of 35 percent pink sits one row below the eyes and one column outside
                // them.
                c.Set(l - 1, ey + 1, look.Skin.Light.Mix(Rgba.Hex("#ff8080"), 0.35));
                c.Set(r + 1, ey + 1, look.Skin.Light.Mix(Rgba.Hex("#ff8080"), 0.35));
            }
            if (look.Face == "goblin") { c.Set((int)cx, ey + 2, look.Skin.Dark); c.HLine((int)cx - 2, (int)cx + 1, ey + 3, Rgba.Outline); c.Set((int)cx - 2, ey + 4, Rgba.Hex("#f0f0e0")); }
            if (look.Face == "vampire") { c.Set((int)cx - 2, ey + 3, Rgba.Hex("#ffffff")); c.Set((int)cx + 1, ey + 3, Rgba.Hex("#ffffff")); }
            if (look.Face == "imp") c.HLine((int)cx - 2, (int)cx + 1, ey + 3, Rgba.Outline);
        }
        else
        {
            // In profile a single eye sits three columns ahead of the head's centre, towards the
            // right.
            int x = (int)Math.Round(cx) + 3;
            if (skull)
            {
                c.FillRect(x - 1, ey - 1, 2, 2, Rgba.Outline);
                if (look.GlowEyes) c.Set(x, ey - 1, eye);
                c.HLine(x - 1, x + 2, ey + 3, Rgba.Outline);
                return;
            }
            c.VLine(x, ey - 1, ey, eye);
            c.Set(x, ey - 1, look.GlowEyes ? Hsl.Lighten(eye, 0.3) : Rgba.Hex("#ffffff").Mix(eye, 0.2));
                        if (look.Face == "goblin") { c.Set(x + 3, ey + 1, look.Skin.Mid); c.Set(x + 4, ey + 1, look.Skin.Dark); }
        }
    }
}
