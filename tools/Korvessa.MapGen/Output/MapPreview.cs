/*
 * Paints a map into one RGBA canvas at 32 pixels per tile, then averages that canvas down and
 * writes it as a PNG. Save runs the passes in order, and each paints over the one before: tile
 * layers, point objects, collider outlines, then the outlines of the area objects. Blit and
 * Outline clip to the canvas, so an object may hang over the map's edge. SpriteLookup reads the
 * atlas, animation and template JSON in its constructor, which must finish before Save asks it for
 * the frames of each object's template.
 */
using System.Text.Json;
using Korvessa.MapGen.Composition;
using StbImageSharp;
using StbImageWriteSharp;

namespace Korvessa.MapGen.Output;

/// <summary>
/// Draws a composed map as one picture, by default a quarter of full size: the tile layers, every placed object by
/// the first idle frame of its sprite (y-sorted as in the game), and the outlines of walls (red), fences
/// (orange) and exits (magenta). For judging a layout by eye; nothing in the game reads it.
/// </summary>
internal static class MapPreview
{
    private const int Tile = 32;

    public static void Save(string contentRoot, MapModel map, string path, int shrink = 4)
    {
        var width = map.Width * Tile;
        var height = map.Height * Tile;
        var canvas = new byte[width * height * 4];
        var tiles = Load(Path.Combine(contentRoot, "art", "tiles", map.Tileset + ".png"));
        foreach (var layer in map.Layers)
        {
            for (var r = 0; r < map.Height; r++)
            {
                for (var c = 0; c < map.Width; c++)
                {
                    // Layer data is row by row, so the cell at column c, row r sits at r * Width +
                    // c. A gid of 0 is an empty cell and leaves the lower layers showing.
                    var gid = layer.Data[r * map.Width + c];
                    if (gid == 0)
                        continue;
                    // Gids count from 1, matching the firstgid that TmjWriter writes. With a
                    // tileset 8 tiles wide, gid 11 becomes id 10, which is column 2, row 1, so the
                    // source corner is (64, 32).
                    var id = (int)gid - 1;
                    var cols = tiles.Width / Tile;
                    Blit(canvas, width, height, tiles, id % cols * Tile, id / cols * Tile, Tile, Tile, c * Tile, r * Tile);
                }
            }
        }
        var sprites = new SpriteLookup(contentRoot);
        // Objects further down the map are drawn later and cover those behind them. OrderBy is
        // stable, so objects with equal Y keep their order in the map.
        foreach (var o in map.Objects.Where(o => o.IsPoint).OrderBy(o => o.Y))
        {
            // An object without this property gives null, for which Frames yields nothing, so it
            // leaves no mark on the picture.
            var template = o.Properties.FirstOrDefault(p => p.Name == "template")?.Value;
            // Subtracting Px and Py puts the frame's pivot, not its top left corner, on the
            // object's point.
            foreach (var frame in sprites.Frames(template))
                Blit(canvas, width, height, sprites.Atlas, frame.X, frame.Y, frame.W, frame.H, o.X - frame.Px, o.Y - frame.Py);
        }
        // Outlines come after the sprites so that no sprite can hide them.
        foreach (var c in map.Colliders)
            Outline(canvas, width, height, c, c.Class == "Mapa" ? (byte)220 : (byte)255, c.Class == "Mapa" ? (byte)40 : (byte)150, 40);
        foreach (var o in map.Objects.Where(o => !o.IsPoint))
            Outline(canvas, width, height, o, 255, 0, 255);
        // A shrink of zero or less counts as 1, because WritePng divides by it.
        WritePng(canvas, width, height, path, Math.Max(1, shrink));
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// Copies a w by h rectangle of src to (dx, dy) with alpha blending. Only the destination is
    /// clipped; the caller must pass a rectangle that lies inside src.
    /// </summary>
    private static void Blit(byte[] dst, int dw, int dh, ImageResult src, int sx, int sy, int w, int h, int dx, int dy)
    {
        for (var y = 0; y < h; y++)
        {
            var ty = dy + y;
            if (ty < 0 || ty >= dh)
                continue;
            for (var x = 0; x < w; x++)
            {
                var tx = dx + x;
                if (tx < 0 || tx >= dw)
                    continue;
                var s = ((sy + y) * src.Width + sx + x) * 4;
                var a = src.Data[s + 3];
                // A fully transparent source pixel leaves the canvas as it is, alpha included, so
                // places that nothing covers stay transparent.
                if (a == 0)
                    continue;
                var d = (ty * dw + tx) * 4;
                // Weighted mean of source and canvas: value 200 at alpha 128 over 100 gives (200 *
                // 128 + 100 * 127) / 255 = 150.
                for (var k = 0; k < 3; k++)
                    dst[d + k] = (byte)((src.Data[s + k] * a + dst[d + k] * (255 - a)) / 255);
                dst[d + 3] = 255;
            }
        }
    }

    /// <summary>
    /// Draws a border three pixels thick that grows inward from the rectangle's edge. For X = 64
    /// and W = 32 the left side fills columns 64 to 66 and the right side 93 to 95.
    /// </summary>
    private static void Outline(byte[] dst, int dw, int dh, MapObject o, byte r, byte g, byte b)
    {
        // Overwrites the pixel without blending and ignores points off the canvas, so the loops
        // below need no bounds checks.
        void Dot(int x, int y)
        {
            if (x < 0 || y < 0 || x >= dw || y >= dh)
                return;
            var d = (y * dw + x) * 4;
            dst[d] = r;
            dst[d + 1] = g;
            dst[d + 2] = b;
            dst[d + 3] = 255;
        }
        for (var t = 0; t < 3; t++)
        {
            for (var x = o.X; x < o.X + o.W; x++)
            {
                Dot(x, o.Y + t);
                Dot(x, o.Y + o.H - 1 - t);
            }
            for (var y = o.Y; y < o.Y + o.H; y++)
            {
                Dot(o.X + t, y);
                Dot(o.X + o.W - 1 - t, y);
            }
        }
    }

    /// <summary>
    /// Makes each output pixel the mean of a shrink by shrink block. The divisions round down, so
    /// leftover columns and rows at the right and bottom are dropped: a width of 32 with shrink 5
    /// gives 6 pixels and leaves out the last 2.
    /// </summary>
    private static void WritePng(byte[] full, int width, int height, string path, int shrink)
    {
        var w = width / shrink;
        var h = height / shrink;
        var small = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var k = 0; k < 4; k++)
                {
                    // Needs an int, as a block of 4 by 4 can already add up to 16 * 255 = 4080.
                    // Alpha is averaged like the colours.
                    var sum = 0;
                    for (var j = 0; j < shrink; j++)
                    {
                        for (var i = 0; i < shrink; i++)
                            sum += full[((y * shrink + j) * width + x * shrink + i) * 4 + k];
                    }
                    small[(y * w + x) * 4 + k] = (byte)(sum / (shrink * shrink));
                }
            }
        }
        using var file = File.Create(path);
        new ImageWriter().WritePng(small, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
    }

    /// <summary>The sprites a template shows: its own and its children's, each the first idle frame of its animation set.</summary>
    private sealed class SpriteLookup
    {
        private readonly Dictionary<string, JsonElement> _templates = new(StringComparer.Ordinal);
        private readonly Dictionary<string, (int X, int Y, int W, int H, int Px, int Py)> _frames = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string> _setFirstFrame = new(StringComparer.Ordinal);
        /// <summary>
        /// Keeps the template documents undisposed, because the elements in _templates read from
        /// their memory and would throw once it is released. The atlas and animation documents can
        /// be disposed at once, since their values are copied out.
        /// </summary>
        private readonly List<JsonDocument> _docs = [];

        public SpriteLookup(string contentRoot)
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using (var atlas = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "art", "world.atlas.json"))))
            {
                foreach (var s in atlas.RootElement.GetProperty("sprites").EnumerateObject())
                {
                    var v = s.Value;
                    // The pivot is optional and falls back to half the size, rounded down. It is
                    // read as a double and cut to an int, so 15.5 becomes 15.
                    _frames[s.Name] = (v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(), v.GetProperty("w").GetInt32(), v.GetProperty("h").GetInt32(),
                        v.TryGetProperty("px", out var px) ? (int)px.GetDouble() : v.GetProperty("w").GetInt32() / 2,
                        v.TryGetProperty("py", out var py) ? (int)py.GetDouble() : v.GetProperty("h").GetInt32() / 2);
                }
            }
            using (var anims = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentRoot, "art", "world.anims.json"))))
            {
                foreach (var set in anims.RootElement.GetProperty("sets").EnumerateObject())
                {
                    var clips = set.Value.GetProperty("clips");
                    // Prefers "idle_down", then "idle", then whichever clip comes first in the
                    // file. A set therefore needs at least one clip, and the chosen clip at least
                    // one frame.
                    var clip = clips.TryGetProperty("idle_down", out var idle) ? idle : clips.TryGetProperty("idle", out var plain) ? plain : clips.EnumerateObject().First().Value;
                    _setFirstFrame[set.Name] = clip.GetProperty("frames")[0].GetString()!;
                }
            }
            Atlas = Load(Path.Combine(contentRoot, "art", "world.png"));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(contentRoot, "templates"), "*.json", SearchOption.AllDirectories))
            {
                JsonDocument doc;
                try
                {
                    doc = JsonDocument.Parse(File.ReadAllBytes(file), options);
                }
                catch (JsonException)
                {
                    // A template file that is not valid JSON is passed over, so the preview is
                    // still drawn from the others.
                    continue;
                }
                _docs.Add(doc);
                var root = doc.RootElement;
                // A template file may be an array of templates, an object with a "templates"
                // array, or a single template object; the last shape is handled by the next block
                // and never reaches the loop.
                var nodes = root.ValueKind == JsonValueKind.Array ? root.EnumerateArray()
                    : root.TryGetProperty("templates", out var list) ? list.EnumerateArray() : default;
                if (root.ValueKind == JsonValueKind.Object && !root.TryGetProperty("templates", out _))
                {
                    // Later files replace earlier ones of the same template name, here and in the
                    // loop below.
                    if (root.TryGetProperty("name", out var n))
                        _templates[n.GetString()!] = root;
                    continue;
                }
                foreach (var node in nodes)
                {
                    if (node.TryGetProperty("name", out var name))
                        _templates[name.GetString()!] = node;
                }
            }
        }

        public ImageResult Atlas { get; }

        /// <summary>
        /// Tries the template itself, then climbs its "base" chain until one yields a frame. A
        /// template with sprites of its own thus hides those of its base instead of adding to them.
        /// The limit of 8 steps ends the climb when bases form a circle.
        /// </summary>
        public IEnumerable<(int X, int Y, int W, int H, int Px, int Py)> Frames(string? template)
        {
            var seen = 0;
            while (template is not null && _templates.TryGetValue(template, out var node) && seen++ < 8)
            {
                var found = false;
                foreach (var f in NodeFrames(node))
                {
                    found = true;
                    yield return f;
                }
                if (found)
                    yield break;
                template = node.TryGetProperty("base", out var b) ? b.GetString() : null;
            }
        }

        /// <summary>
        /// Yields the node's own frame first, then its children's, depth first, so children are
        /// painted over their parent. No child offset is applied: every frame is placed by its own
        /// pivot on the object's point.
        /// </summary>
        private IEnumerable<(int, int, int, int, int, int)> NodeFrames(JsonElement node)
        {
            // A sprite name that the atlas lacks is skipped, and the children are still searched.
            if (node.TryGetProperty("components", out var comps) && SpriteOf(comps) is { } sprite && _frames.TryGetValue(sprite, out var f))
                yield return f;
            if (node.TryGetProperty("children", out var children))
            {
                foreach (var child in children.EnumerateArray())
                {
                    // Only a literal false hides a child and everything below it; a child without
                    // the property is shown.
                    if (child.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False)
                        continue;
                    foreach (var cf in NodeFrames(child))
                        yield return cf;
                }
            }
        }

        private string? SpriteOf(JsonElement comps)
        {
            // The animation set wins over the plain sprite. If the set is unknown, the lookup
            // falls through to SpriteRenderer.
            if (comps.TryGetProperty("Animator", out var animator) && animator.TryGetProperty("Set", out var set) && set.ValueKind == JsonValueKind.String
                && _setFirstFrame.TryGetValue(set.GetString()!, out var first))
                return first;
            if (comps.TryGetProperty("SpriteRenderer", out var sr) && sr.TryGetProperty("Sprite", out var s) && s.ValueKind == JsonValueKind.String)
                return s.GetString();
            return null;
        }
    }
}
