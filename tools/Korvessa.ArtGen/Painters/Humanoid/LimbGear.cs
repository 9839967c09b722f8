/*
 * Covers the legs, feet and hands by recolouring the limb boxes that BodyPainter reports for the
 * pose, so the gear follows each frame without geometry of its own. Legs and Boots paint on the
 * front canvas, while Gloves picks a canvas for each hand. Legs stops at the row where Boots
 * starts, so a change to either height must consider the other.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Trousers and greaves, boots and gloves.</summary>
public static class LimbGear
{
    public static void Legs(Canvas front, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        var second = item.SecondRamp;
        foreach (var leg in BodyPainter.Legs(s))
        {
            // Leaves the last two rows of the leg bare for the foot; this final row is also the
            // top row of a boot.
            int bottom = leg.Bottom - 2;
            // The far leg uses a ramp shifted one tone darker, which separates it from the near
            // one.
            var r = leg.Back ? new Ramp(main.Dark, main.Dark, main.Mid, main.Light) : main;
            for (int y = leg.Top; y <= bottom; y++)
                for (int x = leg.X; x < leg.X + leg.W; x++)
                {
                    int step = x == leg.X ? 2 : x == leg.X + leg.W - 1 ? 0 : 1;
                    Rgba col = r[step];
                    // Links are a checkerboard: even squares go one step up, capped at 2. The
                    // right edge therefore alternates 0 and 1, while the left edge stays at 2.
                    if (item.Style == "chain") col = ((x + y) & 1) == 0 ? r[Math.Min(2, step + 1)] : r[step];
                    if (item.Style == "greaves" && y < leg.Top + 2) col = second[step];
                    front.Set(x, y, col);
                }
            if (item.Style == "greaves" && !leg.Back) front.Set(leg.X + 1, leg.Top + 3, main.Shine);
        }
        // hips
        var (tx, tw) = BodyPainter.TorsoSpan(s);
        // One row across the torso's full width joins the legs, drawn last so that it wins where
        // they overlap.
        for (int x = tx; x < tx + tw; x++) front.Set(x, s.HipY, item.Style == "greaves" ? second.Mid : main.Mid);
    }

    public static void Boots(Canvas front, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        foreach (var leg in BodyPainter.Legs(s))
        {
            var r = leg.Back ? new Ramp(main.Dark, main.Dark, main.Mid, main.Light) : main;
            int top = leg.Bottom - 2;
            for (int y = top; y <= leg.Bottom; y++)
                for (int x = leg.X; x < leg.X + leg.W; x++)
                    front.Set(x, y, y == top ? r.Light : x == leg.X + leg.W - 1 ? r.Dark : r.Mid);
            // In profile the toe sticks out one pixel ahead of the leg, on the bottom two rows.
            if (s.Facing == Facing.Right) { front.Set(leg.X + leg.W, leg.Bottom, r.Mid); front.Set(leg.X + leg.W, leg.Bottom - 1, r.Dark); }
            if (item.Style == "sabatons") front.Set(leg.X + 1, top + 1, r.Shine);
        }
    }

    public static void Gloves(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var main = item.MainRamp;
        foreach (bool w in new[] { true, false })
        {
            // Chosen per hand, because one can be in front of the body while the other is behind
            // it.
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
}
