using System.Numerics;

namespace Korvessa.Desktop.Rendering;

/// <summary>The cells of a tile layer that a view can see, inclusive on both ends.</summary>
internal readonly record struct CellRange(int FirstColumn, int LastColumn, int FirstRow, int LastRow)
{
    public bool IsEmpty => LastColumn < FirstColumn || LastRow < FirstRow;

    /// <summary>
    /// Cells of a grid whose north-west corner is at <paramref name="origin"/> (rows grow south) that overlap
    /// the world rectangle from <paramref name="viewMin"/> to <paramref name="viewMax"/>.
    /// </summary>
    public static CellRange Visible(Vector2 viewMin, Vector2 viewMax, Vector2 origin, int columns, int rows, float cellWidth, float cellHeight)
    {
        var firstColumn = (int)MathF.Floor((viewMin.X - origin.X) / cellWidth);
        var lastColumn = (int)MathF.Ceiling((viewMax.X - origin.X) / cellWidth) - 1;
        var firstRow = (int)MathF.Floor((origin.Y - viewMax.Y) / cellHeight);
        var lastRow = (int)MathF.Ceiling((origin.Y - viewMin.Y) / cellHeight) - 1;
        return new CellRange(Math.Max(0, firstColumn), Math.Min(columns - 1, lastColumn), Math.Max(0, firstRow), Math.Min(rows - 1, lastRow));
    }
}
