namespace Korvessa.Desktop.Rendering;

/// <summary>One sprite to draw this frame, with what it sorts by; <see cref="Index"/> points into the drawer's list.</summary>
internal readonly record struct SpriteEntry(float SortY, int Order, long Created, int Index);

/// <summary>The order sprites are drawn in within a layer.</summary>
internal static class SpriteOrder
{
    // Cached delegates: sorting with an IComparer wraps it in a new delegate on every call.

    /// <summary>The world layer: further north first (so whoever stands further south is in front), then the renderer's order, then creation.</summary>
    public static readonly Comparison<SpriteEntry> ByDepth = CompareByDepth;

    /// <summary>The flat layers (ground, overhead): the renderer's order, then creation.</summary>
    public static readonly Comparison<SpriteEntry> Flat = CompareFlat;

    private static int CompareByDepth(SpriteEntry a, SpriteEntry b)
    {
        if (a.SortY != b.SortY)
            return a.SortY > b.SortY ? -1 : 1;
        return CompareFlat(a, b);
    }

    private static int CompareFlat(SpriteEntry a, SpriteEntry b)
    {
        if (a.Order != b.Order)
            return a.Order < b.Order ? -1 : 1;
        return a.Created.CompareTo(b.Created);
    }
}
