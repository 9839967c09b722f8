/*
 * Paints the world effects in code and registers them in the world atlas of the art book. Paint is
 * the entry point and works as a table: still pictures go through Sprite, and clips go through
 * Animated, which calls a shape function once per frame index. The shape functions keep no state,
 * and each call returns a new canvas. Pivots are given in canvas pixels, so changing a shape's
 * canvas size means checking its pivot in Paint.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Effects;

/// <summary>
/// World effects <c>fx/&lt;name&gt;</c>: markers, status animations, projectiles (drawn flying east; the engine
/// turns them), light and tint overlays. Animated ones are sets of the same name with one clip "play".
/// </summary>
public sealed class EffectsPainter : IPainter
{
    public string Name => "effects";

    private static readonly Rgba Gold = Rgba.Hex("#ffd040"), White = Rgba.Hex("#ffffff");

    public void Paint(ArtBook book)
    {
        Sprite(book, "fx/TargetRing", Ring(32, 14, Rgba.Hex("#ff4040"), Rgba.Hex("#ffd0a0"), 0), 16, 7);
        Animated(book, "fx/StunAnim", 4, 10, i => Stun(i), 16, 39);
        // The ring grows from 20 by 8 to 50 by 20 over four frames, and its canvas grows with it.
        // No single pivot would fit, so null lets Animated centre each frame.
        Animated(book, "fx/LevelUp", 4, 8, i => Ring(20 + i * 10, 8 + i * 4, Gold, Rgba.Hex("#fff6c0"), i), null, null, loop: false);
        Animated(book, "fx/Heal", 4, 8, i => Sparkle(Rgba.Hex("#60ff80"), i, 7), 12, 20);
        Animated(book, "fx/Drain Effect", 2, 8, i => Mote(Rgba.Hex("#e0203a"), i), 6, 6);
        Sprite(book, "fx/HitFlash", Burst(White, Rgba.Hex("#ffe080")), 9, 9);
        Sprite(book, "fx/ArrowShot", Arrow(Rgba.Hex("#9a6a3a"), Rgba.Hex("#c9d1d9"), Rgba.Hex("#f0f0f0"), 14), 7, 2);
        Sprite(book, "fx/Enemy Arrow", Arrow(Rgba.Hex("#5a4a3a"), Rgba.Hex("#8f98a3"), Rgba.Hex("#a8322d"), 14), 7, 2);
        Sprite(book, "fx/Trap Arrow", Arrow(Rgba.Hex("#4e3828"), Rgba.Hex("#6a6a6e"), Rgba.Hex("#6a4a34"), 12), 6, 2);
        Sprite(book, "fx/BoltShot", Arrow(Rgba.Hex("#6b4a2b"), Rgba.Hex("#c9d1d9"), Rgba.Hex("#8f98a3"), 10), 5, 2);
        Sprite(book, "fx/Thrown Spear", Arrow(Rgba.Hex("#8a5a2b"), Rgba.Hex("#e8f0ff"), Rgba.Hex("#8a5a2b"), 20), 10, 2);
        Animated(book, "fx/Thrown Axe", 4, 16, i => Axe(i), 7, 7);
        Animated(book, "fx/MagicBolt", 2, 10, i => Orb(Rgba.Hex("#4aa8ff"), Rgba.Hex("#d0f0ff"), i), 8, 6);
        Animated(book, "fx/HolyLight", 2, 10, i => Orb(Rgba.Hex("#ffe060"), Rgba.Hex("#ffffff"), i), 8, 6);
        Animated(book, "fx/Poison Spit", 2, 10, i => Orb(Rgba.Hex("#50d040"), Rgba.Hex("#d0ffa0"), i), 8, 6);
        Animated(book, "fx/Bone Bolt", 2, 10, i => Orb(Rgba.Hex("#a070ff"), Rgba.Hex("#f0e8d0"), i), 8, 6);
        Animated(book, "fx/Blood Bolt", 2, 10, i => Orb(Rgba.Hex("#c8102a"), Rgba.Hex("#ff8090"), i), 8, 6);
        Animated(book, "fx/Claw Wave", 3, 12, i => Slash(Rgba.Hex("#c8c0ff"), i, 3), 10, 10);
        Animated(book, "fx/ThunderBolt", 3, 12, i => Thunder(i), 8, 47);
        Animated(book, "fx/StrikeSword", 3, 16, i => Slash(White, i, 1), 10, 10, loop: false);
        Animated(book, "fx/StrikeDagger", 3, 20, i => Slash(Rgba.Hex("#e0e0ff"), i, 1), 10, 10, loop: false);
        Animated(book, "fx/StrikeFist", 3, 16, i => i == 1 ? Burst(White, Rgba.Hex("#ffd0a0")) : Mote(White, i), null, null, loop: false);
        Animated(book, "fx/Melee 1", 3, 16, i => Slash(Rgba.Hex("#ffb0a0"), i, 1), 10, 10, loop: false);
        Animated(book, "fx/RespawnPuff", 4, 10, i => Puff(i), null, null, loop: false);
        Animated(book, "fx/GoldSparkle", 3, 10, i => Sparkle(Gold, i, 5), 12, 20);
        Sprite(book, "fx/TorchLight", Light(128, Rgba.Hex("#fff0c8")), 128, 128);
        Sprite(book, "fx/NightOverlay", Solid(Rgba.Hex("#0a0a30").WithAlpha(140)), 2, 2);
        Sprite(book, "fx/PoisonTint", Solid(Rgba.Hex("#40ff60").WithAlpha(64)), 2, 2);
    }

    private static void Sprite(ArtBook book, string name, Canvas c, int px, int py) =>
        book.AddSprite(ArtBook.WorldAtlas, name, c, px, py, trim: false);

    /// <summary>
    /// Draws the frames in index order and then ties them into one clip. A null pivot falls back to
    /// half of that frame's own width or height, rounded down.
    /// </summary>
    private static void Animated(ArtBook book, string name, int frames, double fps, Func<int, Canvas> draw, int? px, int? py, bool loop = true)
    {
        var names = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            var c = draw(i);
            var n = $"{name}/play_{i}";
            book.AddSprite(ArtBook.WorldAtlas, n, c, px ?? c.Width / 2, py ?? c.Height / 2, trim: false);
            names.Add(n);
        }
        // The clip finds its frames by sprite name, such as fx/Heal/play_0, so the list must hold
        // exactly the names just added, in playing order.
        book.AddSet(ArtBook.WorldAtlas, new AnimSet(name).Clip("play", names, fps, loop).Pose(null, "play"));
    }

    private static Canvas Ring(int w, int h, Rgba col, Rgba inner, int frame)
    {
        var c = new Canvas(w + 4, h + 4);
        double cx = c.Width / 2.0, cy = c.Height / 2.0;
        c.ForEllipse(cx, cy, w / 2.0, h / 2.0, (x, y, nx, ny) =>
        {
            // d is the squared distance from the centre, so keeping d above 0.62 leaves a band
            // from about 0.79 of the radius outwards. Alpha drops by 40 a frame, from 255 to 135
            // at frame 3.
            double d = nx * nx + ny * ny;
            if (d > 0.62) c.Set(x, y, (ny < 0 ? inner : col).WithAlpha(255 - frame * 40));
        });
        return c;
    }

    private static Canvas Stun(int frame)
    {
        // the stars circle above a 32-pixel figure whose feet are at the pivot
        var c = new Canvas(32, 40);
        for (int k = 0; k < 3; k++)
        {
            // The three stars sit 120 degrees apart and turn 30 degrees a frame. Over the four
            // frames used in Paint that adds up to 120 degrees, so each star reaches its
            // neighbour's place and the loop closes without a jump.
            double a = frame * Math.PI / 6 + k * 2 * Math.PI / 3;
            int x = 16 + (int)Math.Round(Math.Cos(a) * 11), y = 8 + (int)Math.Round(Math.Sin(a) * 4);
            var s = new PixelGrid(".y.", "yWy", ".y.");
            s.Stamp(c, x - 1, y - 1, new Dictionary<char, Rgba> { ['y'] = Rgba.Hex("#ffd23f"), ['W'] = White });
        }
        c.Outline();
        return c;
    }

    private static Canvas Sparkle(Rgba col, int frame, int count)
    {
        var c = new Canvas(24, 24);
        // Starting again from the same seed gives each spark the same base position in every
        // frame, so it rises three pixels a frame instead of jumping about.
        var rng = new Rng(11);
        for (int k = 0; k < count; k++)
        {
            int x = rng.Int(3, 21), y = rng.Int(6, 22) - frame * 3 - k % 2;
            // Both random numbers are taken before this test, so a spark that has left the top
            // does not shift the sequence for later ones.
            if (y < 1) continue;
            bool big = (k + frame) % 3 == 0;
            c.Set(x, y, White);
            c.Set(x - 1, y, col); c.Set(x + 1, y, col); c.Set(x, y - 1, col); c.Set(x, y + 1, col);
            if (big) { c.Set(x - 2, y, col.WithAlpha(140)); c.Set(x + 2, y, col.WithAlpha(140)); c.Set(x, y - 2, col.WithAlpha(140)); c.Set(x, y + 2, col.WithAlpha(140)); }
        }
        return c;
    }

    private static Canvas Mote(Rgba col, int frame)
    {
        var c = new Canvas(12, 12);
        double r = frame == 0 ? 2.5 : 3.2;
        c.FillEllipse(6, 6, r + 1.5, r + 1.5, col.WithAlpha(90));
        c.ShadedEllipse(6, 6, r, r, Ramp.From(col));
        return c;
    }

    private static Canvas Burst(Rgba core, Rgba edge)
    {
        var c = new Canvas(18, 18);
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4;
            double len = k % 2 == 0 ? 8 : 5;
            c.Line(9, 9, 9 + (int)Math.Round(Math.Cos(a) * len), 9 + (int)Math.Round(Math.Sin(a) * len), edge);
        }
        c.FillEllipse(9, 9, 3, 3, core);
        return c;
    }

    private static Canvas Arrow(Rgba shaft, Rgba head, Rgba fletch, int len)
    {
        // The tip points to +x, which is east. With len 14 the canvas is 16 by 5, the shaft covers
        // columns 1 to 12 of row 2, and the head is painted over its end.
        var c = new Canvas(len + 2, 5);
        c.HLine(1, len - 2, 2, shaft);
        c.FillPolygon([(len - 3, 0), (len + 1, 2.5), (len - 3, 5)], head);
        c.Set(1, 1, fletch); c.Set(2, 1, fletch); c.Set(1, 3, fletch); c.Set(2, 3, fletch); c.Set(0, 2, fletch);
        c.Outline();
        return c;
    }

    private static Canvas Axe(int frame)
    {
        var c = new Canvas(14, 14);
        // A quarter turn per frame makes four frames one full spin. (dx, dy) points along the
        // handle and (-dy, dx) across it, so the blade turns with it. In frame 0 the handle runs
        // from (2, 7) to (11, 7), with the blade corners at (11, 7.5), (9, 11) and (13, 11).
        double a = frame * Math.PI / 2;
        double dx = Math.Cos(a), dy = Math.Sin(a);
        c.ThickLine(7 - (int)Math.Round(dx * 5), 7 - (int)Math.Round(dy * 5), 7 + (int)Math.Round(dx * 4), 7 + (int)Math.Round(dy * 4), 2, Rgba.Hex("#7a4e2d"));
        double ex = 7 + dx * 4, ey = 7 + dy * 4;
        c.FillPolygon([(ex - dy * 0.5, ey + dx * 0.5), (ex - dy * 4 - dx * 2, ey + dx * 4 - dy * 2), (ex - dy * 4 + dx * 2, ey + dx * 4 + dy * 2)], Rgba.Hex("#c9d1d9"));
        c.Outline();
        return c;
    }

    private static Canvas Orb(Rgba col, Rgba core, int frame)
    {
        var c = new Canvas(16, 12);
        // The tail trails to the west because the orb flies east. Dot 1 has radius 2 and alpha
        // 150, dot 3 has radius 1 and alpha 50.
        for (int k = 1; k <= 3; k++) c.FillEllipse(8 - k * 2 - frame, 6, 2.5 - k * 0.5, 2.5 - k * 0.5, col.WithAlpha(200 - k * 50));
        c.FillEllipse(9, 6, 4.5, 4.5, col.WithAlpha(110));
        c.ShadedEllipse(9, 6, 3, 3, new Ramp(col, col, core, White));
        return c;
    }

    private static Canvas Slash(Rgba col, int frame, int arcs)
    {
        var c = new Canvas(20, 20);
        // With y pointing down, growing angles sweep from top to bottom: -1.1 to -0.2 radians in
        // frame 0, -0.1 to 1.0 in frame 2. A step of 0.05 at radius 8 moves less than half a
        // pixel, so the arc has no gaps.
        for (int a = 0; a < arcs; a++)
            for (double t = -1.1 + frame * 0.5; t <= -0.2 + frame * 0.6; t += 0.05)
            {
                double r = 8 - a * 2.5;
                int x = 10 + (int)Math.Round(Math.Cos(t) * r), y = 10 + (int)Math.Round(Math.Sin(t) * r);
                c.Set(x, y, col);
                c.Set(x - 1, y, col.WithAlpha(120));
            }
        return c;
    }

    private static Canvas Thunder(int frame)
    {
        var c = new Canvas(16, 48);
        var rng = new Rng((ulong)(frame + 3));
        int x = 8;
        for (int y = 0; y < 46; y += 3)
        {
            // The clamp keeps the thick bolt and its outline inside the 16 columns. x then takes
            // over nx, so the next piece starts where this one ended.
            int nx = Math.Clamp(x + rng.Int(-3, 4), 3, 12);
            c.ThickLine(x, y, nx, y + 3, 2, Rgba.Hex("#fff6a0"));
            c.Line(x, y, nx, y + 3, White);
            x = nx;
        }
        c.FillEllipse(8, 46, 6, 2, Rgba.Hex("#fff6a0").WithAlpha(160));
        c.Outline(Rgba.Hex("#6a8aff"));
        return c;
    }

    private static Canvas Puff(int frame)
    {
        var c = new Canvas(28, 28);
        var smoke = Ramp.From("#d8d8e8");
        for (int k = 0; k < 6; k++)
        {
            double a = k * Math.PI / 3;
            // The ring of six balls widens from 3 to 10.5 pixels over four frames, while each ball
            // shrinks from radius 4 to 2.2.
            double r = 3 + frame * 2.5;
            c.ShadedEllipse(14 + Math.Cos(a) * r, 16 + Math.Sin(a) * r * 0.6 - frame, 4 - frame * 0.6, 4 - frame * 0.6, smoke);
        }
        c.Recolor(p => p.WithAlpha(255 - frame * 50));
        return c;
    }

    /// <summary>A soft round light (warm white at the centre fading to clear), for torches and lamps.</summary>
    private static Canvas Light(int radius, Rgba col)
    {
        var c = new Canvas(radius * 2, radius * 2);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                double d = Math.Sqrt((x + 0.5 - radius) * (x + 0.5 - radius) + (y + 0.5 - radius) * (y + 0.5 - radius)) / radius;
                if (d >= 1) continue;
                // banded fall-off keeps the pixel-art look
                double v = Math.Round((1 - d * d) * 6) / 6;
                // v moves in sixths: d = 0.7 gives 0.51 * 6 = 3.06, rounded to 3, so v is 0.5 and
                // alpha is 127.
                c.Set(x, y, col.WithAlpha((int)(v * 255)));
            }
        return c;
    }

    private static Canvas Solid(Rgba col)
    {
        var c = new Canvas(4, 4);
        c.Fill(col);
        return c;
    }
}
