using Korvessa.ArtGen.Core;
using static Korvessa.ArtGen.Painters.Props.PropKit;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>Chests, signs, the portal, fences, lamps, carts, barrels, crates and the campfire.</summary>
public static class Furnishings
{
    public static Canvas Chest(bool open)
    {
        var c = new Canvas(24, 22);
        c.FillRect(2, 9, 20, 11, Wood.Mid); c.HLine(2, 21, 19, Wood.Dark); c.VLine(2, 9, 19, Wood.Light);
        c.VLine(6, 9, 19, GoldR.Dark); c.VLine(17, 9, 19, GoldR.Dark);
        if (open)
        {
            c.FillRect(2, 3, 20, 6, Wood.Dark); c.FillRect(4, 8, 16, 3, Rgba.Hex("#2a1e14"));
            c.ShadedEllipse(12, 9, 5, 2, GoldR);
            c.Set(10, 8, Rgba.Hex("#ffffff"));
        }
        else
        {
            c.FillRect(2, 4, 20, 6, Wood.Mid); c.ShadedEllipse(12, 5, 10, 2.5, Wood); c.HLine(2, 21, 9, Wood.Dark);
            c.VLine(6, 3, 9, GoldR.Mid); c.VLine(17, 3, 9, GoldR.Mid);
            c.FillRect(10, 8, 4, 4, GoldR.Mid); c.Set(11, 10, Rgba.Outline); c.Set(10, 8, GoldR.Shine);
        }
        return c;
    }

    public static Canvas Sign()
    {
        var c = new Canvas(22, 28);
        Trunk(c, 11, 12, 25, 3, Bark);
        c.FillRect(2, 4, 18, 10, Wood.Mid); c.HLine(2, 19, 4, Wood.Light); c.HLine(2, 19, 13, Wood.Dark);
        for (int y = 7; y <= 10; y += 3) c.HLine(5, 16, y, Wood.Dark);
        return c;
    }

    public static Canvas Portal(Ramp glow)
    {
        var c = new Canvas(40, 56);
        var stone = Ramp.From("#7a7480");
        c.ForEllipse(20, 26, 16, 22, (x, y, nx, ny) =>
        {
            double d = nx * nx + ny * ny;
            if (y > 50) return;
            Rgba col = d > 0.72 ? stone[Shade.Dome(nx, ny)] : glow[d < 0.15 ? 3 : d < 0.35 ? 2 : d < 0.55 ? 1 : 0];
            c.Set(x, y, col);
        });
        c.FillRect(2, 48, 36, 6, stone.Mid); c.HLine(2, 37, 48, stone.Light); c.HLine(2, 37, 53, stone.Dark);
        for (int k = 0; k < 6; k++) c.Set(14 + k * 2, 14 + (k * 7) % 20, Rgba.Hex("#ffffff"));
        return c;
    }

    public static Canvas Fence(string kind)
    {
        var tile = Tiles.StructureTiles.Fence(Wood, kind == "gate" ? "h" : kind);
        if (kind == "gate") { tile.FillRect(8, 10, 16, 14, Rgba.Clear); tile.FillRect(9, 12, 2, 12, Wood.Light); tile.FillRect(21, 12, 2, 12, Wood.Dark); tile.Line(10, 13, 21, 22, Wood.Mid); }
        var c = new Canvas(32, 32);
        c.Blit(tile, 0, 0);
        // the tile is already outlined; drop its fake shadow row below
        return c;
    }

    public static Canvas Lamp(bool lit)
    {
        var c = new Canvas(16, 48);
        Trunk(c, 8, 14, 45, 2, Ramp.From("#3a3440"));
        c.FillRect(4, 4, 8, 10, Rgba.Hex("#3a3440"));
        c.FillRect(5, 6, 6, 7, lit ? Rgba.Hex("#ffd860") : Rgba.Hex("#5a5a6a"));
        if (lit) { c.Set(6, 7, Rgba.Hex("#ffffff")); c.Set(7, 7, Rgba.Hex("#fff4c0")); }
        c.FillPolygon([(3, 4), (8, 0), (13, 4)], Rgba.Hex("#2a2430"));
        c.FillRect(5, 44, 6, 3, Rgba.Hex("#3a3440"));
        return c;
    }

    public static Canvas Cart(bool overturned)
    {
        var c = new Canvas(48, 32);
        if (!overturned)
        {
            c.FillRect(6, 8, 32, 12, Wood.Mid); c.HLine(6, 37, 8, Wood.Light); c.HLine(6, 37, 19, Wood.Dark);
            for (int x = 10; x < 38; x += 7) c.VLine(x, 9, 18, Wood.Dark);
            c.Line(38, 16, 47, 14, Bark.Mid);
            c.ShadedEllipse(14, 24, 6, 6, Bark); c.ShadedEllipse(14, 24, 2, 2, Iron);
            c.ShadedEllipse(32, 24, 6, 6, Bark); c.ShadedEllipse(32, 24, 2, 2, Iron);
            c.ShadedEllipse(20, 7, 5, 3, Ramp.From("#c8a060")); c.ShadedEllipse(28, 6, 4, 3, Ramp.From("#a0c060"));
        }
        else
        {
            c.FillPolygon([(4, 28), (10, 8), (40, 12), (36, 30)], Wood.Mid);
            c.Line(10, 8, 40, 12, Wood.Light); c.Line(4, 28, 36, 30, Wood.Dark);
            c.ShadedEllipse(38, 10, 5, 6, Bark); c.ShadedEllipse(38, 10, 2, 2, Iron);
            c.ShadedEllipse(8, 27, 4, 2, Ramp.From("#c8a060"));
        }
        return c;
    }

    public static Canvas Barrel()
    {
        var c = new Canvas(18, 22);
        for (int y = 2; y < 20; y++)
        {
            int bulge = (int)Math.Round(Math.Sin((y - 2) / 17.0 * Math.PI) * 1.5);
            for (int x = 3 - bulge; x < 15 + bulge; x++) c.Set(x, y, Wood[Shade.Cylinder((x - 3 + bulge) / (11.0 + 2 * bulge) * 2 - 1)]);
        }
        c.HLine(3, 14, 5, Iron.Mid); c.HLine(2, 15, 15, Iron.Mid);
        c.ShadedEllipse(9, 3, 6, 1.5, Ramp.From("#7a4e2d"));
        return c;
    }

    public static Canvas Crate()
    {
        var c = new Canvas(22, 22);
        c.FillRect(2, 3, 18, 17, Wood.Mid);
        c.HLine(2, 19, 3, Wood.Light); c.VLine(2, 3, 19, Wood.Light); c.HLine(2, 19, 19, Wood.Dark); c.VLine(19, 3, 19, Wood.Dark);
        c.Line(3, 4, 18, 18, Wood.Dark); c.Line(3, 18, 18, 4, Wood.Dark);
        return c;
    }

    public static Canvas Campfire()
    {
        var c = new Canvas(24, 24);
        var stone = Ramp.From("#8a8480");
        for (int k = 0; k < 8; k++) { double a = k * Math.PI / 4; c.ShadedEllipse(12 + Math.Cos(a) * 8, 17 + Math.Sin(a) * 4, 2.5, 2, stone); }
        c.ThickLine(6, 18, 18, 15, 2, Bark.Mid); c.ThickLine(6, 15, 18, 18, 2, Bark.Dark);
        c.FillPolygon([(8, 16), (12, 3), (16, 16)], Rgba.Hex("#ff8a20"));
        c.FillPolygon([(10, 16), (12, 8), (14, 16)], Rgba.Hex("#ffe060"));
        return c;
    }
}
