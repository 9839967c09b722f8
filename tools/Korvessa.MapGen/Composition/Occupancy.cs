/*
 * Records the circles and rectangles already placed and answers whether a new circle would overlap
 * one. AddCircle files a circle's index under each bucket its bounding box touches, and IsFree
 * looks only in the buckets of the queried box, so both have to take their keys from Keys.
 * Rectangles stay in a plain list that is scanned before the circles.
 */
namespace Korvessa.MapGen.Composition;

/// <summary>The ground already taken by objects: circles and rectangles, bucketed so thousands of trees test quickly.</summary>
internal sealed class Occupancy
{
    private const double Bucket = 4;
    private readonly Dictionary<(int, int), List<int>> _buckets = [];
    private readonly List<(double X, double Y, double R)> _circles = [];
    private readonly List<(double X0, double Y0, double X1, double Y1)> _rects = [];

    public void AddCircle(double x, double y, double r)
    {
        _circles.Add((x, y, r));
        var index = _circles.Count - 1;
        foreach (var key in Keys(x - r, y - r, x + r, y + r))
        {
            if (!_buckets.TryGetValue(key, out var list))
                _buckets[key] = list = [];
            list.Add(index);
        }
    }

    public void AddRect(double x0, double y0, double x1, double y1) => _rects.Add((x0, y0, x1, y1));

    /// <summary>True when a circle of radius <paramref name="r"/> at the point touches nothing taken.</summary>
    public bool IsFree(double x, double y, double r)
    {
        foreach (var (x0, y0, x1, y1) in _rects)
        {
            // Compares the circle's bounding square, so a spot diagonal to a corner may be
            // refused; strict comparisons let shapes that merely touch pass.
            if (x + r > x0 && x - r < x1 && y + r > y0 && y - r < y1)
                return false;
        }
        foreach (var key in Keys(x - r, y - r, x + r, y + r))
        {
            if (!_buckets.TryGetValue(key, out var list))
                continue;
            foreach (var i in list)
            {
                var c = _circles[i];
                var dx = c.X - x;
                var dy = c.Y - y;
                var min = c.R + r;
                if (dx * dx + dy * dy < min * min)
                    return false;
            }
        }
        return true;
    }

    private static IEnumerable<(int, int)> Keys(double x0, double y0, double x1, double y1)
    {
        // Floor keeps negative coordinates in order: x from -1 to 5 gives buckets -1, 0 and 1.
        for (var bx = (int)Math.Floor(x0 / Bucket); bx <= (int)Math.Floor(x1 / Bucket); bx++)
        {
            for (var by = (int)Math.Floor(y0 / Bucket); by <= (int)Math.Floor(y1 / Bucket); by++)
                yield return (bx, by);
        }
    }
}
