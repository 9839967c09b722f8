using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>
/// Leafy masses for canopies and bushes: big round lobes drawn back to front, each lit on its top-left and
/// shaded beneath (and the whole mass brighter towards the top left), so the outline is scalloped and every lobe
/// reads. Small leaf ticks break up the flat steps.
/// </summary>
public static class Foliage
{
    public static void Draw(Canvas c, double cx, double cy, double rx, double ry, Ramp leaf, Rng rng, double lobe = 7)
    {
        var lobes = new List<(double X, double Y, double R)>();
        // an outer ring of lobes, an inner ring, and a crown
        int outer = Math.Max(5, (int)Math.Round(Math.PI * (rx + ry) / (lobe * 1.7)));
        for (int i = 0; i < outer; i++)
        {
            double a = (i + 0.5 + (rng.Double() - 0.5) * 0.3) * 2 * Math.PI / outer;
            double r = lobe * (0.85 + rng.Double() * 0.3);
            lobes.Add((cx + Math.Cos(a) * (rx - r), cy + Math.Sin(a) * (ry - r), r));
        }
        int inner = Math.Max(3, outer / 2);
        for (int i = 0; i < inner; i++)
        {
            double a = (i + rng.Double() * 0.5) * 2 * Math.PI / inner;
            double r = lobe * (0.9 + rng.Double() * 0.25);
            lobes.Add((cx + Math.Cos(a) * (rx - lobe) * 0.45, cy + Math.Sin(a) * (ry - lobe) * 0.45, r));
        }
        lobes.Add((cx - rx * 0.15, cy - ry * 0.2, lobe * 1.1));

        // back to front: lobes further up are behind the ones below them
        foreach (var (x0, y0, r) in lobes.OrderBy(l => l.Y).ThenBy(l => l.X))
        {
            double gx = (x0 - cx) / rx, gy = (y0 - cy) / ry;
            c.ForEllipse(x0, y0, r, r * 0.9, (x, y, lx, ly) =>
            {
                int s = Shade.Dome(lx * 0.85 + gx * 0.35, ly * 0.85 + gy * 0.35, 0.05 - gy * 0.12, shine: false);
                c.Set(x, y, leaf[s]);
            });
            // the rim of a lobe meeting the one behind it stays a step darker, so each lobe stands apart
            c.ForEllipse(x0, y0, r, r * 0.9, (x, y, lx, ly) =>
            {
                double d = lx * lx + ly * ly;
                if (d > 0.78 && ly > 0.1 && c.Get(x, y) != leaf.Dark) c.Set(x, y, leaf.Dark);
            });
        }
        // leaf ticks: little shadowed notches in the lit areas and lit flecks in the mid tones
        for (int i = 0; i < (int)(rx * ry / 14); i++)
        {
            int x = (int)Math.Round(cx - rx + rng.Double() * 2 * rx), y = (int)Math.Round(cy - ry + rng.Double() * 2 * ry);
            var p = c.Get(x, y);
            if (p == leaf.Light && c.Get(x + 1, y + 1) == leaf.Light) { c.Set(x, y, leaf.Mid); c.Set(x + 1, y - 1, leaf.Shine); }
            else if (p == leaf.Mid && c.Get(x, y - 1) == leaf.Mid) c.Set(x, y, leaf.Light);
        }
    }
}
