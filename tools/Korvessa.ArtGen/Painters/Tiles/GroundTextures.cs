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
        "water" => Water(ramp, variant, seed),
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
                c.Set(x, y, n > lightAbove ? r.Mid.Mix(r.Light, contrast) : n < darkBelow ? r.Mid.Mix(r.Dark, 0.45 * contrast) : r.Mid);
            }
        return c;
    }

    private static Canvas Grass(Ramp r, int v, ulong seed, bool flowers)
    {
        var c = Base(r, seed + 1, 0.70, 0.24);
        var rng = new Rng(seed + (ulong)v * 7919);
        int tufts = v == 3 ? 5 : 9;
        for (int i = 0; i < tufts; i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S);
            // a tuft: two or three dark blades with a lit tip
            W(c, x, y, r.Dark); W(c, x, y - 1, r.Dark); W(c, x - 1, y - 2, r.Light);
            W(c, x + 2, y, r.Dark); W(c, x + 2, y - 1, r.Dark); W(c, x + 3, y - 2, r.Light);
            if (rng.Chance(0.5)) { W(c, x + 1, y + 1, r.Dark); W(c, x + 1, y, r.Mid.Mix(r.Dark, 0.4)); }
        }
        if (v == 1 && flowers)
        {
            var petal = new[] { Rgba.Hex("#fff6e8"), Rgba.Hex("#ffd86b"), Rgba.Hex("#e87aa0"), Rgba.Hex("#9ec8ff") };
            for (int i = 0; i < 4; i++)
            {
                int x = rng.Int(0, S), y = rng.Int(0, S);
                var p = petal[rng.Int(0, petal.Length)];
                W(c, x, y - 1, p); W(c, x - 1, y, p); W(c, x + 1, y, p); W(c, x, y + 1, r.Dark);
                W(c, x, y, Rgba.Hex("#ffcf40"));
            }
        }
        if (v == 2)
            for (int i = 0; i < 3; i++)
            {
                int x = rng.Int(0, S), y = rng.Int(0, S);
                var stone = Ramp.From("#9a948a");
                W(c, x, y, stone.Mid); W(c, x + 1, y, stone.Mid); W(c, x, y - 1, stone.Light); W(c, x + 1, y + 1, r.Dark); W(c, x + 2, y, r.Dark);
            }
        if (v == 3)
            for (int y = 0; y < S; y++)
                for (int x = 0; x < S; x++)
                    if (Noise.Periodic(x, y, 16, 32, seed + 99) > 0.72) c.Set(x, y, r.Light.Mix(r.Mid, 0.35));
        return c;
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

    private static Canvas Dirt(Ramp r, int v, ulong seed)
    {
        var c = Base(r, seed + 2, 0.72, 0.3);
        var rng = new Rng(seed + (ulong)v * 31);
        // variant 0 fills every transition cell, so it stays quiet; the others carry more detail
        Pebbles(c, r, rng, v == 0 ? 2 : v == 2 ? 8 : 4);
        return c;
    }

    private static Canvas Rock(Ramp r, int v, ulong seed)
    {
        // cave floors fill whole maps: keep the blotches soft so the grid does not show
        var c = Base(r, seed + 3, 0.72, 0.28, 0.45);
        var rng = new Rng(seed + (ulong)v * 57);
        for (int i = 0; i < 1 + v; i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S);
            int len = rng.Int(4, 9);
            for (int k = 0; k < len; k++)
            {
                W(c, x, y, r.Dark);
                W(c, x, y + 1, r.Light.Mix(r.Mid, 0.5));
                x += 1; if (rng.Chance(0.4)) y += rng.Chance(0.5) ? 1 : -1;
            }
        }
        Pebbles(c, r, rng, 4);
        return c;
    }

    private static Canvas Cobble(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        const int cell = 8;
        var pts = new List<(int X, int Y, double Tone)>();
        var rng = new Rng(seed + 5);
        for (int j = 0; j < S / cell; j++)
            for (int i = 0; i < S / cell; i++)
                pts.Add((i * cell + rng.Int(1, cell - 1), j * cell + rng.Int(1, cell - 1), rng.Double()));
        var toneRng = new Rng(seed + (ulong)v * 13);
        var tones = pts.Select(_ => toneRng.Double()).ToArray();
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
                if (d2 - d1 < 1.3) col = r.Dark;
                else
                {
                    double lx = x - bx, ly = y - by;
                    var stone = tones[best] > 0.6 ? r.Light.Mix(r.Mid, 0.5) : r.Mid;
                    col = (lx + ly) < -3.5 ? r.Light : (lx + ly) > 3.5 ? stone.Mix(r.Dark, 0.45) : stone;
                }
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
                if (sy == 7 || sx == 15) col = r.Dark.Mix(r.Mid, 0.25);
                else if (sy == 0 || sx == 0) col = r.Light;
                double n = Noise.Tile(x, y, seed + 11);
                if (col == r.Mid && n > 0.74) col = r.Mid.Mix(r.Light, 0.5);
                if (col == r.Mid && n < 0.2) col = r.Mid.Mix(r.Dark, 0.3);
                c.Set(x, y, col);
            }
        if (v >= 1)
        {
            int x = rng.Int(2, 28), y = rng.Int(1, 6) + 8 * rng.Int(0, 4);
            for (int k = 0; k < 5; k++) { c.Set(Noise.Mod(x + k, S), y + (k % 3 == 2 ? 1 : 0), r.Dark); }
        }
        if (v == 2)
            for (int i = 0; i < 5; i++) { int x = rng.Int(0, S), y = rng.Int(0, S); c.Set(x, y, r.Mid.Mix(r.Dark, 0.4)); }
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
                else if (sy == 0 || sx == 0) col = r.Light.Mix(r.Mid, 0.4);
                else
                {
                    double n = Noise.Tile(x, y, seed + 21 + (ulong)v);
                    if (n > 0.72) col = r.Mid.Mix(r.Light, 0.35);
                    else if (n < 0.25) col = r.Mid.Mix(r.Dark, 0.35);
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
                else if (wave < 2 && Noise.Tile(x, y, seed + 5) > 0.45) c.Set(x, y, r.Mid.Mix(r.Dark, 0.35));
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
                c.Set(x, y, n < 0.28 ? r.Dark.Mix(r.Mid, 0.55) : n > 0.7 ? r.Light : r.Mid);
            }
        var rng = new Rng(seed + (ulong)v * 17);
        for (int i = 0; i < 5; i++) W(c, rng.Int(0, S), rng.Int(0, S), r.Shine);
        for (int i = 0; i < 2; i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S);
            for (int k = 0; k < 5; k++) W(c, x + k, y, r.Dark.Mix(r.Mid, 0.3));
        }
        return c;
    }

    private static Canvas Water(Ramp r, int v, ulong seed)
    {
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double n = Noise.Tile(x, y, seed + 8);
                c.Set(x, y, n < 0.35 ? r.Mid.Mix(r.Dark, 0.6) : r.Mid);
            }
        var rng = new Rng(seed + (ulong)v * 23);
        for (int i = 0; i < (v == 0 ? 2 : 4); i++)
        {
            int x = rng.Int(0, S), y = rng.Int(0, S), len = rng.Int(3, 6);
            for (int k = 0; k < len; k++) W(c, x + k, y, k == 0 || k == len - 1 ? r.Light : r.Shine);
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
                if (sy is 3 && Noise.Tile(x, band * 8, seed + 31) > 0.6) col = r.Mid.Mix(r.Dark, 0.35);
                c.Set(x, y, col);
            }
            c.Set(Noise.Mod(seam + 2, S), band * 8 + 3, r.Dark);
        }
        if (v == 2) { int x = rng.Int(4, 28), y = rng.Int(1, 7) + 8 * rng.Int(0, 4); c.Set(x, y, r.Dark); c.Set(x + 1, y, r.Dark); }
        return c;
    }
}
