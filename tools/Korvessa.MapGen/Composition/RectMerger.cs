namespace Korvessa.MapGen.Composition;

/// <summary>Covers the set cells of a grid with few rectangles: runs along each row, then runs of equal spans down the rows.</summary>
internal static class RectMerger
{
    /// <summary>Rectangles in cells: column, row, width, height.</summary>
    public static List<(int C, int R, int W, int H)> Merge(bool[,] cells)
    {
        var width = cells.GetLength(0);
        var height = cells.GetLength(1);
        var used = new bool[width, height];
        var result = new List<(int, int, int, int)>();
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                if (!cells[c, r] || used[c, r])
                    continue;
                var w = 0;
                while (c + w < width && cells[c + w, r] && !used[c + w, r])
                    w++;
                var h = 1;
                while (r + h < height && RowFree(cells, used, c, w, r + h))
                    h++;
                for (var y = r; y < r + h; y++)
                {
                    for (var x = c; x < c + w; x++)
                        used[x, y] = true;
                }
                result.Add((c, r, w, h));
            }
        }
        return result;
    }

    private static bool RowFree(bool[,] cells, bool[,] used, int c, int w, int r)
    {
        for (var x = c; x < c + w; x++)
        {
            if (!cells[x, r] || used[x, r])
                return false;
        }
        // Only take the row when the span ends there too, so the rectangle does not swallow the start of a longer run.
        return (c == 0 || !cells[c - 1, r] || used[c - 1, r]) && (c + w >= cells.GetLength(0) || !cells[c + w, r] || used[c + w, r]);
    }
}
