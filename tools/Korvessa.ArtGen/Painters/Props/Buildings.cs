using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Houses, the tent, market stalls and awnings, the well and the healing spring.</summary>
public static class Buildings
{
    public static Canvas House(Ramp roof, Ramp wall, int tiles, bool stone)
    {
        int w = tiles * 32, h = tiles * 32;
        var c = new Canvas(w, h);
        int wallTop = h / 2 - 4, ground = h - 2;
        var beam = Ramp.From("#6b4a2b");
        // front wall
        for (int y = wallTop; y <= ground; y++)
            for (int x = 4; x < w - 4; x++)
            {
                Rgba col;
                if (stone) { int row = (y - wallTop) / 6, sx = (x + (row % 2) * 6) % 12, sy = (y - wallTop) % 6; col = sy == 5 || sx == 11 ? wall.Dark : sy == 0 ? wall.Light : wall.Mid; }
                else { bool post = (x - 4) % 24 < 2 || x >= w - 6; col = post ? beam.Mid : wall.Mid; if (y == wallTop + 1 || y == ground - 1) col = beam.Dark; }
                if (x == 4) col = wall.Light;
                c.Set(x, y, col);
            }
        // door and windows
        int dx = w / 2 - 6;
        c.FillRect(dx, ground - 20, 12, 20, Rgba.Outline);
        for (int y = ground - 19; y <= ground; y++) for (int x = dx + 1; x < dx + 11; x++) c.Set(x, y, ((x - dx) % 4 == 0) ? Wood.Dark : Wood.Mid);
        c.Set(dx + 8, ground - 9, GoldR.Light);
        foreach (int wx in new[] { 12, w - 26 })
        {
            c.FillRect(wx, wallTop + 10, 14, 12, Rgba.Outline);
            c.FillRect(wx + 1, wallTop + 11, 12, 10, Rgba.Hex("#6fa8d8"));
            c.FillRect(wx + 1, wallTop + 11, 5, 4, Rgba.Hex("#b8e0ff"));
            c.VLine(wx + 7, wallTop + 11, wallTop + 20, beam.Mid); c.HLine(wx + 1, wx + 12, wallTop + 16, beam.Mid);
        }
        // roof: shingled slope seen from the south
        for (int y = 2; y < wallTop + 4; y++)
        {
            double t = (y - 2) / (double)(wallTop + 2);
            int inset = (int)Math.Round((1 - t) * 6);
            for (int x = inset; x < w - inset; x++)
            {
                int sy = y % 6, sx = (x + ((y / 6) % 2) * 4) % 8;
                Rgba col = sy == 5 ? roof.Dark : sx == 7 ? roof.Mid.Mix(roof.Dark, 0.5) : sy <= 1 ? roof.Light : roof.Mid;
                if (y < 5) col = roof.Shine;
                if (y >= wallTop + 2) col = roof.Dark.Mix(Rgba.Outline, 0.4);
                c.Set(x, y, col);
            }
        }
        // chimney
        c.FillRect(w - 30, 0, 8, 10, Ramp.From("#8a5a48").Mid); c.HLine(w - 30, w - 23, 0, Ramp.From("#8a5a48").Light);
        return c;
    }

    public static Canvas Tent(Ramp cloth)
    {
        var c = new Canvas(56, 44);
        c.FillPolygon([(28, 2), (54, 42), (2, 42)], cloth.Mid);
        c.Line(28, 2, 2, 42, cloth.Light); c.Line(28, 2, 54, 42, cloth.Dark);
        c.FillPolygon([(28, 14), (36, 42), (20, 42)], Rgba.Hex("#2a2018"));
        c.Line(28, 14, 20, 42, cloth.Dark);
        c.VLine(28, 0, 4, Bark.Mid);
        return c;
    }

    public static Canvas Stall(Ramp cloth)
    {
        var c = new Canvas(64, 56);
        Trunk(c, 6, 16, 53, 3, Wood); Trunk(c, 58, 16, 53, 3, Wood);
        // counter with goods
        c.FillRect(4, 36, 56, 14, Wood.Mid); c.HLine(4, 59, 36, Wood.Light); c.HLine(4, 59, 49, Wood.Dark);
        for (int x = 8; x < 60; x += 10) c.VLine(x, 37, 48, Wood.Dark);
        var goods = new[] { "#d8342c", "#e0b040", "#5aa040", "#c88a44", "#8a5ae0" };
        for (int i = 0; i < 5; i++) { var g = Ramp.From(goods[i]); c.ShadedEllipse(11 + i * 10, 33, 3.5, 3, g); }
        // striped awning
        for (int y = 8; y < 20; y++)
            for (int x = 1; x < 63; x++)
            {
                bool stripe = (x / 6) % 2 == 0;
                var r = stripe ? cloth : Ramp.From("#f0e8d8");
                c.Set(x, y, y < 10 ? r.Light : y > 17 ? r.Dark : r.Mid);
            }
        for (int x = 1; x < 63; x += 6) c.FillEllipse(x + 3, 20, 3, 2, ((x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8")).Dark);
        return c;
    }

    public static Canvas Awning(Ramp cloth)
    {
        var c = new Canvas(48, 24);
        for (int y = 2; y < 16; y++)
            for (int x = 1; x < 47; x++)
            {
                var r = (x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8");
                c.Set(x, y, y < 4 ? r.Light : y > 13 ? r.Dark : r.Mid);
            }
        for (int x = 1; x < 47; x += 6) c.FillEllipse(x + 3, 16, 3, 2, ((x / 6) % 2 == 0 ? cloth : Ramp.From("#f0e8d8")).Dark);
        c.VLine(2, 16, 23, Bark.Mid); c.VLine(45, 16, 23, Bark.Dark);
        return c;
    }

    public static Canvas Well()
    {
        var c = new Canvas(40, 44);
        var stone = Ramp.From("#9a9aa2");
        c.ShadedEllipse(20, 32, 16, 9, stone);
        c.FillEllipse(20, 30, 11, 5, Rgba.Hex("#1a2a3a"));
        Trunk(c, 7, 6, 32, 3, Bark); Trunk(c, 33, 6, 32, 3, Bark);
        c.FillPolygon([(2, 8), (20, 0), (38, 8)], Ramp.From("#b5493a").Mid);
        c.HLine(5, 35, 12, Bark.Dark);
        c.VLine(20, 12, 24, Rgba.Hex("#c8b080"));
        return c;
    }

    public static Canvas Spring()
    {
        var c = new Canvas(48, 36);
        var stone = Ramp.From("#9a9aa2");
        var water = Ramp.From("#4ab0e0");
        c.ShadedEllipse(24, 22, 22, 12, stone);
        c.ShadedEllipse(24, 21, 17, 8, water, 0.1);
        for (int k = 0; k < 5; k++) { c.Set(16 + k * 4, 19 + (k % 2) * 3, water.Shine); c.Set(17 + k * 4, 19 + (k % 2) * 3, water.Light); }
        c.FillRect(22, 4, 4, 14, stone.Mid); c.VLine(22, 4, 17, stone.Light);
        c.VLine(24, 6, 18, Rgba.Hex("#b8f0ff"));
        foreach (var (x, y) in new[] { (12, 8), (36, 6), (30, 12) }) { c.Set(x, y, Rgba.Hex("#a0ffb0")); c.Set(x, y - 1, Rgba.Hex("#ffffff")); }
        return c;
    }
}
