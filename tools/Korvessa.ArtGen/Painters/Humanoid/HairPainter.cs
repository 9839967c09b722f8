using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>Hair styles drawn over the head, shaded as a dome lit from the top left, with a few strands.</summary>
public static class HairPainter
{
    public static void Draw(Canvas c, Skeleton s, HumanoidLook look)
    {
        if (look.Hair is not { } hair || look.HairStyle is "bald" or "none") { Extras(c, s, look); return; }
        int top = s.HeadTop, h = s.HeadH;
        double cx = s.HeadCx, rx = s.Facing == Facing.Right ? s.HeadW / 2.0 - 0.5 : s.HeadW / 2.0, cy = top + h / 2.0;
        string style = look.HairStyle;
        bool long_ = style is "long" or "braids";
        for (int y = top - 2; y < top + h + 9; y++)
            for (int x = (int)(cx - rx - 3); x <= (int)(cx + rx + 3); x++)
            {
                double nx = (x + 0.5 - cx) / (rx + 1), ny = (y + 0.5 - cy) / (h / 2.0 + 1);
                bool inHead = nx * nx + ny * ny <= 1;
                bool on = false;
                int rel = y - top;
                switch (s.Facing)
                {
                    case Facing.Down:
                        on = inHead && (rel < 4 || (rel < 5 && (x % 3) != 0) || ((Math.Abs(nx) > 0.78) && rel < (long_ ? 9 : 7)));
                        if (long_ && Math.Abs(nx) > 0.72 && Math.Abs(nx) < 1.25 && rel >= 4 && rel < h + 5) on = true;
                        if (style == "wild" && inHead && rel < 6) on = true;
                        break;
                    case Facing.Up:
                        on = inHead && rel < h - 2;
                        if (long_ && Math.Abs(nx) < 1.05 && rel >= h - 3 && rel < h + 6) on = true;
                        if (style == "ponytail" && Math.Abs(x + 0.5 - cx) < 1.6 && rel < h + 5) on = true;
                        break;
                    default:
                        on = inHead && (rel < 4 || (nx < -0.05 && rel < h - 2) || (rel < 5 && nx < 0.75));
                        if (long_ && nx < -0.2 && nx > -1.3 && rel < h + 5) on = true;
                        if (style == "ponytail" && x >= cx - rx - 3 && x <= cx - rx && rel > 2 && rel < h + 2) on = true;
                        break;
                }
                if (style == "mohawk") on = Math.Abs(x + 0.5 - cx) < (s.Facing == Facing.Right ? 4 : 1.6) && rel < (s.Facing == Facing.Up ? h - 2 : 4) && rel >= -2 && (inHead || rel < 1);
                if (!on) continue;
                int step = Shade.Dome(Math.Clamp(nx, -1, 1) * 0.9, Math.Clamp(ny, -1, 1) * 0.9, 0.05, shine: false);
                if (rel > 5 && (x % 3 == 0)) step = Math.Max(0, step - 1);
                if (style == "braids" && rel >= h && ((y % 2) == 0)) step = 0;
                c.Set(x, y, hair[step]);
            }
        if (style == "topknot" || style == "bun")
            c.ShadedEllipse(cx, top - 1, 2.5, 2, hair);
        Extras(c, s, look);
    }

    /// <summary>Small features that sit on the hairline: the monk's topknot, a vampire's widow's peak.</summary>
    private static void Extras(Canvas c, Skeleton s, HumanoidLook look)
    {
        if (look.HairStyle == "topknot" && look.Hair is null)
            c.ShadedEllipse(s.HeadCx, s.HeadTop - 1, 2.5, 2, look.Skin);
    }

    /// <summary>The hair alone on a clear canvas (the player's hair layer), outlined, with the head as a mask underneath.</summary>
    public static Canvas Layer(Skeleton s, HumanoidLook look, Canvas bodySilhouette)
    {
        var c = new Canvas(Skeleton.Size, Skeleton.Size);
        Draw(c, s, look);
        c.Outline();
        // keep the body's own outline where the hair meets the face
        return c;
    }
}
