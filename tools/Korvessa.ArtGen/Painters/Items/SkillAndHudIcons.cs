/*
 * Paints the square button pictures for skills and the HUD and adds them to the UI atlas. Two
 * static tables pair a sprite name with a plate colour and a drawing delegate; Paint walks both,
 * and Badge runs the delegate on its own 16×16 canvas before stacking plate, shadow and picture.
 * Sword, Axe, Star and Beast are shapes for the delegates to call. The delegates run only when
 * Paint reaches their entry.
 */
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Items;

/// <summary>Skill bar icons <c>icon/skill/&lt;button&gt;</c> and HUD button icons <c>icon/hud/&lt;button&gt;</c>.</summary>
public sealed class SkillAndHudIcons : IPainter
{
    public string Name => "icons-skill-hud";

    /// <summary>
    /// Coordinates are on the 16×16 grid, 0 to 15, before Badge doubles them. Later calls cover
    /// earlier ones, so SkillFighterLion must draw its two grey bars after Beast or the head and
    /// mane would hide them.
    /// </summary>
    private static readonly (string Name, string Back, Action<Canvas> Draw)[] Skills =
    [
        ("SkillBerserker", "#8a1e1e", c => { Axe(c, 3, 13, "#c9d1d9"); Axe(c, 13, 13, "#c9d1d9", true); c.FillPolygon([(8, 1), (10, 5), (6, 5)], Rgba.Hex("#ff6040")); }),
        ("SkillDefensive", "#2a4a8a", c => Humanoid.Shields.ShieldFace(c, 8, 7, "heater", Ramp.From("#8f98a3"), Ramp.From("#c9d1d9"), Ramp.From("#e0b040"), 1.2)),
        ("SkillSpeed", "#2a7a5a", c => { c.FillPolygon([(10, 1), (4, 9), (8, 9), (6, 15), (12, 6), (8, 6)], Rgba.Hex("#ffe060")); c.Line(10, 1, 4, 9, Rgba.Hex("#fff8c0")); }),
        ("SkillDouble", "#6a3a8a", c => { Sword(c, 2, 13, 12, 3); Sword(c, 13, 13, 3, 3); }),
        ("SkillInstinct", "#3a3a6a", c => { c.FillEllipse(8, 8, 6, 3.5, Rgba.Hex("#f4f0e8")); c.ShadedEllipse(8, 8, 2.8, 2.8, Ramp.From("#4a9ae8")); c.Set(8, 8, Rgba.Outline); c.Set(7, 7, Rgba.Hex("#ffffff")); }),
        ("SkillStunCharge", "#8a6a1e", c => { foreach (var (x, y) in new[] { (4, 5), (11, 4), (8, 11) }) Star(c, x, y); }),
        ("SkillWolf", "#4a5a6a", c => Beast(c, "#8a8c94", "#c8cad0", false)),
        ("SkillLion", "#7a5a2a", c => Beast(c, "#d8a048", "#9a5a24", true)),
        ("SkillFighterLion", "#6a2a2a", c => { Beast(c, "#d8a048", "#9a5a24", true); c.HLine(3, 12, 13, Rgba.Hex("#8f98a3")); c.HLine(4, 11, 14, Rgba.Hex("#c9d1d9")); }),
        ("SkillDarkWolf", "#2a2236", c => Beast(c, "#34303e", "#54505e", false, "#e0c040")),
    ];

