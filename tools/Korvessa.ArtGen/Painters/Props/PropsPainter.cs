using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Props;

/// <summary>
/// World props <c>prop/&lt;name&gt;</c>, pivot at the middle of the base so y-sorting puts a character behind
/// a tree's canopy when it stands north of the trunk.
/// </summary>
public sealed class PropsPainter : IPainter
{
    public string Name => "props";

    private static readonly Ramp Bark = Ramp.From("#6b4a2b"), Wood = Ramp.From("#8a5a34"), Stone = Ramp.From("#9a948a"),
        Iron = Ramp.From("#8f98a3"), GoldR = Ramp.From("#e0b040");

    public void Paint(ArtBook book)
    {
        void Add(string name, Canvas c, bool outline = true, double shadow = 0)
        {
            if (outline) c.Outline();
            if (shadow > 0) Shadow(c, shadow);
            book.AddSprite(ArtBook.WorldAtlas, $"prop/{name}", c, c.Width / 2, c.Height - 1);
        }
        Add("tree_oak", Tree(Ramp.From("#4f9a3c"), 14, false, 1), shadow: 11);
        Add("tree_oak_dark", Tree(Ramp.From("#2f6a34"), 14, false, 2), shadow: 11);
        Add("tree_apple", Tree(Ramp.From("#5aa040"), 13, true, 3), shadow: 10);
        Add("tree_pine", Pine(Ramp.From("#2f6a44"), false), shadow: 9);
        Add("tree_pine_snow", Pine(Ramp.From("#2f5a4a"), true), shadow: 9);
        Add("tree_dead", DeadTree(Ramp.From("#4a4050")), shadow: 8);
        Add("tree_palm", Palm(), shadow: 8);
        Add("bush", Bush(Ramp.From("#3f8a34"), 9), shadow: 8);
        Add("bush_berries", Bush(Ramp.From("#3f8a34"), 9, berries: true), shadow: 8);
        Add("rock_small", Rock(7, 5, Stone), shadow: 6);
        Add("rock_large", Rock(13, 10, Stone), shadow: 12);
        Add("rock_cave", Rock(12, 11, Ramp.From("#5a5060"), ore: true), shadow: 11);
        Add("rock_snow", Rock(12, 9, Ramp.From("#7a8a9a"), snow: true), shadow: 11);
        Add("grave_cross", Grave(true), shadow: 6);
        Add("grave_stone", Grave(false), shadow: 6);
        Add("column", Column(Ramp.From("#e8e0cc"), false), shadow: 7);
        Add("column_broken", Column(Ramp.From("#e0d4b8"), true), shadow: 7);
        Add("stall_red", Stall(Ramp.From("#c8382e")), shadow: 20);
        Add("stall_blue", Stall(Ramp.From("#3a68b0")), shadow: 20);
        Add("stall_green", Stall(Ramp.From("#3f8a3c")), shadow: 20);
        Add("chest", Chest(false), shadow: 8);
        Add("chest_open", Chest(true), shadow: 8);
        Add("sign", Sign(), shadow: 6);
        Add("portal", Portal(Ramp.From("#8a5ae0")), outline: true, shadow: 14);
        Add("fence_h", Fence("h"), shadow: 0);
        Add("fence_v", Fence("v"), shadow: 0);
        Add("fence_post", Fence("post"), shadow: 0);
        Add("fence_gate", Fence("gate"), shadow: 0);
        Add("house_small", House(Ramp.From("#b5493a"), Ramp.From("#efe3c8"), 3, false), shadow: 0);
        Add("house_large", House(Ramp.From("#4a78b8"), Ramp.From("#efe3c8"), 4, false), shadow: 0);
        Add("house_stone", House(Ramp.From("#6a6a7a"), Ramp.From("#b9b2a3"), 4, true), shadow: 0);
        Add("house_roman", House(Ramp.From("#b5533a"), Ramp.From("#e8dcc4"), 4, true), shadow: 0);
        Add("tent", Tent(Ramp.From("#c8b890")), shadow: 16);
        Add("spring", Spring(), shadow: 0);
        Add("lamp", Lamp(true), shadow: 5);
        Add("lamp_off", Lamp(false), shadow: 5);
        Add("awning", Awning(Ramp.From("#c8382e")), shadow: 0);
        Add("cart", Cart(false), shadow: 14);
        Add("cart_overturned", Cart(true), shadow: 14);
        Add("barrel", Barrel(), shadow: 6);
        Add("crate", Crate(), shadow: 7);
        Add("well", Well(), shadow: 12);
        Add("campfire", Campfire(), shadow: 0);
        Add("altar", Altar(), shadow: 12);
        Add("statue", Statue(), shadow: 8);
    }

