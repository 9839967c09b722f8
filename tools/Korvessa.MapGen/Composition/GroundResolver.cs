namespace Korvessa.MapGen.Composition;

/// <summary>
/// Turns the four corner kinds of a cell into one tile of the catalogue. Where more than two kinds meet,
/// raised blocks win, then water; surfaces merge into the strongest one present, so a path that meets a
/// road simply widens the road for that cell.
/// </summary>
internal static class GroundResolver
{
    public static string TileFor(GroundKind nw, GroundKind ne, GroundKind sw, GroundKind se, ulong cellHash)
    {
        GroundKind[] k = [nw, ne, sw, se];
        if (nw == ne && ne == sw && sw == se)
            return Full(nw, cellHash);

        var raised = Strongest(k, static x => x.IsRaised());
        if (raised is { } r)
            return $"{r.Word()}_over_ground_{Mask(k, x => x == r)}";

        if (Array.IndexOf(k, GroundKind.Water) >= 0)
        {
            var dry = Mask(k, static x => x != GroundKind.Water);
            var beach = k.Where(static x => x != GroundKind.Water).All(static x => x == GroundKind.Sand);
            return $"{(beach ? "sand" : "ground")}_over_water_{dry}";
        }

        var top = Strongest(k, static x => x != GroundKind.Ground)!.Value;
        return $"{top.Word()}_over_ground_{Mask(k, static x => x != GroundKind.Ground)}";
    }

    /// <summary>A cell blocks walking when at least two of its corners are water or raised.</summary>
    public static bool Blocks(GroundKind nw, GroundKind ne, GroundKind sw, GroundKind se) =>
        (nw.Blocks() ? 1 : 0) + (ne.Blocks() ? 1 : 0) + (sw.Blocks() ? 1 : 0) + (se.Blocks() ? 1 : 0) >= 2;

    private static string Full(GroundKind kind, ulong hash)
    {
        if (kind.IsRaised())
            return $"{kind.Word()}_over_ground_15";
        // Mostly the plain variant: the others carry more detail and would look busy if repeated.
        var roll = hash % 100;
        if (kind == GroundKind.Ground)
            return roll < 70 ? "ground_0" : roll < 80 ? "ground_1" : roll < 90 ? "ground_2" : "ground_3";
        return roll < 70 ? $"{kind.Word()}_0" : roll < 85 ? $"{kind.Word()}_1" : $"{kind.Word()}_2";
    }

    private static int Mask(GroundKind[] k, Func<GroundKind, bool> covered) =>
        (covered(k[0]) ? 1 : 0) | (covered(k[1]) ? 2 : 0) | (covered(k[2]) ? 4 : 0) | (covered(k[3]) ? 8 : 0);

    private static GroundKind? Strongest(GroundKind[] k, Func<GroundKind, bool> which)
    {
        GroundKind? best = null;
        foreach (var x in k)
        {
            if (which(x) && (best is null || x > best))
                best = x;
        }
        return best;
    }
}
