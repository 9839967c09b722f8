/*
 * Places small ornaments directly on the figure, a few pixels each, for the "ring" and "amulet"
 * kinds of Gear.Draw. Gear.Overlay leaves rings uncut by the hand mask, since they lie on the hand
 * itself, while an amulet is erased wherever a hand passes over it.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Painters.Items;
using static Korvessa.ArtGen.Painters.Humanoid.Gear;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Rings on the off hand and amulets on the chest.</summary>
public static class Jewellery
{
    public static void Ring(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        var h = s.HandO;
        // False selects the off hand; when it is behind the body, the ring goes on the canvas that
        // the silhouette later cuts.
        var c = Pick(front, behind, BodyPainter.HandInFront(s, false));
        c.Set(h.X - 1, h.Y, item.MainRamp.Light);
        c.Set(h.X, h.Y, item.SecondRamp.Shine);
    }

    public static void Amulet(Canvas front, Canvas behind, Skeleton s, ItemLook item)
    {
        int top = BodyPainter.TorsoTop(s);
        // Adding the lean keeps the pendant on the chest when the torso tilts.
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
                // From behind only the chain at the neck shows, with no pendant.
                front.HLine(cx - 2, cx + 1, top, chain.Mid);
                break;
        }
    }
}