    private static void Shadow(Canvas c, double r)
    {
        var s = new Canvas(c.Width, c.Height);
        s.FillEllipse(c.Width / 2.0, c.Height - 2.5, r, Math.Max(2, r * 0.32), Rgba.Outline.WithAlpha(80));
        for (int y = 0; y < c.Height; y++) for (int x = 0; x < c.Width; x++) if (c.Get(x, y).IsClear && !s.Get(x, y).IsClear) c.Set(x, y, s.Get(x, y));
    }

    private static void Trunk(Canvas c, int cx, int top, int bottom, int w, Ramp r)
    {
        for (int y = top; y <= bottom; y++)
            for (int x = cx - w / 2; x < cx - w / 2 + w; x++)
            {
                double u = (x - (cx - w / 2)) / (double)(w - 1) * 2 - 1;
                c.Set(x, y, r[Shade.Cylinder(u)]);
            }
        c.Set(cx - w / 2 - 1, bottom, r.Mid); c.Set(cx + w / 2 + 1, bottom, r.Dark);
    }

    /// <summary>A leafy canopy of overlapping lit clumps over a trunk.</summary>
    private static Canvas Tree(Ramp leaf, int radius, bool apples, ulong seed)
    {
        var c = new Canvas(48, 64);
        Trunk(c, 24, 36, 61, 6, Bark);
        var rng = new Rng(seed);
        var clumps = new List<(double X, double Y, double R)>();
        for (int i = 0; i < 9; i++)
        {
            double a = i * 2 * Math.PI / 9, d = radius * 0.55;
            clumps.Add((24 + Math.Cos(a) * d, 26 + Math.Sin(a) * d * 0.8, radius * 0.55 + rng.Double() * 2));
        }
        clumps.Add((24, 24, radius * 0.7));
        // darker clumps first, lit ones later, so the top-left reads brightest
        foreach (var (x, y, r) in clumps.OrderByDescending(p => p.X + p.Y)) c.ShadedEllipse(x, y, r, r * 0.9, leaf, (24 + 26 - x - y) * 0.02);
        for (int i = 0; i < 14; i++)
        {
            int x = rng.Int(12, 36), y = rng.Int(14, 38);
            if (!c.IsOpaque(x, y)) continue;
            c.Set(x, y, leaf.Dark); c.Set(x + 1, y - 1, leaf.Light);
        }
        if (apples)
            for (int i = 0; i < 7; i++)
            {
                int x = rng.Int(13, 35), y = rng.Int(16, 36);
                if (!c.IsOpaque(x, y)) continue;
                c.FillRect(x, y, 2, 2, Rgba.Hex("#d8342c")); c.Set(x, y, Rgba.Hex("#ff8070"));
            }
        return c;
    }

    private static Canvas Pine(Ramp leaf, bool snow)
    {
        var c = new Canvas(40, 64);
        Trunk(c, 20, 50, 61, 4, Bark);
        for (int tier = 0; tier < 4; tier++)
        {
            int top = 4 + tier * 11, half = 6 + tier * 3, bottom = top + 16;
            for (int y = top; y < bottom && y < 56; y++)
            {
                double t = (y - top) / 16.0;
                int w = (int)Math.Round(half * t) + 1;
                for (int x = 20 - w; x <= 20 + w; x++)
                {
                    int step = x < 20 - w / 3 ? 2 : x > 20 + w / 3 ? 0 : 1;
                    if (y == bottom - 1 || (y > bottom - 3 && (x % 3 == 0))) step = 0;
                    c.Set(x, y, snow && y < top + 3 + (x % 2) ? Rgba.Hex("#f4f8ff") : leaf[step]);
                }
            }
        }
        return c;
    }

