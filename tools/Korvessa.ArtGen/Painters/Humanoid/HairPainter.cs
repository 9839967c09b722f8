using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Hair drawn over the head from the hand-drawn styles of data/hair.json; a long style sways as the figure walks.</summary>
public static class HairPainter
{
    public static (int X, int Y) Origin(Skeleton s) => (s.HeadCx - 7, s.HeadTop - 2);

    public static void Draw(Canvas c, Skeleton s, HumanoidLook look)
    {
        if (look.Hair is not { } hair || !HairShapes.Has(look.HairStyle)) { Extras(c, s, look); return; }
        var (x, y) = Origin(s);
        var grid = HairShapes.Hair(look.HairStyle, s.Facing);
        var keys = RampKeys.Of(hair);
        // long hair trails a pixel behind the stride
        int sway = s.Act == Act.Walk && s.Facing == Facing.Right && (s.Frame is 1 or 3) ? -1 : 0;
        if (sway == 0) grid.Stamp(c, x, y, keys);
        else
        {
            var part = new Canvas(c.Width, c.Height);
            grid.Stamp(part, x, y, keys);
            int split = s.HeadTop + s.HeadH;
            for (int yy = 0; yy < c.Height; yy++)
                for (int xx = 0; xx < c.Width; xx++)
                {
                    var p = part.Get(xx, yy);
                    if (!p.IsClear) c.Set(yy > split ? xx + sway : xx, yy, p);
                }
        }
        Extras(c, s, look);
    }

    /// <summary>Small features that sit on the hairline: the monk's topknot.</summary>
    private static void Extras(Canvas c, Skeleton s, HumanoidLook look)
    {
        if (look.HairStyle == "topknot" && look.Hair is null)
            c.ShadedEllipse(s.HeadCx, s.HeadTop - 1, 2.5, 2, look.Skin);
    }

    /// <summary>
    /// The hair alone on a clear canvas (the player's hair layer). It is outlined where it meets the air; where it
    /// lies over the face the outline is left out so fringe tips show skin between them, and over the clothes it is
    /// a deep hair tone.
    /// </summary>
    public static Canvas Layer(Skeleton s, HumanoidLook look, Canvas bodySilhouette)
    {
        var hair = new Canvas(Skeleton.Size, Skeleton.Size);
        Draw(hair, s, look);
        var outlined = hair.Clone();
        outlined.Outline();
        var deep = look.Hair?.Deep ?? Rgba.Outline;
        for (int y = 0; y < outlined.Height; y++)
            for (int x = 0; x < outlined.Width; x++)
            {
                if (!hair.Get(x, y).IsClear || outlined.Get(x, y).IsClear) continue;
                var under = bodySilhouette.Get(x, y);
                if (under.IsClear || under == Rgba.Outline) continue;
                outlined.Set(x, y, y < s.ShoulderY ? Rgba.Clear : deep);
            }
        return outlined;
    }
}
