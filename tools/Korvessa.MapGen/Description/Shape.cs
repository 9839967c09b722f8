/*
 * Defines the regions a scene description is built from and how far a point lies from their edges.
 * Each shape supplies SignedDistance and Bounds, and the base record derives Contains and Area
 * from these. LineShape and PolygonShape share SegmentDistance for their edges. Callers can
 * compare the distance with a margin, which needs the sign to be right everywhere.
 */
namespace Korvessa.MapGen.Description;

/// <summary>
/// A region of the map in world units (x east, y north, so the map lies at y ≤ 0): a rectangle, an
/// ellipse, a polygon or a polyline of some width. Its signed distance is negative inside.
/// </summary>
public abstract record Shape
{
    public abstract double SignedDistance(double x, double y);

    /// <summary>Minimum and maximum corners of the area the shape can cover.</summary>
    public abstract (double X0, double Y0, double X1, double Y1) Bounds { get; }

    /// <summary>
    /// A point exactly on the edge has distance 0 and counts as outside.
    /// </summary>
    public bool Contains(double x, double y) => SignedDistance(x, y) < 0;

    /// <summary>
    /// Measures the bounding box: an ellipse with radii 2 and 1 gives 4 * 2 = 8.
    /// </summary>
    public double Area
    {
        get
        {
            var (x0, y0, x1, y1) = Bounds;
            return (x1 - x0) * (y1 - y0);
        }
    }
}

public sealed record RectShape(double X0, double Y0, double X1, double Y1) : Shape
{
    /// <summary>
    /// Use this for unsorted corners; the constructor keeps them as given, while SignedDistance
    /// relies on X0 &lt;= X1 and Y0 &lt;= Y1.
    /// </summary>
    public static RectShape Of(double ax, double ay, double bx, double by) =>
        new(Math.Min(ax, bx), Math.Min(ay, by), Math.Max(ax, bx), Math.Max(ay, by));

    public override double SignedDistance(double x, double y)
    {
        var dx = Math.Max(X0 - x, x - X1);
        var dy = Math.Max(Y0 - y, y - Y1);
        // Inside, both values are negative and the larger one belongs to the nearest side.
        // Outside, for x 0..4 and y -2..0, the point (7, -6) gives 3 and 4, so a distance of 5.
        if (dx <= 0 && dy <= 0)
            return Math.Max(dx, dy);
        var ox = Math.Max(dx, 0);
        var oy = Math.Max(dy, 0);
        return Math.Sqrt(ox * ox + oy * oy);
    }

    public override (double X0, double Y0, double X1, double Y1) Bounds => (X0, Y0, X1, Y1);
}

public sealed record EllipseShape(double Cx, double Cy, double Rx, double Ry) : Shape
{
    public override double SignedDistance(double x, double y)
    {
        var nx = (x - Cx) / Rx;
        var ny = (y - Cy) / Ry;
        // The sign is exact but the size is an estimate: with radii 4 and 2, a point 6 east of the
        // centre gives (1.5 - 1) * 2 = 1, though the edge is 2 away.
        return (Math.Sqrt(nx * nx + ny * ny) - 1) * Math.Min(Rx, Ry);
    }

    public override (double X0, double Y0, double X1, double Y1) Bounds => (Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry);
}

/// <summary>A band of <see cref="Width"/> units along a polyline (roads, paths, streams, tunnels).</summary>
public sealed record LineShape(IReadOnlyList<(double X, double Y)> Points, double Width) : Shape
{
    public override double SignedDistance(double x, double y)
    {
        var best = double.MaxValue;
        for (var i = 0; i + 1 < Points.Count; i++)
            best = Math.Min(best, SegmentDistance(x, y, Points[i], Points[i + 1]));
        // A single point has no segments, so it becomes a disc as wide as the line.
        if (Points.Count == 1)
            best = Math.Sqrt((x - Points[0].X) * (x - Points[0].X) + (y - Points[0].Y) * (y - Points[0].Y));
        return best - Width / 2;
    }

    internal static double SegmentDistance(double x, double y, (double X, double Y) a, (double X, double Y) b)
    {
        var vx = b.X - a.X;
        var vy = b.Y - a.Y;
        var len = vx * vx + vy * vy;
        // Clamping keeps the nearest point on the segment, and a zero-length segment is measured
        // from a to avoid dividing by 0.
        var t = len == 0 ? 0 : Math.Clamp(((x - a.X) * vx + (y - a.Y) * vy) / len, 0, 1);
        var px = a.X + t * vx - x;
        var py = a.Y + t * vy - y;
        return Math.Sqrt(px * px + py * py);
    }

    public double Length
    {
        get
        {
            var total = 0.0;
            for (var i = 0; i + 1 < Points.Count; i++)
            {
                var dx = Points[i + 1].X - Points[i].X;
                var dy = Points[i + 1].Y - Points[i].Y;
                total += Math.Sqrt(dx * dx + dy * dy);
            }
            return total;
        }
    }

    public override (double X0, double Y0, double X1, double Y1) Bounds
    {
        get
        {
            var h = Width / 2;
            return (Points.Min(p => p.X) - h, Points.Min(p => p.Y) - h, Points.Max(p => p.X) + h, Points.Max(p => p.Y) + h);
        }
    }
}

public sealed record PolygonShape(IReadOnlyList<(double X, double Y)> Points) : Shape
{
    public override double SignedDistance(double x, double y)
    {
        var inside = false;
        var best = double.MaxValue;
        // Starting j at the last point includes the closing edge.
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            // Counts the edges crossed to the east; an odd number means inside. The one-sided Y
            // test counts a shared corner once and skips level edges, so the division never meets
            // a zero height.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
            best = Math.Min(best, LineShape.SegmentDistance(x, y, a, b));
        }
        return inside ? -best : best;
    }

    public override (double X0, double Y0, double X1, double Y1) Bounds =>
        (Points.Min(p => p.X), Points.Min(p => p.Y), Points.Max(p => p.X), Points.Max(p => p.Y));
}