    /// <summary>
    /// Equipment cuts the lower part off its dome with Rgba.Clear and then adds the side pieces, so
    /// that order must stay. Restart keeps only ellipse points with nx² + ny² above 0.45, a ring
    /// from about 0.67 of the radius outwards, and leaves a gap at the upper right where the
    /// arrowhead goes.
    /// </summary>
    private static readonly (string Name, string Back, Action<Canvas> Draw)[] Hud =
    [
        ("AutoAttack", "#6a2a2a", c => { Sword(c, 2, 13, 12, 3); Sword(c, 13, 13, 3, 3); }),
        ("PickUP", "#3a5a3a", c => { c.FillRect(4, 7, 8, 7, Rgba.Hex("#e8b48a")); for (int x = 4; x < 12; x += 2) c.FillRect(x, 3, 2, 5, Rgba.Hex("#e8b48a")); c.VLine(11, 7, 13, Rgba.Hex("#c08a60")); c.FillRect(2, 8, 2, 4, Rgba.Hex("#e8b48a")); }),
        ("Bag", "#5a3a22", c => { c.ShadedEllipse(8, 10, 6, 5, Ramp.From("#9a6a3a")); c.FillRect(6, 2, 4, 4, Rgba.Hex("#8a5a2b")); c.HLine(5, 10, 5, Rgba.Hex("#5a3a22")); c.FillRect(7, 9, 2, 2, Rgba.Hex("#e0b040")); }),
        ("Equipment", "#4a4a5a", c => { c.ShadedEllipse(8, 7, 5.5, 5.5, Ramp.From("#8f98a3")); c.FillRect(2, 8, 12, 7, Rgba.Clear); c.FillRect(3, 7, 3, 6, Rgba.Hex("#8f98a3")); c.FillRect(10, 7, 3, 6, Rgba.Hex("#6a727c")); c.HLine(3, 12, 7, Rgba.Hex("#5a606a")); c.VLine(8, 7, 12, Rgba.Hex("#c9d1d9")); }),
        ("Sheet", "#2a6a3a", c => { c.FillRect(7, 2, 3, 12, Rgba.Hex("#fff4c0")); c.FillRect(2, 7, 13, 3, Rgba.Hex("#fff4c0")); }),
        ("OpenList", "#3a4a6a", c => { for (int y = 3; y <= 12; y += 4) { c.FillRect(2, y, 2, 2, Rgba.Hex("#e0b040")); c.FillRect(6, y, 8, 2, Rgba.Hex("#e9d8a6")); } }),
        ("Heal", "#7a2030", c => { c.ShadedEllipse(5.5, 6, 3.5, 3.5, Ramp.From("#e83a4a")); c.ShadedEllipse(10.5, 6, 3.5, 3.5, Ramp.From("#e83a4a")); c.FillPolygon([(2, 7), (14, 7), (8, 14)], Rgba.Hex("#d8283a")); c.Set(4, 4, Rgba.Hex("#ffb0b8")); }),
        ("Travel", "#2a5a6a", c => { c.FillPolygon([(1, 3), (5, 1), (10, 3), (15, 1), (15, 13), (10, 15), (5, 13), (1, 15)], Rgba.Hex("#e9d8a6")); c.VLine(5, 1, 13, Rgba.Hex("#c8b080")); c.VLine(10, 3, 15, Rgba.Hex("#c8b080")); c.Line(3, 11, 12, 5, Rgba.Hex("#a8322d")); c.Set(12, 5, Rgba.Hex("#ffffff")); }),
        ("GemShop", "#3a2a6a", c => { c.FillPolygon([(4, 2), (12, 2), (15, 6), (8, 15), (1, 6)], Rgba.Hex("#40c8e8")); c.HLine(1, 15, 6, Rgba.Hex("#a0f0ff")); c.Line(4, 2, 6, 6, Rgba.Hex("#e0ffff")); c.Line(8, 15, 12, 6, Rgba.Hex("#208aa8")); }),
        ("Log", "#5a4a2a", c => { c.FillRect(3, 2, 10, 12, Rgba.Hex("#e9d8a6")); for (int y = 5; y < 13; y += 2) c.HLine(5, 11, y, Rgba.Hex("#8a7a5a")); c.Line(10, 1, 15, 9, Rgba.Hex("#f4f4f4")); c.Line(11, 1, 15, 8, Rgba.Hex("#c8c8c8")); }),
        ("Mini", "#3a3a4a", c => { c.FillPolygon([(3, 5), (13, 5), (8, 11)], Rgba.Hex("#e9d8a6")); }),
        ("Pause", "#3a3a4a", c => { c.FillRect(4, 3, 3, 10, Rgba.Hex("#e9d8a6")); c.FillRect(9, 3, 3, 10, Rgba.Hex("#e9d8a6")); }),
        ("Language", "#2a4a6a", c => { c.ShadedEllipse(8, 8, 6, 6, Ramp.From("#4a9ae8")); c.FillPolygon([(5, 4), (9, 5), (7, 9), (4, 8)], Rgba.Hex("#5ac84a")); c.FillPolygon([(10, 9), (12, 8), (12, 12), (9, 12)], Rgba.Hex("#5ac84a")); }),
        ("Restart", "#3a4a3a", c => { c.ForEllipse(8, 8, 6, 6, (x, y, nx, ny) => { if (nx * nx + ny * ny > 0.45 && !(nx > 0.3 && ny < -0.1)) c.Set(x, y, Rgba.Hex("#e9d8a6")); }); c.FillPolygon([(10, 1), (15, 5), (10, 7)], Rgba.Hex("#e9d8a6")); }),
        ("Home", "#4a3a2a", c => { c.FillPolygon([(8, 1), (15, 8), (1, 8)], Rgba.Hex("#b5493a")); c.FillRect(3, 8, 10, 7, Rgba.Hex("#efe3c8")); c.FillRect(7, 10, 3, 5, Rgba.Hex("#7a4e2d")); }),
    ];

    public void Paint(ArtBook book)
    {
        // The entry's name is the last part of the sprite key, so renaming an entry changes the
        // key it is stored under.
        foreach (var (name, back, draw) in Skills) book.AddSprite(ArtBook.UiAtlas, $"icon/skill/{name}", Badge(back, draw), 16, 16, trim: false);
        foreach (var (name, back, draw) in Hud) book.AddSprite(ArtBook.UiAtlas, $"icon/hud/{name}", Badge(back, draw), 16, 16, trim: false);
    }