    private static Canvas DeadTree(Ramp r)
    {
        var c = new Canvas(40, 56);
        Trunk(c, 20, 20, 53, 5, r);
        c.ThickLine(20, 26, 8, 12, 2, r.Mid); c.ThickLine(14, 19, 10, 6, 2, r.Mid); c.ThickLine(21, 22, 32, 8, 2, r.Dark); c.ThickLine(28, 13, 34, 10, 2, r.Dark);
        c.ThickLine(20, 20, 22, 4, 2, r.Light);
        return c;
    }

    private static Canvas Palm()
    {
        var c = new Canvas(48, 64);
        var trunk = Ramp.From("#a07a4a");
        for (int y = 18; y < 62; y++) { int x = 24 + (int)Math.Round(Math.Sin(y / 14.0) * 3); c.FillRect(x - 2, y, 4, 1, y % 3 == 0 ? trunk.Dark : trunk.Mid); c.Set(x - 2, y, trunk.Light); }
        var leaf = Ramp.From("#4a9a3a");
        foreach (var a in new[] { -160.0, -120, -60, -20, 30, 150 })
        {
            double r = a * Math.PI / 180;
            for (double t = 0; t < 16; t += 0.5)
            {
                int x = 24 + (int)Math.Round(Math.Cos(r) * t), y = 18 + (int)Math.Round(Math.Sin(r) * t * 0.6 + t * t / 30);
                c.Set(x, y, leaf.Mid); c.Set(x, y - 1, leaf.Light); c.Set(x, y + 1, leaf.Dark);
            }
        }
        c.ShadedEllipse(24, 19, 3, 2, Ramp.From("#6a4a2a"));
        return c;
    }

    private static Canvas Bush(Ramp leaf, int r, bool berries = false)
    {
        var c = new Canvas(28, 22);
        c.ShadedEllipse(9, 13, r * 0.65, r * 0.6, leaf, -0.1);
        c.ShadedEllipse(19, 13, r * 0.65, r * 0.6, leaf, -0.15);
        c.ShadedEllipse(14, 10, r * 0.75, r * 0.7, leaf, 0.05);
        if (berries) foreach (var (x, y) in new[] { (8, 12), (13, 8), (18, 13), (15, 15), (11, 16) }) { c.Set(x, y, Rgba.Hex("#d82a4a")); c.Set(x, y - 1, Rgba.Hex("#ff90a0")); }
        return c;
    }

    private static Canvas Rock(int rx, int ry, Ramp r, bool ore = false, bool snow = false)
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

    private static Canvas Grave(bool cross)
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

    private static Canvas Column(Ramp r, bool broken)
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

    private static Canvas Stall(Ramp cloth)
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

    private static Canvas Chest(bool open)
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

    private static Canvas Sign()
    {
        var c = new Canvas(22, 28);
        Trunk(c, 11, 12, 25, 3, Bark);
        c.FillRect(2, 4, 18, 10, Wood.Mid); c.HLine(2, 19, 4, Wood.Light); c.HLine(2, 19, 13, Wood.Dark);
        for (int y = 7; y <= 10; y += 3) c.HLine(5, 16, y, Wood.Dark);
        return c;
    }

    private static Canvas Portal(Ramp glow)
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

    private static Canvas Fence(string kind)
    {
        var tile = Tiles.StructureTiles.Fence(Wood, kind == "gate" ? "h" : kind);
        if (kind == "gate") { tile.FillRect(8, 10, 16, 14, Rgba.Clear); tile.FillRect(9, 12, 2, 12, Wood.Light); tile.FillRect(21, 12, 2, 12, Wood.Dark); tile.Line(10, 13, 21, 22, Wood.Mid); }
        var c = new Canvas(32, 32);
        c.Blit(tile, 0, 0);
        // the tile is already outlined; drop its fake shadow row below
        return c;
    }

