using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Output;

namespace Korvessa.ArtGen.Sheets;

/// <summary>
/// Contact sheets in docs/art for reviewing the art by eye: every animation set frame by frame, the icons,
/// the tiles, the props, the UI skin, and mock scenes composed from tiles and sprites.
/// </summary>
public static class ContactSheets
{
    public static readonly Rgba Backdrop = Rgba.Hex("#5f7f58");

    public static void WriteAll(GeneratedArt art, string dir)
    {
        Directory.CreateDirectory(dir);
        var book = art.Book;
        var sheets = new SortedDictionary<string, Canvas>(StringComparer.Ordinal)
        {
            ["characters"] = SetsSheet(book, book.Sets.Select(s => s.Set).Where(s => s.Name.StartsWith("body/") || s.Name.StartsWith("hair/") || s.Name.StartsWith("outfit/")).ToList(), dressed: true),
            ["wearables"] = SetsSheet(book, book.Sets.Select(s => s.Set).Where(s => s.Name.StartsWith("wear/")).ToList(), dressed: true),
            ["creatures"] = SetsSheet(book, book.Sets.Select(s => s.Set).Where(s => !s.Name.Contains('/')).ToList(), dressed: false),
            ["icons"] = SpriteGrid(book, book.Sprites.Where(s => s.Name.StartsWith("icon/")).ToList(), 16, 2, Rgba.Hex("#3b2a1a")),
            ["items"] = SpriteGrid(book, book.Sprites.Where(s => s.Name.StartsWith("item/")).ToList(), 20, 1, Backdrop),
            ["props"] = SpriteGrid(book, book.Sprites.Where(s => s.Name.StartsWith("prop/")).ToList(), 10, 1, Backdrop),
            ["effects"] = SpriteGrid(book, book.Sprites.Where(s => s.Name.StartsWith("fx/")).ToList(), 16, 1, Rgba.Hex("#3a4a3a")),
            ["ui"] = SpriteGrid(book, book.Sprites.Where(s => s.Name.StartsWith("ui/")).ToList(), 8, 1, Rgba.Hex("#2a3040")),
        };
        foreach (var t in book.Tilesets) sheets[$"tiles_{t.Name}"] = TilesetWriter.Image(t).Scale(1);
        foreach (var (name, scene) in MockScenes.All(book)) sheets[$"scene_{name}"] = scene;
        foreach (var (name, c) in sheets)
            if (c.Width > 0 && c.Height > 0)
                File.WriteAllBytes(Path.Combine(dir, name + ".png"), PngFile.Encode(c));
    }

    /// <summary>Draws a sprite with its pivot at (x, y).</summary>
    public static void Place(Canvas target, SpriteArt s, int x, int y, bool flip = false)
    {
        var src = flip ? s.Canvas.FlipX() : s.Canvas;
        int px = flip ? s.Canvas.Width - 1 - s.PivotX : s.PivotX;
        target.Blit(src, x - px, y - s.PivotY);
    }

    private static Canvas SetsSheet(ArtBook book, IReadOnlyList<AnimSet> sets, bool dressed)
    {
        if (sets.Count == 0) return new Canvas(1, 1);
        const int cell = 52;
        var rows = new List<(string Label, List<List<string>> Layers)>();
        foreach (var set in sets)
        {
            var frames = set.Clips.OrderBy(c => ClipOrder(c.Key)).ThenBy(c => c.Key, StringComparer.Ordinal).SelectMany(c => c.Value.Frames).ToList();
            var layers = new List<List<string>>();
            if (dressed && (set.Name.StartsWith("wear/") || set.Name.StartsWith("hair/")))
                layers.Add(frames.Select(f => "body/male/" + f[(f.LastIndexOf('/') + 1)..]).ToList());
            if (dressed && set.Name.StartsWith("wear/") && !set.Name.Contains("Helmet") && !set.Name.Contains("Cap") && !set.Name.Contains("Hood"))
                layers.Add(frames.Select(f => "hair/male/" + f[(f.LastIndexOf('/') + 1)..]).ToList());
            layers.Add(frames);
            rows.Add((set.Name, layers));
        }
        int cols = rows.Max(r => r.Layers[^1].Count);
        var sheet = new Canvas(cols * cell, rows.Count * cell);
        sheet.Fill(Backdrop);
        for (int r = 0; r < rows.Count; r++)
        {
            for (int i = 0; i < rows[r].Layers[^1].Count; i++)
            {
                foreach (var layer in rows[r].Layers)
                {
                    var name = layer[i];
                    if (!book.HasSprite(name)) continue;
                    var s = book.Sprite(name);
                    int cx = i * cell + cell / 2, cy = r * cell + cell - 6;
                    if (s.Canvas.Width > cell || s.Canvas.Height > cell) { cy = r * cell + cell - 2; }
                    Place(sheet, s, cx, cy);
                }
            }
            sheet.HLine(0, sheet.Width - 1, r * cell, Rgba.Hex("#4f6f48"));
        }
        return sheet;
    }

    private static int ClipOrder(string clip) => clip.Split('_')[0] switch
    {
        "idle" => 0, "walk" => 1, "melee" => 2, "distance" => 3, "cross" => 4, "atk" => 5, "special" => 6, "rise" => 7, "Ready" => 8, _ => 9,
    };

    private static Canvas SpriteGrid(ArtBook book, IReadOnlyList<SpriteArt> sprites, int columns, int scale, Rgba bg)
    {
        if (sprites.Count == 0) return new Canvas(1, 1);
        int cw = sprites.Max(s => s.Canvas.Width) + 4, ch = sprites.Max(s => s.Canvas.Height) + 4;
        int rows = (sprites.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cw, rows * ch);
        sheet.Fill(bg);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            int x = i % columns * cw + (cw - s.Canvas.Width) / 2, y = i / columns * ch + (ch - s.Canvas.Height) / 2;
            sheet.Blit(s.Canvas, x, y);
        }
        return scale == 1 ? sheet : sheet.Scale(scale);
    }
}
