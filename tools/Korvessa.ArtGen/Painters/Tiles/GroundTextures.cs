using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>
/// Seamless 32×32 ground textures, one method per material. Details are stamped with wrap-around so
/// every variant tiles with every other variant of the same material.
/// </summary>
public static class GroundTextures
{
    private const int S = TilesetArt.Cell;

    public static Canvas Make(string style, Ramp ramp, int variant, ulong seed) => style switch
    {
        "grass" => Grass(ramp, variant, seed, flowers: true),
        "darkgrass" => Grass(ramp, variant, seed, flowers: false),
        "dirt" => Dirt(ramp, variant, seed),
        "rock" => Rock(ramp, variant, seed),
        "cobble" => Cobble(ramp, variant, seed),
        "pavement" => Pavement(ramp, variant, seed),
        "flags" => Flags(ramp, variant, seed),
        "sand" => Sand(ramp, variant, seed),
        "snow" => Snow(ramp, variant, seed),
        "water" => WaterTiles.Water(ramp, variant, seed, 0),
        "planks" => Planks(ramp, variant, seed),
        _ => throw new ArgumentException($"Unknown ground style {style}"),
    };

    private static void W(Canvas c, int x, int y, Rgba col) => c.Set(Noise.Mod(x, S), Noise.Mod(y, S), col);

