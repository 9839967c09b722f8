/*
 * Checks the generated atlas, animation and tileset JSON against each other and against the
 * in-memory pages and tilesets in the shared fixture. ReadSprites flattens the atlas files into
 * one name-to-frame table, which the uniqueness, bounds and animation tests build on; the tileset
 * tests pair each tileset's two JSON files by name. Most tests gather their findings in a list and
 * assert at the end that it is empty, so one run reports every broken entry instead of stopping at
 * the first.
 */
using System.Text.Json;
using Xunit;

namespace Korvessa.ArtGen.Tests;

/// <summary>Checks on the written atlas, animation and tileset files, read back as the engine reads them.</summary>
public sealed class AtlasContentTests(GeneratedArtFixture fx)
{
    /// <summary>
    /// X, Y, W and H are the pixel rectangle inside the atlas image; Px and Py are relative to that
    /// rectangle's corner, not to the image. Atlas holds the file key, so a frame can be matched to
    /// its page size.
    /// </summary>
    private sealed record Frame(string Atlas, int X, int Y, int W, int H, int Px, int Py);

    /// <summary>
    /// Merges the sprites of all atlas files into one table. On a repeated name the first frame
    /// stays and the name goes into duplicates, so callers that discard that list still get a
    /// usable table.
    /// </summary>
    private Dictionary<string, Frame> ReadSprites(out List<string> duplicates)
    {
        var sprites = new Dictionary<string, Frame>(StringComparer.Ordinal);
        duplicates = [];
        foreach (var (file, bytes) in fx.Art.Files.Where(f => f.Key.EndsWith(".atlas.json", StringComparison.Ordinal)))
        {
            // The document is disposed after each file, so the values are copied into Frame as
            // plain integers rather than kept as JSON elements.
            using var doc = JsonDocument.Parse(bytes);
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateObject())
            {
                var v = s.Value;
                var frame = new Frame(file, v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(), v.GetProperty("w").GetInt32(),
                    v.GetProperty("h").GetInt32(), v.GetProperty("px").GetInt32(), v.GetProperty("py").GetInt32());
                // The name alone is the key, without its atlas, which is why the same name in two
                // different atlases counts as a duplicate.
                if (!sprites.TryAdd(s.Name, frame)) duplicates.Add(s.Name);
            }
        }
        return sprites;
    }

    [Fact]
    public void Sprite_names_are_unique_across_atlases()
    {
        ReadSprites(out var duplicates);
        Assert.Empty(duplicates);
    }

    [Fact]
    public void Every_frame_lies_inside_its_image_and_has_its_pivot_inside_it()
    {
        // Keys are built to equal the atlas file keys that ReadSprites stores in Frame.Atlas; if
        // the file naming changes, the lookup below throws instead of reporting a problem.
        var sizes = fx.Art.Pages.ToDictionary(p => p.Name + ".atlas.json", p => (p.Image.Width, p.Image.Height));
        var bad = new List<string>();
        foreach (var (name, f) in ReadSprites(out _))
        {
            var (iw, ih) = sizes[f.Atlas];
            // A frame may touch the right and bottom edges: in a 64-wide image, X 48 with W 16
            // ends at 64 and passes, while W 17 fails.
            if (f.W <= 0 || f.H <= 0 || f.X < 0 || f.Y < 0 || f.X + f.W > iw || f.Y + f.H > ih) bad.Add($"{name}: rectangle outside {f.Atlas}");
            // The pivot must name a real pixel of the frame, so the upper bound is strict: a
            // 16-wide frame accepts Px 0 to 15.
            if (f.Px < 0 || f.Py < 0 || f.Px >= f.W || f.Py >= f.H) bad.Add($"{name}: pivot ({f.Px},{f.Py}) outside {f.W}×{f.H}");
        }
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_atlas_image_fits_one_texture()
    {
        Assert.All(fx.Art.Pages, p => Assert.True(p.Image.Width <= 4096 && p.Image.Height <= 4096, p.Name));
        // Assert.Single also demands that exactly one page name starts with "world", so a world
        // atlas that spills onto a second page fails here even when both images are small enough.
        Assert.Single(fx.Art.Pages, p => p.Name.StartsWith("world", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_frame_an_animation_set_plays_exists_and_poses_name_existing_clips()
    {
        // Frames are looked up across all atlases together, so an animation set may play sprites
        // from any of them.
        var sprites = ReadSprites(out _);
        var problems = new List<string>();
        foreach (var (file, bytes) in fx.Art.Files.Where(f => f.Key.EndsWith(".anims.json", StringComparison.Ordinal)))
        {
            using var doc = JsonDocument.Parse(bytes);
            foreach (var set in doc.RootElement.GetProperty("sets").EnumerateObject())
            {
                // ToDictionary throws on a repeated clip name, so a set that defines a clip twice
                // fails at this point and not through the problem list.
                var clips = set.Value.GetProperty("clips").EnumerateObject().ToDictionary(c => c.Name, c => c.Value);
                foreach (var (clipName, clip) in clips)
                {
                    var frames = clip.GetProperty("frames").EnumerateArray().Select(e => e.GetString()!).ToList();
                    if (frames.Count == 0) problems.Add($"{set.Name}/{clipName}: no frames");
                    problems.AddRange(frames.Where(f => !sprites.ContainsKey(f)).Select(f => $"{set.Name}/{clipName}: missing sprite {f}"));
                }
                var poses = set.Value.GetProperty("poses").EnumerateArray().ToList();
                // The last pose has to be the unconditional one. The count is tested first because
                // indexing from the end of an empty list would throw.
                if (poses.Count == 0 || poses[^1].TryGetProperty("flag", out _)) problems.Add($"{set.Name}: last pose must have no flag");
                foreach (var pose in poses)
                {
                    var clip = pose.GetProperty("clip").GetString()!;
                    // A pose names either one clip or a family of facing clips: "walk" is
                    // satisfied by a clip "walk" or by any clip whose name begins with "walk_".
                    bool any = clips.ContainsKey(clip) || clips.Keys.Any(k => k.StartsWith(clip + "_", StringComparison.Ordinal));
                    if (!any) problems.Add($"{set.Name}: pose clip '{clip}' has no clips");
                    // a facing clip family needs down, up and right (left mirrors right)
                    if (!clips.ContainsKey(clip) && any)
                        problems.AddRange(new[] { "down", "up", "right" }.Where(f => !clips.ContainsKey($"{clip}_{f}"))
                            .Select(f => $"{set.Name}: clip {clip}_{f} missing"));
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Tilesets_are_consistent_with_their_catalogues()
    {
        var problems = new List<string>();
        foreach (var t in fx.Art.Book.Tilesets)
        {
            // The indexer throws when either file is absent, so a tileset without its .tsj or its
            // catalogue fails the test outright.
            using var tsj = JsonDocument.Parse(fx.Art.Files[$"tiles/{t.Name}.tsj"]);
            using var cat = JsonDocument.Parse(fx.Art.Files[$"tiles/{t.Name}.tiles.json"]);
            int count = tsj.RootElement.GetProperty("tilecount").GetInt32();
            int columns = tsj.RootElement.GetProperty("columns").GetInt32();
            int w = tsj.RootElement.GetProperty("imagewidth").GetInt32(), h = tsj.RootElement.GetProperty("imageheight").GetInt32();
            // Cells are 32 pixels square. The width must match exactly, while the height need only
            // hold the rows, rounded up: 10 tiles in 4 columns give (10 + 3) / 4 = 3 rows, so at
            // least 96 pixels.
            if (w != columns * 32 || h < (count + columns - 1) / columns * 32) problems.Add($"{t.Name}: image size does not match the grid");
            var ids = cat.RootElement.GetProperty("tiles").EnumerateObject().Select(p => p.Value.GetInt32()).ToList();
            if (ids.Distinct().Count() != ids.Count || ids.Any(i => i < 0 || i >= count)) problems.Add($"{t.Name}: catalogue ids out of range or repeated");
            // every "A over B" pair has all 16 corner masks
            var names = cat.RootElement.GetProperty("tiles").EnumerateObject().Select(p => p.Name).ToList();
            // Cutting at the last underscore removes the mask number, so "grass_over_dirt_7"
            // yields the pair "grass_over_dirt". Distinct then checks each pair once for masks 0
            // to 15.
            foreach (var pair in names.Where(n => n.Contains("_over_", StringComparison.Ordinal)).Select(n => n[..n.LastIndexOf('_')]).Distinct())
                problems.AddRange(Enumerable.Range(0, 16).Where(m => !names.Contains($"{pair}_{m}")).Select(m => $"{t.Name}: {pair}_{m} missing"));
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Checks the animations from both sides: each animated tile has valid frames, and each cell
    /// that has to move is among the animated ones. Cells with a dot in their name and over-water
    /// cells ending in "_15" are exempt from the second check.
    /// </summary>
    [Fact]
    public void Animated_tiles_cycle_through_cells_of_their_own_tileset_and_loop_the_water()
    {
        var problems = new List<string>();
        foreach (var t in fx.Art.Book.Tilesets)
        {
            using var tsj = JsonDocument.Parse(fx.Art.Files[$"tiles/{t.Name}.tsj"]);
            int count = tsj.RootElement.GetProperty("tilecount").GetInt32();
            var animated = new HashSet<int>();
            foreach (var tile in tsj.RootElement.GetProperty("tiles").EnumerateArray())
            {
                int id = tile.GetProperty("id").GetInt32();
                animated.Add(id);
                var frames = tile.GetProperty("animation").EnumerateArray().Select(f => f.GetProperty("tileid").GetInt32()).ToList();
                // One frame would not animate, and the first frame must be the tile's own cell, so
                // tile 12 needs a list such as 12, 13, 14.
                if (frames.Count < 2 || frames[0] != id) problems.Add($"{t.Name} {id}: the animation must start on its own cell and have frames");
                if (frames.Any(f => f < 0 || f >= count)) problems.Add($"{t.Name} {id}: frame outside the tileset");
            }
            // every open-water and shore cell animates
            foreach (var (name, _) in t.Cells.Where(c => !c.Name.Contains('.') && (c.Name.StartsWith("water_") || (c.Name.Contains("_over_water_") && !c.Name.EndsWith("_15")))))
                if (!animated.Contains(t.IndexOf(name))) problems.Add($"{t.Name}/{name} does not animate");
        }
        Assert.Empty(problems);
    }
}
