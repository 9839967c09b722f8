using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Rocks, graves, columns, the altar and the statue.</summary>
public static class Stonework
{
    public static Canvas Rock(int rx, int ry, Ramp r, bool ore = false, bool snow = false)
    {
        var c = new Canvas(rx * 2 + 6, ry * 2 + 6);
        double cx = c.Width / 2.0, cy = c.Height - ry - 2;
        c.ShadedEllipse(cx, cy, rx, ry, r, 0.05);
        c.ShadedEllipse(cx - rx * 0.35, cy - ry * 0.3, rx * 0.5, ry * 0.5, r, 0.2);
        c.Line((int)(cx + 1), (int)(cy - ry + 2), (int)(cx + 3), (int)cy, r.Dark);
        if (ore) foreach (var (x, y) in new[] { (-4, -2), (2, 1), (-1, 3) }) { c.Set((int)cx + x, (int)cy + y, Rgba.Hex("#ffcf6e")); c.Set((int)cx + x + 1, (int)cy + y, Rgba.Hex("#b87333")); }
        if (snow) for (int x = (int)(cx - rx + 2); x < cx + rx - 2; x++) for (int y = (int)(cy - ry); y < cy - ry + 3 + (x % 2); y++) c.Tint(x, y, Rgba.Hex("#f4f8ff"));
        return c;
    }

    public static Canvas Grave(bool cross)
    {
        var c = new Canvas(20, 26);
        var s = Ramp.From("#9a96a0");
        var dirt = Ramp.From("#5a4a3a");
        c.ShadedEllipse(10, 22, 8, 2.5, dirt, shine: false);
        if (cross) { c.FillRect(8, 4, 4, 18, s.Mid); c.FillRect(3, 8, 14, 4, s.Mid); c.VLine(8, 4, 21, s.Light); c.HLine(3, 16, 8, s.Light); c.VLine(11, 4, 21, s.Dark); }
        else
        {
            c.FillRect(4, 8, 12, 14, s.Mid); c.ShadedEllipse(10, 8, 6, 4, s); c.VLine(4, 7, 21, s.Light); c.VLine(15, 7, 21, s.Dark);
            c.HLine(7, 12, 12, s.Dark); c.HLine(7, 12, 15, s.Dark); c.HLine(8, 11, 18, s.Dark);
        }
        return c;
    }

    public static Canvas Column(Ramp r, bool broken)
    {
        var c = new Canvas(20, 64);
        int top = broken ? 28 : 6;
        c.FillRect(2, 56, 16, 6, r.Mid); c.HLine(2, 17, 56, r.Light); c.HLine(2, 17, 61, r.Dark);
        for (int y = top + 4; y < 56; y++)
            for (int x = 4; x < 16; x++)
            {
                int step = Shade.Cylinder((x - 4) / 11.0 * 2 - 1);
                if ((x - 4) % 3 == 2) step = Math.Max(0, step - 1);
                c.Set(x, y, r[step]);
            }
        if (!broken) { c.FillRect(2, top, 16, 4, r.Mid); c.HLine(2, 17, top, r.Light); c.HLine(2, 17, top + 3, r.Dark); }
        else for (int x = 4; x < 16; x++) for (int y = top + 4 - (x * 7 % 5); y < top + 4; y++) c.Set(x, y, r.Light);
        return c;
    }

    public static Canvas Altar()
    {
        var c = new Canvas(44, 32);
        var stone = Ramp.From("#b0a8b8");
        c.FillRect(4, 10, 36, 18, stone.Mid); c.HLine(4, 39, 10, stone.Light); c.HLine(4, 39, 27, stone.Dark);
        c.FillRect(2, 6, 40, 5, stone.Light); c.HLine(2, 41, 6, stone.Shine);
        c.FillRect(18, 14, 8, 10, Ramp.From("#8a6fb0").Mid);
        c.Set(21, 17, Rgba.Hex("#ffffff"));
        return c;
    }

    public static Canvas Statue()
    {
        var c = new Canvas(24, 56);
        var marble = Ramp.From("#dcd6cc");
        c.FillRect(2, 44, 20, 10, marble.Mid); c.HLine(2, 21, 44, marble.Light); c.HLine(2, 21, 53, marble.Dark);
        c.ShadedEllipse(12, 10, 4.5, 5, marble);
        c.FillRect(7, 15, 10, 16, marble.Mid); c.VLine(7, 15, 30, marble.Light); c.VLine(16, 15, 30, marble.Dark);
        c.FillRect(8, 31, 3, 13, marble.Mid); c.FillRect(13, 31, 3, 13, marble.Dark);
        c.Line(17, 17, 21, 4, marble.Light);
        return c;
    }
}
