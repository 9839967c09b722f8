/*
 * Holds the material ramps the props share and two helpers that paint straight onto the caller's
 * canvas.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Materials and helpers the props share: ramps, ground shadows, trunks and posts.</summary>
public static class PropKit
{
    public static readonly Ramp Bark = Ramp.From("#6b4a2b"), Wood = Ramp.From("#8a5a34"), Stone = Ramp.From("#9a9aa2"),
        Iron = Ramp.From("#8f98a3"), GoldR = Ramp.From("#e0b040");

    /// <summary>
    /// Call this last: the ellipse is drawn on a scratch canvas and copied only where the prop is
    /// still clear, so it never covers finished art.
    /// </summary>
    public static void Shadow(Canvas c, double r)
    {
        var s = new Canvas(c.Width, c.Height);
        s.FillEllipse(c.Width / 2.0, c.Height - 2.5, r, Math.Max(2, r * 0.32), Rgba.Outline.WithAlpha(80));
        for (int y = 0; y < c.Height; y++) for (int x = 0; x < c.Width; x++) if (c.Get(x, y).IsClear && !s.Get(x, y).IsClear) c.Set(x, y, s.Get(x, y));
    }

    /// <summary>
    /// Both top and bottom rows are painted. The width w must be at least 2, because the shading
    /// divides by w - 1.
    /// </summary>
    public static void Trunk(Canvas c, int cx, int top, int bottom, int w, Ramp r)
    {
        for (int y = top; y <= bottom; y++)
            for (int x = cx - w / 2; x < cx - w / 2 + w; x++)
            {
                double u = (x - (cx - w / 2)) / (double)(w - 1) * 2 - 1;
                c.Set(x, y, r[Shade.Cylinder(u)]);
            }
        c.Set(cx - w / 2 - 1, bottom, r.Mid); c.Set(cx + w / 2 + 1, bottom, r.Dark);
    }
}
