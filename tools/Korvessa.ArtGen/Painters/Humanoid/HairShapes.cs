using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>The hand-drawn head and hair shapes of data/hair.json, per facing.</summary>
public static class HairShapes
{
    private sealed record HairFile(Dictionary<string, string[]> Heads, Dictionary<string, Dictionary<string, string[]>> Hair);

    private static readonly HairFile File = DataFiles.Read<HairFile>("hair.json");

    private static readonly Dictionary<string, PixelGrid> Grids = new(StringComparer.Ordinal);

    /// <summary>The 12×12 head shape, shaded; its top-left sits at (HeadCx − 6, HeadTop).</summary>
    public static PixelGrid Head(Facing f) => Grid($"head/{f.Suffix()}", () => File.Heads[f.Suffix()]);

    public static bool Has(string style) => File.Hair.ContainsKey(style);

    /// <summary>A hair style; its top-left sits at (HeadCx − 7, HeadTop − 2).</summary>
    public static PixelGrid Hair(string style, Facing f) => Grid($"hair/{style}/{f.Suffix()}", () => File.Hair[style][f.Suffix()]);

    private static PixelGrid Grid(string key, Func<string[]> rows)
    {
        lock (Grids)
        {
            if (!Grids.TryGetValue(key, out var g)) Grids[key] = g = new PixelGrid(rows());
            return g;
        }
    }
}
