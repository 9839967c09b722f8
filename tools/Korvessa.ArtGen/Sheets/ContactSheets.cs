/*
 * Turns generated art into PNG sheets for review. WriteAll gathers each sheet as a Canvas under
 * its file name, then encodes them. SetsSheet handles animations: it measures rows, breaks them
 * into lines and draws each frame by stacking the sprites from Layered with Place. SpriteGrid
 * handles single sprites, while tile sheets and mock scenes come from other classes. Dressed and
 * WearOrder build the layer lists, whose order matters twice: it is the drawing order, and the
 * last layer supplies the clips.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Output;
using Korvessa.ArtGen.Painters.Items;

namespace Korvessa.ArtGen.Sheets;

/// <summary>
/// Contact sheets in docs/art for reviewing the art by eye: every animation set frame by frame (labelled rows,
/// layered the way the game draws them), the icons, the tiles, the props, the UI skin, and mock scenes.
/// </summary>
public static class ContactSheets
{
    public static readonly Rgba Backdrop = Rgba.Hex("#5f7f58");
    private static readonly Rgba Ink = Rgba.Hex("#f4f0e0");
    private static readonly Rgba Faint = Rgba.Hex("#b8c8b0");
    private static readonly Rgba Rule = Rgba.Hex("#4f6f48");
    /// <summary>
    /// Sizes are in pixels before scaling. Labels start at x 3, which leaves them 101 pixels before
    /// the first clip; Header is the strip above the frames that holds the clip names.
    /// </summary>
    private const int LabelWidth = 104, Header = 8, Pad = 3;

    /// <summary>A labelled row: the sets drawn on top of each other, bottom layer first; the last set decides the frames.</summary>
    public sealed record Row(string Label, IReadOnlyList<string> Layers);

    /// <summary>Writes every sheet; <paramref name="zoom"/> above 1 enlarges the sheets and wraps long rows (for close looks while drawing).</summary>
    public static void WriteAll(GeneratedArt art, string dir, int zoom = 1)
    {
        // The limit applies before enlarging, so it shrinks as zoom grows: 780 at zoom 2 and 520
        // at zoom 3, both 1560 on the finished sheet.
        int? wrap = zoom > 1 ? 1560 / zoom : null;
        // Zoom replaces a sheet's usual scale instead of multiplying it. The sprite grids, tiles
        // and scenes don't use it and keep their size.
        int Z(int scale) => zoom > 1 ? zoom : scale;
        Directory.CreateDirectory(dir);
        var book = art.Book;
        var sets = book.Sets.Select(s => s.Set).ToList();
        // The keys become file names. Sets and sprites are sorted into sheets by name prefix, and
        // a set without a slash counts as a creature, so naming decides where new art shows up.
        var sheets = new SortedDictionary<string, Canvas>(StringComparer.Ordinal)
        {
            ["characters"] = SetsSheet(book, CharacterRows(book), Z(2), wrap),
            ["wearables"] = SetsSheet(book, WearableRows(book, "male"), Z(1), wrap),
            ["wearables_female"] = SetsSheet(book, WearableRows(book, "female"), Z(1), wrap),
            ["creatures"] = SetsSheet(book, sets.Where(s => !s.Name.Contains('/')).Select(s => new Row(s.Name, [s.Name])).ToList(), Z(1), wrap),
            ["icons"] = SpriteGrid(book.Sprites.Where(s => s.Name.StartsWith("icon/")).ToList(), 760, 2, Rgba.Hex("#3b2a1a")),
            ["items"] = SpriteGrid(book.Sprites.Where(s => s.Name.StartsWith("item/")).ToList(), 760, 2, Backdrop),
            ["props"] = SpriteGrid(book.Sprites.Where(s => s.Name.StartsWith("prop/")).ToList(), 760, 2, Backdrop),
            ["effects"] = SpriteGrid(book.Sprites.Where(s => s.Name.StartsWith("fx/")).ToList(), 760, 2, Rgba.Hex("#3a4a3a")),
            ["ui"] = SpriteGrid(book.Sprites.Where(s => s.Name.StartsWith("ui/")).ToList(), 760, 2, Rgba.Hex("#2a3040")),
        };
        foreach (var t in book.Tilesets) sheets[$"tiles_{t.Name}"] = TilesetWriter.Image(t);
        foreach (var (name, scene) in MockScenes.All(book)) sheets[$"scene_{name}"] = scene;
        foreach (var (name, c) in sheets)
        {
            // A 1 by 1 canvas is how SetsSheet and SpriteGrid report that they had nothing to
            // draw, as can happen after --only. No file is written then, and one from an earlier
            // run stays as it was.
            if (c.Width <= 1 || c.Height <= 1) continue;
            if (zoom == 1) { File.WriteAllBytes(Path.Combine(dir, name + ".png"), PngFile.Encode(c)); continue; }
            // zoomed sheets come in pages that image viewers open comfortably
            const int page = 800;
            // Cuts the sheet into strips 800 pixels high; a height of 2000 gives _00 and _01 at
            // 800 and _02 at 400. A sheet that fits in one strip still gets the _00 suffix.
            for (int i = 0; i * page < c.Height; i++)
                File.WriteAllBytes(Path.Combine(dir, $"{name}_{i:00}.png"), PngFile.Encode(c.Crop(0, i * page, c.Width, Math.Min(page, c.Height - i * page))));
        }
    }

    /// <summary>Draws a sprite with its pivot at (x, y).</summary>
    public static void Place(Canvas target, SpriteArt s, int x, int y, bool flip = false)
    {
        var src = flip ? s.Canvas.FlipX() : s.Canvas;
        // Mirroring moves the pivot too: in a sprite 20 wide, column 5 becomes column 14. Without
        // this a flipped sprite would shift sideways.
        int px = flip ? s.Canvas.Width - 1 - s.PivotX : s.PivotX;
        target.Blit(src, x - px, y - s.PivotY);
    }

    /// <summary>The wear layers of <paramref name="items"/> in the order the game draws them over a body.</summary>
    public static IEnumerable<string> WearOrder(IEnumerable<string> items)
    {
        var looks = ItemLook.All.ToDictionary(i => i.Name);
        // Lower ranks are drawn first. Boots, a helmet and a sword get 1, 6 and 8; a name with no
        // look gets 9 and ends up on top. OrderBy is stable, so items of equal rank keep the
        // caller's order.
        int Rank(string item) => looks.TryGetValue(item, out var l) ? l.Kind switch
        {
            "legs" => 0, "boots" => 1, "armor" => 2, "gloves" => 3, "amulet" => 4, "ring" => 5, "helmet" => 6,
            "shield" or "arrow" => 7, _ => 8,
        } : 9;
        return items.OrderBy(Rank).Select(i => "wear/" + i);
    }

    /// <summary>A body with hair (left out under a helmet) and worn items, bottom layer first.</summary>
    public static List<string> Dressed(string body, string hair, params string[] items)
    {
        var layers = new List<string> { body };
        var wear = WearOrder(items).ToList();
        bool helmet = items.Any(i => ItemLook.All.FirstOrDefault(l => l.Name == i)?.Kind == "helmet");
        // Hair goes just below the first held item, so it covers armor but not a shield or weapon.
        // Armor, sword and shield give body, armor, hair, shield, sword. With nothing held, hair
        // goes last and so becomes the layer that decides the clips in SetsSheet.
        int hairAt = wear.FindIndex(w => IsAfterHair(w));
        if (!helmet) wear.Insert(hairAt < 0 ? wear.Count : hairAt, hair);
        layers.AddRange(wear);
        return layers;

        static bool IsAfterHair(string w) => ItemLook.All.FirstOrDefault(l => "wear/" + l.Name == w)?.Kind is "shield" or "arrow"
            or "sword" or "dagger" or "bow" or "crossbow" or "wand" or "book";
    }

    private static List<Row> CharacterRows(ArtBook book)
    {
        var rows = new List<Row>
        {
            new("male body", ["body/male"]), new("female body", ["body/female"]),
            new("male + hair", ["body/male", "hair/male"]), new("female + hair", ["body/female", "hair/female"]),
        };
        // Both rows of an outfit use the same set; only the hair differs.
        foreach (var o in new[] { "warrior", "archer", "mage", "priest", "rogue" })
        {
            rows.Add(new($"{o} m", [$"outfit/{o}", "hair/male"]));
            rows.Add(new($"{o} f", [$"outfit/{o}", "hair/female"]));
        }
        rows.Add(new("leather m", Dressed("body/male", "hair/male", "Leather Armor", "Leather Pants", "Leather Boots", "Leather Gloves", "Simple Sword", "Wooden Shield")));
        rows.Add(new("leather f", Dressed("body/female", "hair/female", "Leather Armor", "Leather Pants", "Leather Boots", "Leather Cap", "Bow", "Simple Arrow")));
        rows.Add(new("iron m", Dressed("body/male", "hair/male", "Chain Armor", "Chain Legs", "Iron Boots", "Iron Gauntlets", "Iron Helmet", "Iron Sword", "Iron Shield")));
        rows.Add(new("iron f", Dressed("body/female", "hair/female", "Chain Armor", "Chain Legs", "Iron Boots", "Iron Gauntlets", "Heavy Crossbow")));
        rows.Add(new("hunter f", Dressed("body/female", "hair/female", "Hunter Cloak", "Hood", "Leather Boots", "Compost Bow", "Simple Arrow")));
        rows.Add(new("legate m", Dressed("body/male", "hair/male", "Ermatorus Armor", "Ermatorus Legs", "Ermatorus Helmet", "Iron Boots", "Legion Gladius", "Michelrius Shield")));
        rows.Add(new("vampire f", Dressed("outfit/mage", "hair/female", "Crimson Cape", "Garlic Amulet", "Storm Wand")));
        rows.Add(new("duke m", Dressed("body/male", "hair/male", "Imperial Armor", "Ice Helmet", "Iron Boots", "Imperial Blade", "Imperial Aegis")));
        rows.Add(new("priest f", Dressed("outfit/priest", "hair/female", "Holy Codex", "Naly Amulet")));
        // Drops a row if any of its sets is absent, as in a partial run, because SetsSheet looks
        // up the last layer by name and would throw.
        return rows.Where(r => r.Layers.All(l => book.Sets.Any(s => s.Set.Name == l))).ToList();
    }

    /// <summary>
    /// Cuts the five characters of "wear/" for the label and for Dressed, which works with bare
    /// item names and puts the prefix back.
    /// </summary>
    private static List<Row> WearableRows(ArtBook book, string body) =>
        book.Sets.Select(s => s.Set.Name).Where(n => n.StartsWith("wear/", StringComparison.Ordinal))
            .Select(n => new Row(n[5..], Dressed($"body/{body}", $"hair/{body}", n[5..]))).ToList();

    /// <summary>
    /// Sorts by the text before the first underscore, so "walk_down" ranks as walk, 1. The match is
    /// case-sensitive, and an unlisted clip goes to the end.
    /// </summary>
    private static int ClipOrder(string clip) => clip.Split('_')[0] switch
    {
        "idle" => 0, "walk" => 1, "melee" => 2, "distance" => 3, "cross" => 4, "atk" => 5, "special" => 6, "rise" => 7, "Ready" => 8, _ => 9,
    };

    private static int FacingOrder(string clip) => clip.EndsWith("_down", StringComparison.Ordinal) ? 0 : clip.EndsWith("_right", StringComparison.Ordinal) ? 1 : 2;

    /// <summary>
    /// One labelled row per entry; each row is as tall and its cells as wide as its largest frame. With
    /// <paramref name="wrap"/> a row's clips continue on further lines so no line is wider than that.
    /// </summary>
    public static Canvas SetsSheet(ArtBook book, IReadOnlyList<Row> rows, int scale, int? wrap = null)
    {
        if (rows.Count == 0) return new Canvas(1, 1);
        var sets = book.Sets.ToDictionary(s => s.Set.Name, s => s.Set);
        // lay every row out as lines of clips
        var lines = new List<(string? Label, Row Row, List<(string Clip, List<string> Frames)> Clips, int L, int R, int U, int D)>();
        foreach (var row in rows)
        {
            // The last layer's set decides which clips and frames the row shows; the lower layers
            // only follow it.
            var top = sets[row.Layers[^1]];
            // The final ordinal sort by name settles ties, which keeps the sheet the same from run
            // to run.
            var clips = top.Clips.OrderBy(c => ClipOrder(c.Key)).ThenBy(c => FacingOrder(c.Key)).ThenBy(c => c.Key, StringComparer.Ordinal)
                .Select(c => (c.Key, c.Value.Frames.ToList())).ToList();
            // Finds how far the painted pixels reach left, right, up and down from the pivot, over
            // all frames and layers of the row. With a pivot at 16 and pixels from x 4, 24 wide,
            // both l and r are 12. The starting values are minimums, so a row of empty sprites
            // still has cells.
            int l = 8, r = 8, u = 8, d = 2;
            foreach (var frame in clips.SelectMany(c => c.Item2))
                foreach (var sp in Layered(book, row, frame))
                    if (sp.Canvas.Bounds() is { } b)
                    {
                        l = Math.Max(l, sp.PivotX - b.X); r = Math.Max(r, b.X + b.W - sp.PivotX);
                        u = Math.Max(u, sp.PivotY - b.Y); d = Math.Max(d, b.Y + b.H - sp.PivotY);
                    }
            // One cell width for the whole row keeps the pivots evenly spaced, so movement between
            // frames can be compared by eye.
            int cellW = l + r + Pad, x = LabelWidth;
            var line = new List<(string, List<string>)>();
            string? label = row.Label;
            foreach (var clip in clips)
            {
                int w = clip.Item2.Count * cellW + Pad * 2;
                // Breaks only between clips, and only when the line already holds one, so a clip
                // wider than the limit gets a line to itself. With cells of 27, four frames take
                // 114: five such clips reach 674, and a sixth would pass 780 and wraps.
                if (wrap is { } max && line.Count > 0 && x + w > max)
                {
                    // Continuation lines carry a null label, which tells the drawing loop to leave
                    // out the rule and the name.
                    lines.Add((label, row, line, l, r, u, d));
                    (label, line, x) = (null, [], LabelWidth);
                }
                line.Add(clip);
                x += w;
            }
            lines.Add((label, row, line, l, r, u, d));
        }
        // The width and height repeat the steps the drawing loop takes for x and y. Change the
        // spacing in one place and it must change in the other, or frames fall outside the sheet.
        int width = LabelWidth + lines.Max(x => x.Clips.Sum(c => c.Frames.Count * (x.L + x.R + Pad) + Pad * 2));
        int height = lines.Sum(x => Header + x.U + x.D + Pad * 2);
        var sheet = new Canvas(width, height);
        sheet.Fill(Backdrop);
        int y = 0;
        foreach (var (label, row, clips, l, r, u, d) in lines)
        {
            if (label is not null)
            {
                sheet.HLine(0, width - 1, y, Rule);
                PixelFont.Draw(sheet, 3, y + Header + 2, label, Ink);
            }
            int x = LabelWidth, cellW = l + r + Pad;
            foreach (var (clip, frames) in clips)
            {
                PixelFont.Draw(sheet, x, y + 2, clip, Faint);
                foreach (var frame in frames)
                {
                    // Each layer is placed by its own pivot on one shared point, so sprites of
                    // different sizes still line up. The offsets l and u leave room for the row's
                    // furthest reach.
                    foreach (var sp in Layered(book, row, frame)) Place(sheet, sp, x + l, y + Header + Pad + u);
                    x += cellW;
                }
                x += Pad * 2;
            }
            y += Header + u + d + Pad * 2;
        }
        return scale == 1 ? sheet : sheet.Scale(scale);
    }

    /// <summary>The sprites of every layer of a row for one frame of its top set, bottom first.</summary>
    private static IEnumerable<SpriteArt> Layered(ArtBook book, Row row, string frame)
    {
        // Takes the part after the last slash, which the layers have in common: a top frame
        // "hair/male/x" leads to "body/male/x" for the body.
        var suffix = frame[(frame.LastIndexOf('/') + 1)..];
        foreach (var layer in row.Layers)
        {
            var name = layer == row.Layers[^1] ? frame : $"{layer}/{suffix}";
            // A layer without a sprite for this frame is left out, and the others are still drawn.
            if (book.HasSprite(name)) yield return book.Sprite(name);
        }
    }

    /// <summary>Sprites in rows no wider than <paramref name="maxWidth"/>, each cell as large as its sprite, labelled below.</summary>
    private static Canvas SpriteGrid(IReadOnlyList<SpriteArt> sprites, int maxWidth, int scale, Rgba bg)
    {
        if (sprites.Count == 0) return new Canvas(1, 1);
        // Cuts up to the first slash; a name without one stays whole, since IndexOf gives -1 and
        // the slice then starts at 0.
        string Label(SpriteArt s) => s.Name[(s.Name.IndexOf('/') + 1)..];
        var cells = sprites.Select(s =>
        {
            // A fully transparent sprite has no bounds and gets a 1 by 1 box, so it still shows up
            // with its label.
            var b = s.Canvas.Bounds() ?? (0, 0, 1, 1);
            return (Sprite: s, Bounds: b, W: Math.Max(b.W, PixelFont.Width(Label(s))) + 6, H: b.H + PixelFont.Height + 8);
        }).ToList();
        var rows = new List<List<(SpriteArt Sprite, (int X, int Y, int W, int H) Bounds, int W, int H)>> { new() };
        int x = 0;
        foreach (var cell in cells)
        {
            // The Count test keeps a cell wider than the limit from leaving an empty row behind;
            // it gets a row of its own. The limit is before scaling, so 760 at scale 2 gives up to
            // 1520.
            if (x + cell.W > maxWidth && rows[^1].Count > 0) { rows.Add([]); x = 0; }
            rows[^1].Add(cell);
            x += cell.W;
        }
        int width = rows.Max(r => r.Sum(c => c.W)), height = rows.Sum(r => r.Max(c => c.H));
        var sheet = new Canvas(width, height);
        sheet.Fill(bg);
        int y = 0;
        foreach (var row in rows)
        {
            int rowH = row.Max(c => c.H), cx = 0;
            foreach (var (sprite, b, w, _) in row)
            {
                // Centres the sprite in its cell and lines up bottoms across the row. The 8 spare
                // pixels in a cell's height become 3 above the tallest sprite, 3 between sprite
                // and label, and 2 below the label.
                int left = cx + (w - b.W) / 2, top = y + rowH - PixelFont.Height - 5 - b.H;
                sheet.Blit(sprite.Canvas.Crop(b.X, b.Y, b.W, b.H), left, top);
                PixelFont.Draw(sheet, cx + (w - PixelFont.Width(Label(sprite))) / 2, y + rowH - PixelFont.Height - 2, Label(sprite), Faint);
                cx += w;
            }
            y += rowH;
        }
        return scale == 1 ? sheet : sheet.Scale(scale);
    }
}