    private static Canvas House(Ramp roof, Ramp wall, int tiles, bool stone)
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
        c.FillRect(w - 30, 0, 8, 10, Ramp.From("#8a6a5a").Mid); c.HLine(w - 30, w - 23, 0, Ramp.From("#8a6a5a").Light);
        return c;
    }

    private static Canvas Tent(Ramp cloth)
    {
        var c = new Canvas(56, 44);
        c.FillPolygon([(28, 2), (54, 42), (2, 42)], cloth.Mid);
        c.Line(28, 2, 2, 42, cloth.Light); c.Line(28, 2, 54, 42, cloth.Dark);
        c.FillPolygon([(28, 14), (36, 42), (20, 42)], Rgba.Hex("#2a2018"));
        c.Line(28, 14, 20, 42, cloth.Dark);
        c.VLine(28, 0, 4, Bark.Mid);
        return c;
    }

    private static Canvas Spring()
    {
        var c = new Canvas(48, 36);
        var stone = Ramp.From("#9a948a");
        var water = Ramp.From("#4ab0e0");
        c.ShadedEllipse(24, 22, 22, 12, stone);
        c.ShadedEllipse(24, 21, 17, 8, water, 0.1);
        for (int k = 0; k < 5; k++) { c.Set(16 + k * 4, 19 + (k % 2) * 3, water.Shine); c.Set(17 + k * 4, 19 + (k % 2) * 3, water.Light); }
        c.FillRect(22, 4, 4, 14, stone.Mid); c.VLine(22, 4, 17, stone.Light);
        c.VLine(24, 6, 18, Rgba.Hex("#b8f0ff"));
        foreach (var (x, y) in new[] { (12, 8), (36, 6), (30, 12) }) { c.Set(x, y, Rgba.Hex("#a0ffb0")); c.Set(x, y - 1, Rgba.Hex("#ffffff")); }
        return c;
    }

    private static Canvas Lamp(bool lit)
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

    private static Canvas Awning(Ramp cloth)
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

    private static Canvas Cart(bool overturned)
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

    private static Canvas Barrel()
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

    private static Canvas Crate()
    {
        var c = new Canvas(22, 22);
        c.FillRect(2, 3, 18, 17, Wood.Mid);
        c.HLine(2, 19, 3, Wood.Light); c.VLine(2, 3, 19, Wood.Light); c.HLine(2, 19, 19, Wood.Dark); c.VLine(19, 3, 19, Wood.Dark);
        c.Line(3, 4, 18, 18, Wood.Dark); c.Line(3, 18, 18, 4, Wood.Dark);
        return c;
    }

    private static Canvas Well()
    {
        var c = new Canvas(40, 44);
        var stone = Ramp.From("#9a948a");
        c.ShadedEllipse(20, 32, 16, 9, stone);
        c.FillEllipse(20, 30, 11, 5, Rgba.Hex("#1a2a3a"));
        Trunk(c, 7, 6, 32, 3, Bark); Trunk(c, 33, 6, 32, 3, Bark);
        c.FillPolygon([(2, 8), (20, 0), (38, 8)], Ramp.From("#b5493a").Mid);
        c.HLine(5, 35, 12, Bark.Dark);
        c.VLine(20, 12, 24, Rgba.Hex("#c8b080"));
        return c;
    }

    private static Canvas Campfire()
    {
        var c = new Canvas(24, 24);
        var stone = Ramp.From("#8a8480");
        for (int k = 0; k < 8; k++) { double a = k * Math.PI / 4; c.ShadedEllipse(12 + Math.Cos(a) * 8, 17 + Math.Sin(a) * 4, 2.5, 2, stone); }
        c.ThickLine(6, 18, 18, 15, 2, Bark.Mid); c.ThickLine(6, 15, 18, 18, 2, Bark.Dark);
        c.FillPolygon([(8, 16), (12, 3), (16, 16)], Rgba.Hex("#ff8a20"));
        c.FillPolygon([(10, 16), (12, 8), (14, 16)], Rgba.Hex("#ffe060"));
        return c;
    }

    private static Canvas Altar()
    {
        var c = new Canvas(44, 32);
        var stone = Ramp.From("#b0a8b8");
        c.FillRect(4, 10, 36, 18, stone.Mid); c.HLine(4, 39, 10, stone.Light); c.HLine(4, 39, 27, stone.Dark);
        c.FillRect(2, 6, 40, 5, stone.Light); c.HLine(2, 41, 6, stone.Shine);
        c.FillRect(18, 14, 8, 10, Ramp.From("#8a6fb0").Mid);
        c.Set(21, 17, Rgba.Hex("#ffffff"));
        return c;
    }

    private static Canvas Statue()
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
