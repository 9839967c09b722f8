/*
 * Draws torso clothing for one body frame on two canvases: front for what lies over the body,
 * behind for cloth hanging at the wearer's back. Armor takes the torso box and arm joints from
 * BodyPainter, so the pieces line up with the body. It paints cape, body piece, sleeves and style
 * details in that order, and later steps cover earlier ones. A style that no branch knows still
 * gets a plain body piece and sleeves in the main ramp.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Vests, mail, plates, cuirasses, cloaks and capes over the torso and upper arms.</summary>
public static class BodyArmour
{
    public static void Armor(Canvas front, Canvas behind, Skeleton s, ItemLook item)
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
                    // The cape widens by one column on each side every four rows. The first row
                    // has y - top = -1, which integer division turns into 0, so it is not
                    // narrowed.
                    int spread = (y - top) / 4;
                    for (int x = tx - 1 - spread; x <= tx + tw + spread; x++)
                    {
                        double u = (x - (tx - 1 - spread)) / (double)(tw + 1 + 2 * spread) * 2 - 1;
                        int step = Shade.Cylinder(u);
                        // Each fourth column is one step darker, which reads as folds. They start
                        // below the shoulders, and step 0 is the darkest shade, hence the floor.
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
                // Facing right, the wearer's back is on the left, so a strip of cape shows beside
                // the torso and widens one column every six rows.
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
                    // A checkerboard of neighbouring shades suggests links. The lighter squares
                    // are capped at step 2, so the shine step is not used for them.
                    if (style == "mail" || style == "plates") col = ((x + y) & 1) == 0 ? main[Math.Min(2, step + 1)] : main[step];
                    if (style == "vest" && x == s.Cx + s.Lean - (s.Facing == Facing.Right ? -2 : 0) && (y - top) % 2 == 1 && s.Facing == Facing.Down) col = second.Dark;
                    // The outer column on each side keeps the main colour, so the cloak looks open
                    // over the second colour.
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
            // The sleeve stops two fifths of the way to the hand: a shoulder at y 16 and a hand at
            // y 26 give (48 + 52) / 5 = 20.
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
                // Strips hang on every second column from the hip row to three rows below it,
                // alternating between two shades.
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
                // The sash drops evenly across the torso: with tw 10 and a height of 12, column 0
                // is at top + 1 and column 9 at top + 10. The back view mirrors it, so it crosses
                // the same shoulder.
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
}
