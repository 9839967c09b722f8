/*
 * Keeps only the upper outline of what has been placed. Place tries the outline segments as left
 * edges, picks the lowest resting height, and has Insert raise the outline there; space covered
 * over is never reused. Y grows from 0 up to maxHeight.
 */
namespace Korvessa.ArtGen.Packing;

/// <summary>Bottom-left skyline rectangle packing into a strip of fixed width and limited height.</summary>
public sealed class SkylinePacker(int width, int maxHeight)
{
    /// <summary>
    /// Segments run from left to right without gaps and together cover Width; both loops in Place
    /// rely on that order.
    /// </summary>
    private readonly List<(int X, int Y, int W)> _sky = [(0, 0, width)];

    public int Width { get; } = width;

    /// <summary>Height used so far.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Finds a place for a w×h rectangle, or null when it does not fit under <c>maxHeight</c>.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        int bestY = int.MaxValue, bestX = int.MaxValue, bestIndex = -1;
        for (int i = 0; i < _sky.Count; i++)
        {
            int x = _sky[i].X;
            if (x + w > Width) break;
            int y = 0, covered = 0;
            // The rectangle rests on the highest segment beneath it: over heights 10 and 6 it
            // lands at 10.
            for (int j = i; j < _sky.Count && covered < w; j++)
            {
                y = Math.Max(y, _sky[j].Y);
                covered = _sky[j].X + _sky[j].W - x;
            }
            if (y + h > maxHeight) continue;
            if (y < bestY || (y == bestY && x < bestX))
            {
                bestY = y; bestX = x; bestIndex = i;
            }
        }
        // Nothing has changed yet at this point, so the caller may go on to another page.
        if (bestIndex < 0) return null;
        Insert(bestX, bestY + h, w);
        UsedHeight = Math.Max(UsedHeight, bestY + h);
        return (bestX, bestY);
    }

    private void Insert(int x, int top, int w)
    {
        var next = new List<(int X, int Y, int W)>();
        foreach (var s in _sky)
        {
            int s0 = s.X, s1 = s.X + s.W;
            // Segments clear of the new span stay; one that overlaps keeps only the parts sticking
            // out on either side.
            if (s1 <= x || s0 >= x + w) { next.Add(s); continue; }
            if (s0 < x) next.Add((s0, s.Y, x - s0));
            if (s1 > x + w) next.Add((x + w, s.Y, s1 - (x + w)));
        }
        next.Add((x, top, w));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        // merge neighbours of equal height
        _sky.Clear();
        foreach (var s in next)
        {
            if (_sky.Count > 0 && _sky[^1].Y == s.Y && _sky[^1].X + _sky[^1].W == s.X)
                _sky[^1] = (_sky[^1].X, s.Y, _sky[^1].W + s.W);
            else
                _sky.Add(s);
        }
    }
}
