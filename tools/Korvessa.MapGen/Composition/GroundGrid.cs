using Korvessa.MapGen.Description;

namespace Korvessa.MapGen.Composition;

/// <summary>
/// The kinds at the corners of the tile grid. Transitions between ground kinds are corner-based: a cell
/// looks at its four corners (NW·1 + NE·2 + SW·4 + SE·8) to pick the tile that blends them. Corner (i, j)
/// sits at world (i, −j); cell (c, r) spans x c..c+1 and y −r..−(r+1).
/// </summary>
internal sealed class GroundGrid
{
    private readonly GroundKind[] _corners;

    public GroundGrid(int width, int height)
    {
        Width = width;
        Height = height;
        _corners = new GroundKind[(width + 1) * (height + 1)];
    }

    public int Width { get; }
    public int Height { get; }

    public GroundKind this[int i, int j]
    {
        get => _corners[j * (Width + 1) + i];
        set => _corners[j * (Width + 1) + i] = value;
    }

    /// <summary>Paints every corner the shape covers; its edge wanders by up to <paramref name="rough"/> units.</summary>
    public void Paint(Shape shape, GroundKind kind, double rough, ValueNoise noise)
    {
        var (x0, y0, x1, y1) = shape.Bounds;
        var pad = rough + 1;
        var i0 = Math.Max(0, (int)Math.Floor(x0 - pad));
        var i1 = Math.Min(Width, (int)Math.Ceiling(x1 + pad));
        var j0 = Math.Max(0, (int)Math.Floor(-y1 - pad));
        var j1 = Math.Min(Height, (int)Math.Ceiling(-y0 + pad));
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                var d = shape.SignedDistance(i, -j);
                if (d < rough * noise.At(i, -j, 5.0))
                    this[i, j] = kind;
            }
        }
    }

    /// <summary>The corners of cell (c, r): NW, NE, SW, SE.</summary>
    public (GroundKind Nw, GroundKind Ne, GroundKind Sw, GroundKind Se) Cell(int c, int r) =>
        (this[c, r], this[c + 1, r], this[c, r + 1], this[c + 1, r + 1]);

    /// <summary>The kind under a world point (the nearest corner).</summary>
    public GroundKind At(double x, double y)
    {
        var i = Math.Clamp((int)Math.Round(x), 0, Width);
        var j = Math.Clamp((int)Math.Round(-y), 0, Height);
        return this[i, j];
    }
}