    /// <summary>A rounded, bevelled square in <paramref name="back"/> with the picture on it, 16×16 drawn at 2×.</summary>
    private static Canvas Badge(string back, Action<Canvas> draw)
    {
        var r = Ramp.From(back);
        var c = new Canvas(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // The four corner pixels are left unset, which is what rounds the plate.
                bool corner = (x is 0 or 15) && (y is 0 or 15);
                if (corner) continue;
                // The light edge is tested before the dark one. They compete only at (15, 0) and
                // (0, 15), and both are corners already skipped, so neither edge runs into the
                // other.
                Rgba col = x == 0 || y == 0 ? r.Light : x == 15 || y == 15 ? r.Dark : r.Mid;
                c.Set(x, y, col);
            }
        // The picture gets its own canvas so that its outline can be read for the shadow, and so
        // that a delegate painting Rgba.Clear erases only its own pixels and not the plate.
        var pic = new Canvas(16, 16);
        draw(pic);
        var shadowed = new Canvas(16, 16);
        // Each opaque picture pixel casts a shadow one step right and down: (8, 8) darkens (9, 9).
        // The first row and column ask for coordinate -1, so IsOpaque has to accept points outside
        // the canvas.
        for (int y = 0; y < 16; y++) for (int x = 0; x < 16; x++) if (pic.IsOpaque(x - 1, y - 1)) shadowed.Set(x, y, r.Dark.Mix(Rgba.Outline, 0.5));
        // The shadow goes down before the picture, so it shows only where the picture leaves the
        // plate bare.
        c.Blit(shadowed, 0, 0);
        c.Blit(pic, 0, 0);
        // The result is 32×32 pixels, while Paint registers the sprite as 16 by 16; a change of
        // scale here leaves that registered size as it is.
        var big = c.Scale(2);
        return big;
    }

    /// <summary>
    /// Draws from the grip at (x0, y0) to the tip at (x1, y1). For (2, 13) to (12, 3) the guard is
    /// a vertical line from (4, 9) to (4, 13), two steps along the blade. The grip pixel comes last
    /// because the blade line also covers it.
    /// </summary>
    private static void Sword(Canvas c, int x0, int y0, int x1, int y1)
    {
        c.Line(x0, y0, x1, y1, Rgba.Hex("#e8f0ff"));
        int dx = Math.Sign(x1 - x0), dy = Math.Sign(y1 - y0);
        c.Line(x0 + dx * 2 - dy * 0, y0 + dy * 2 - 2, x0 + dx * 2 + 2 * 0, y0 + dy * 2 + 2, Rgba.Hex("#e0b040"));
        c.Set(x0, y0, Rgba.Hex("#7a4e2d"));
    }

    /// <summary>
    /// (x, y) is the foot of the handle, and flip mirrors the shape by negating the x offsets. Feet
    /// at 3 and at 13 (flipped) both give a handle top at (8, 3), so the pair crosses there.
    /// </summary>
    private static void Axe(Canvas c, int x, int y, string blade, bool flip = false)
    {
        int s = flip ? -1 : 1;
        c.Line(x, y, x + s * 5, y - 10, Rgba.Hex("#7a4e2d"));
        c.FillPolygon([(x + s * 4, y - 9), (x + s * 8, y - 11), (x + s * 8, y - 5)], Rgba.Hex(blade));
    }

    private static void Star(Canvas c, int x, int y)
    {
        var col = Rgba.Hex("#ffe060");
        // The white centre is set last, since both the horizontal and the vertical line pass
        // through it. The star reaches two pixels each way from (x, y).
        c.Set(x, y - 2, col); c.HLine(x - 2, x + 2, y, col); c.VLine(x, y - 1, y + 1, col); c.Set(x - 1, y + 2, col); c.Set(x + 1, y + 2, col); c.Set(x, y, Rgba.Hex("#ffffff"));
    }

    /// <summary>
    /// A front-on head centred on (8, 8). The mane colour is read only when lion is true; otherwise
    /// the head gets two pointed ears in the dark fur tone. A null eye falls back to the outline
    /// colour.
    /// </summary>
    private static void Beast(Canvas c, string fur, string mane, bool lion, string? eye = null)
    {
        var f = Ramp.From(fur);
        // Mane or ears are painted before the head, which covers their inner part: a mane of
        // radius 7 by 6.5 behind a head of radius 5 leaves a ring showing.
        if (lion) c.ShadedEllipse(8, 8, 7, 6.5, Ramp.From(mane));
        else { c.FillPolygon([(2, 6), (5, 1), (7, 5)], f.Dark); c.FillPolygon([(14, 6), (11, 1), (9, 5)], f.Dark); }
        c.ShadedEllipse(8, 8, 5, 5, f, 0.15);
        c.FillRect(6, 10, 5, 3, f.Light);
        c.Set(8, 10, Rgba.Outline);
        var e = eye is null ? Rgba.Outline : Rgba.Hex(eye);
        c.Set(6, 7, e); c.Set(10, 7, e);
    }
}
