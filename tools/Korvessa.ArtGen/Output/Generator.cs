/*
 * Turns painters into files in three steps: Paint lets them fill one ArtBook, Build packs and
 * encodes that book into a map from relative path to bytes, and Write brings a folder into line
 * with the map. Paths use '/' and ordinal order throughout, which lets Write match the names found
 * by ExistingFiles against the map's keys.
 */
using Korvessa.ArtGen.Core;
using Korvessa.ArtGen.Packing;

namespace Korvessa.ArtGen.Output;

/// <summary>The generated art as files: relative path (with '/') → bytes.</summary>
public sealed class GeneratedArt(ArtBook book, SortedDictionary<string, byte[]> files, IReadOnlyList<AtlasPage> pages)
{
    public ArtBook Book { get; } = book;
    public SortedDictionary<string, byte[]> Files { get; } = files;
    public IReadOnlyList<AtlasPage> Pages { get; } = pages;
}

/// <summary>Runs every painter, packs the atlases and encodes all output files in memory.</summary>
public static class Generator
{
    /// <summary>
    /// The painters share one book and run in list order, so a later one gets the book with what
    /// earlier ones added.
    /// </summary>
    public static ArtBook Paint(IReadOnlyList<IPainter> painters, Action<string>? started = null, Action<string>? finished = null)
    {
        var book = new ArtBook();
        foreach (var p in painters)
        {
            started?.Invoke(p.Name);
            p.Paint(book);
            finished?.Invoke(p.Name);
        }
        return book;
    }

    public static GeneratedArt Build(ArtBook book, Action<string>? step = null)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var pages = new List<AtlasPage>();

        // Sorting the atlas names fixes the order of the packing and of Pages, whichever painter
        // added its sprites first.
        foreach (var atlas in book.Sprites.Select(s => s.Atlas).Distinct().Order(StringComparer.Ordinal))
        {
            step?.Invoke($"packing {atlas}");
            var atlasPages = AtlasPacker.Pack(atlas, book.Sprites.Where(s => s.Atlas == atlas));
            foreach (var page in atlasPages)
            {
                step?.Invoke($"encoding {page.Name}.png");
                files[page.Name + ".png"] = PngFile.Encode(page.Image);
                files[page.Name + ".atlas.json"] = AtlasWriter.Write(page);
                pages.Add(page);
            }
        }

        foreach (var group in book.Sets.GroupBy(s => s.File).OrderBy(g => g.Key, StringComparer.Ordinal))
            files[group.Key + ".anims.json"] = AnimWriter.Write(group.Select(g => g.Set));

        foreach (var t in book.Tilesets)
        {
            step?.Invoke($"tiles {t.Name}");
            var image = TilesetWriter.Image(t);
            files[$"tiles/{t.Name}.png"] = PngFile.Encode(image);
            files[$"tiles/{t.Name}.tsj"] = TilesetWriter.Tiled(t, image);
            files[$"tiles/{t.Name}.tiles.json"] = TilesetWriter.Catalogue(t);
        }
        // With no scene tilesets the file is left out of the map, so Write deletes one left by an
        // earlier run.
        if (book.SceneTilesets.Count > 0)
            files["tiles/scenes.json"] = TilesetWriter.SceneMap(book.SceneTilesets);

        return new GeneratedArt(book, files, pages);
    }

    /// <summary>Writes the files under <paramref name="outDir"/> and removes generated-looking files that are no longer produced.</summary>
    public static void Write(GeneratedArt art, string outDir)
    {
        Directory.CreateDirectory(outDir);
        // Any .png, .json or .tsj file under outDir that is not a key here is deleted, hand-made
        // ones included, so the folder must hold generated art only. The sort in ExistingFiles
        // reads the whole listing before the first delete.
        foreach (var stale in ExistingFiles(outDir).Where(f => !art.Files.ContainsKey(f)))
            File.Delete(Path.Combine(outDir, stale));
        foreach (var (rel, bytes) in art.Files)
        {
            var path = Path.Combine(outDir, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Files whose bytes already match are not written again, so their timestamps stay put.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>The generated files found under a folder (PNG, JSON and Tiled tilesets), relative with '/'.</summary>
    public static IEnumerable<string> ExistingFiles(string dir)
    {
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal) || f.EndsWith(".tsj", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