    private static Canvas Base(Ramp r, ulong seed, double lightAbove = 0.68, double darkBelow = 0.26, double contrast = 1)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double n = Noise.Tile(x, y, seed);
                c.Set(x, y, n > lightAbove + (1 - contrast) * 0.12 ? r.Light : n < darkBelow - (1 - contrast) * 0.12 ? r.Dark : r.Mid);
            }
        return c;
    }

    /// <summary>
    /// Grass: a flat base with soft patches of the light step, and scattered tufts (shadowed blades, lit tips). It uses
    /// the ramp's own steps only, so a field reads calm and clean rather than noisy.
    /// </summary>
    private static Canvas Grass(Ramp r, int v, ulong seed, bool flowers)
    {
        var c = new Canvas(S, S);
        c.Fill(r.Mid);
        var rng = new Rng(seed + (ulong)v * 7919);
        // a sunlit patch or two, kept inside the cell so every variant is free to differ; variant 0 also fills
        // every transition cell, where a patch would repeat along the whole edge, so it has none
        for (int i = 0, n = v == 0 ? 0 : rng.Int(1, 3); i < n; i++)
            Blob(c, rng, r.Light, 3.5, 2.2);
        // tufts on a jittered grid so they spread evenly without lining up
        int cell = v == 3 ? 16 : 11;
        for (int gy = 0; gy < S; gy += cell)
            for (int gx = 0; gx < S; gx += cell)
            {
                if (rng.Chance(0.2)) continue;
                int x = gx + rng.Int(0, cell), y = gy + rng.Int(2, cell);
                Tuft(c, r, x, y, rng.Int(0, 3));
            }
        if (v == 1 && flowers)
        {
            var petal = new[] { Rgba.Hex("#fff6e8"), Rgba.Hex("#ffd86b"), Rgba.Hex("#e87aa0"), Rgba.Hex("#9ec8ff") };
            for (int i = 0; i < 3; i++)
            {
                int x = rng.Int(0, S), y = rng.Int(0, S);
                var p = petal[rng.Int(0, petal.Length)];
                W(c, x, y - 1, p); W(c, x - 1, y, p); W(c, x + 1, y, p); W(c, x, y + 1, r.Dark);
                W(c, x, y, Rgba.Hex("#ffcf40"));
            }
        }
        if (v == 2)
            for (int i = 0; i < 2; i++)
            {
                int x = rng.Int(0, S), y = rng.Int(0, S);
                var stone = Ramp.From("#a8a298");
                W(c, x, y, stone.Mid); W(c, x + 1, y, stone.Mid); W(c, x, y - 1, stone.Light); W(c, x + 1, y - 1, stone.Light);
                W(c, x + 1, y + 1, r.Dark); W(c, x + 2, y, r.Dark); W(c, x, y + 1, r.Dark);
            }
        return c;
    }

    /// <summary>A soft-edged patch of overlapping ovals, kept a pixel away from the cell's edges.</summary>
    private static void Blob(Canvas c, Rng rng, Rgba col, double rx, double ry)
    {
        double cx = rng.Int((int)rx + 2, S - (int)rx - 2), cy = rng.Int((int)ry + 2, S - (int)ry - 2);
        for (int k = 0; k < 3; k++)
        {
            double ox = (rng.Double() - 0.5) * rx, oy = (rng.Double() - 0.5) * ry;
            double sx = rx * (0.55 + rng.Double() * 0.45), sy = ry * (0.6 + rng.Double() * 0.4);
            c.ForEllipse(cx + ox, cy + oy, sx, sy, (x, y, _, _) => { if (x >= 1 && y >= 1 && x < S - 1 && y < S - 1) c.Set(x, y, col); });
        }
    }

    /// <summary>A grass tuft: two or three blades, shadowed at the root and lit at the tip.</summary>
    private static void Tuft(Canvas c, Ramp r, int x, int y, int shape)
    {
        switch (shape)
        {
            case 0:
                W(c, x, y, r.Dark); W(c, x, y - 1, r.Dark); W(c, x - 1, y - 2, r.Light);
                W(c, x + 2, y, r.Dark); W(c, x + 2, y - 1, r.Light);
                break;
            case 1:
                W(c, x, y, r.Dark); W(c, x + 1, y, r.Dark); W(c, x + 1, y - 1, r.Dark); W(c, x + 1, y - 2, r.Light);
                W(c, x - 1, y - 1, r.Light); W(c, x + 3, y, r.Dark); W(c, x + 3, y - 1, r.Light);
                break;
            default:
                W(c, x, y, r.Dark); W(c, x - 1, y - 1, r.Dark); W(c, x - 1, y - 2, r.Light);
                W(c, x + 1, y - 1, r.Dark); W(c, x + 2, y - 2, r.Light);
                break;
        }
    }

    private static void Pebbles(Canvas c, Ramp r, Rng rng, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S);
            bool big = rng.Chance(0.35);
            W(c, x, y, r.Light); W(c, x + 1, y + 1, r.Dark);
            if (big) { W(c, x + 1, y, r.Light); W(c, x + 2, y + 1, r.Dark); W(c, x, y + 1, r.Mid); W(c, x + 1, y + 2, r.Dark); }
        }
    }

    /// <summary>Packed earth: a flat base, soft worn patches of the light step, a few pebbles and cracks.</summary>
    private static Canvas Dirt(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        c.Fill(r.Mid);
        var rng = new Rng(seed + (ulong)v * 31);
        if (v > 0)
        {
            for (int i = 0, n = rng.Int(1, 3); i < n; i++) Blob(c, rng, r.Light, 4, 2);
            Blob(c, rng, r.Dark, 2, 1);
        }
        // variant 0 fills every transition cell, so it stays quiet; the others carry more detail
        Pebbles(c, r, rng, v == 0 ? 2 : v == 2 ? 6 : 4);
        return c;
    }

    /// <summary>
    /// Cave rock: a flat floor with a worn light patch or two and a hairline crack lit along its lower lip; cave
    /// floors fill whole maps, so variant 0 (also the fill of every transition) stays nearly bare.
    /// </summary>
    private static Canvas Rock(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        c.Fill(r.Mid);
        var rng = new Rng(seed + (ulong)v * 57);
        if (v > 0) for (int i = 0, n = rng.Int(1, 3); i < n; i++) Blob(c, rng, r.Light, 4.5, 2.5);
        for (int i = 0; i < (v == 0 ? 0 : v); i++)
        {
            int x = rng.Int(2, S - 12), y = rng.Int(3, S - 4);
            int len = rng.Int(5, 10);
            for (int k = 0; k < len; k++)
            {
                c.Set(x, y, r.Dark);
                if (y + 1 < S) c.Set(x, y + 1, r.Light);
                x += 1; if (rng.Chance(0.35)) y = Math.Clamp(y + (rng.Chance(0.5) ? 1 : -1), 1, S - 2);
            }
        }
        Pebbles(c, r, rng, v == 0 ? 2 : 4);
        return c;
    }

    /// <summary>Cobbles: rounded stones in dark joints, each lit on its top-left rim and shadowed bottom-right.</summary>
    private static Canvas Cobble(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        // about ten stones a cell: large enough that a whole square of them reads calm
        const double cell = S / 3.0;
        var pts = new List<(int X, int Y)>();
        var rng = new Rng(seed + 5);
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                pts.Add(((int)Math.Round(i * cell + (j % 2) * cell / 2 + rng.Int(2, 8)), (int)Math.Round(j * cell + rng.Int(2, 8))));
        var toneRng = new Rng(seed + (ulong)v * 13);
        var light = pts.Select(_ => toneRng.Chance(0.25)).ToArray();
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double d1 = 1e9, d2 = 1e9; int best = 0, bx = 0, by = 0;
                for (int k = 0; k < pts.Count; k++)
                    for (int oy = -1; oy <= 1; oy++)
                        for (int ox = -1; ox <= 1; ox++)
                        {
                            int px = pts[k].X + ox * S, py = pts[k].Y + oy * S;
                            double d = Math.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                            if (d < d1) { d2 = d1; d1 = d; best = k; bx = px; by = py; }
                            else if (d < d2) d2 = d;
                        }
                Rgba col;
                double lx = x - bx, ly = y - by;
                if (d2 - d1 < 1.4) col = r.Dark;
                else if (d2 - d1 < 2.6 && lx + ly < -1) col = light[best] ? r.Shine : r.Light;
                else col = light[best] ? r.Light : r.Mid;
                c.Set(x, y, col);
            }
        return c;
    }

    private static Canvas Pavement(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        var rng = new Rng(seed + (ulong)v * 101);
        // slabs 16×8 in running bond; row offset 8
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int row = y / 8;
                int sx = Noise.Mod(x + (row % 2) * 8, 16);
                int sy = y % 8;
                Rgba col = r.Mid;
                if (sy == 7 || sx == 15) col = r.Dark;
                else if (sy == 0 || sx == 0) col = r.Light;
                double n = Noise.Tile(x, y, seed + 11);
                if (col == r.Mid && n > 0.8) col = r.Light;
                c.Set(x, y, col);
            }
        if (v >= 1)
        {
            int x = rng.Int(2, 28), y = rng.Int(1, 6) + 8 * rng.Int(0, 4);
            for (int k = 0; k < 5; k++) { c.Set(Noise.Mod(x + k, S), y + (k % 3 == 2 ? 1 : 0), r.Dark); }
        }
        if (v == 2)
            for (int i = 0; i < 5; i++) { int x = rng.Int(0, S), y = rng.Int(0, S); c.Set(x, y, r.Dark); }
        return c;
    }

    private static Canvas Flags(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        var rng = new Rng(seed + (ulong)v * 77);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int row = y / 16;
                int sx = Noise.Mod(x + row * 8, 16), sy = y % 16;
                Rgba col = r.Mid;
                if (sy == 15 || sx == 15) col = r.Dark;
                else if (sy == 0 || sx == 0) col = r.Light;
                else
                {
                    double n = Noise.Tile(x, y, seed + 21 + (ulong)v);
                    if (n > 0.8) col = r.Light;
                }
                c.Set(x, y, col);
            }
        for (int i = 0; i < v + 1; i++)
        {
            int x = rng.Int(2, 30), y = rng.Int(2, 30);
            for (int k = 0; k < 4; k++) c.Set(Noise.Mod(x + k, S), Noise.Mod(y + (k & 1), S), r.Dark);
        }
        return c;
    }

    private static Canvas Sand(Ramp r, int v, ulong seed)
    {
        var c = Base(r, seed + 4, 0.75, 0.22);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double wave = (y + 2.2 * Math.Sin(2 * Math.PI * x / S + v)) % 8;
                if (wave < 0) wave += 8;
                if (wave < 1) c.Set(x, y, r.Light);
                else if (wave < 2 && Noise.Tile(x, y, seed + 5) > 0.45) c.Set(x, y, r.Dark);
            }
        var rng = new Rng(seed + (ulong)v * 3);
        for (int i = 0; i < 6; i++) W(c, rng.Int(0, S), rng.Int(0, S), r.Dark);
        if (v == 2) Pebbles(c, r, rng, 3);
        return c;
    }

    private static Canvas Snow(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double n = Noise.Tile(x, y, seed + 6 + (ulong)v);
                c.Set(x, y, n < 0.22 ? r.Dark : n > 0.7 ? r.Light : r.Mid);
            }
        var rng = new Rng(seed + (ulong)v * 17);
        for (int i = 0; i < 5; i++) W(c, rng.Int(0, S), rng.Int(0, S), r.Shine);
        for (int i = 0; i < 2; i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S);
            for (int k = 0; k < 5; k++) W(c, x + k, y, r.Dark);
        }
        return c;
    }

    private static Canvas Planks(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        var rng = new Rng(seed + (ulong)v * 41);
        for (int y = 0; y < S; y++)
        {
            int band = y / 8, sy = y % 8;
            int seam = Noise.Mod(band * 11 + v * 5, 32);
            for (int x = 0; x < S; x++)
            {
                Rgba col = sy == 7 ? r.Dark : sy == 0 ? r.Light : r.Mid;
                if (x == seam && sy != 7) col = r.Dark;
                if (sy is 3 && Noise.Tile(x, band * 8, seed + 31) > 0.66) col = r.Dark;
                c.Set(x, y, col);
            }
            c.Set(Noise.Mod(seam + 2, S), band * 8 + 3, r.Dark);
        }
        if (v == 2) { int x = rng.Int(4, 28), y = rng.Int(1, 7) + 8 * rng.Int(0, 4); c.Set(x, y, r.Dark); c.Set(x + 1, y, r.Dark); }
        return c;
    }
}
