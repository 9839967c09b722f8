using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>How the border between two ground kinds is drawn.</summary>
public enum Edge { Rim, Shore }

/// <summary>
/// Corner-based transitions. Mask bits: NW 1, NE 2, SW 4, SE 8 = corners covered by the upper kind.
/// Coverage is interpolated between the corners and roughened with periodic noise, and pixels just
/// outside a cell are judged with the same rule, so neighbouring cells meet without seams.
/// </summary>
public static class Transitions
{
    private const int S = TilesetArt.Cell;

    private const int M = 16;

    /// <summary>Coverage evaluated once per pixel, with a margin so neighbour tests need no re-evaluation.</summary>
    private static bool[,] Grid(Func<int, int, bool> cov)
    {
        var g = new bool[S + 2 * M, S + 2 * M];
        for (int y = -M; y < S + M; y++)
            for (int x = -M; x < S + M; x++)
                g[y + M, x + M] = cov(x, y);
        return g;
    }

    public static bool Corner(int mask, int bit) => (mask & bit) != 0;

    /// <summary>Smooth coverage field in [0,1] (before the threshold), noise included.</summary>
    public static double Field(int mask, int x, int y, ulong seed, double roughness)
    {
        double u = Math.Clamp((x + 0.5) / S, 0, 1), v = Math.Clamp((y + 0.5) / S, 0, 1);
        double nw = Corner(mask, 1) ? 1 : 0, ne = Corner(mask, 2) ? 1 : 0, sw = Corner(mask, 4) ? 1 : 0, se = Corner(mask, 8) ? 1 : 0;
        // sharpen the interpolation so edges sit near mid-cell, not smeared across it
        u = Sharpen(u); v = Sharpen(v);
        double f = (nw * (1 - u) + ne * u) * (1 - v) + (sw * (1 - u) + se * u) * v;
        // the edge meanders once or twice a cell, with a little pixel-scale wobble
        return f + (Noise.Periodic(x, y, 16, 32, seed) - 0.5) * roughness * 1.2 + (Noise.Periodic(x, y, 8, 32, seed + 3) - 0.5) * roughness * 0.5
               + (Noise.Periodic(x, y, 4, 32, seed + 7) - 0.5) * roughness * 0.2;
    }

    /// <summary>Quadrant coverage: straight edges along the cell's middle lines (walls).</summary>
    public static bool Quadrant(int mask, int x, int y)
    {
        int qx = Math.Clamp(x, 0, S - 1) < S / 2 ? 0 : 1, qy = Math.Clamp(y, 0, S - 1) < S / 2 ? 0 : 1;
        return Corner(mask, qy == 0 ? (qx == 0 ? 1 : 2) : (qx == 0 ? 4 : 8));
    }

    private static double Sharpen(double t) => Math.Clamp((t - 0.5) * 1.6 + 0.5, 0, 1);

    /// <summary>
    /// Kind <paramref name="a"/> over <paramref name="b"/> for one corner mask. Shores take a <paramref name="frame"/>:
    /// the foam laps in and out over the water's animation frames.
    /// </summary>
    public static Canvas Over(Canvas a, Canvas b, Ramp ra, Ramp rb, int mask, Edge edge, ulong seed, int frame = 0)
    {
        int foam = new[] { 3, 2, 1, 2 }[frame % 4];
        var grid = Grid((x, y) => Field(mask, x, y, seed, 0.5) > 0.5);
        bool Cov(int x, int y) => grid[y + M, x + M];
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                bool inA = Cov(x, y);
                bool border = inA && (!Cov(x - 1, y) || !Cov(x + 1, y) || !Cov(x, y - 1) || !Cov(x, y + 1));
                Rgba col = inA ? a.Get(x, y) : b.Get(x, y);
                if (edge == Edge.Rim)
                {
                    if (border) col = ra.Dark;
                    else if (!inA && Cov(x, y - 1) && ((x & 1) == 0 || !Cov(x, y - 2))) col = rb.Dark; // a broken shadow under the upper kind
                }
                else
                {
                    int d = inA ? 0 : Distance(Cov, x, y, 3);
                    if (border) col = ra.Dark;
                    else if (d == 1) col = foam >= 2 ? rb.Shine : rb.Light;
                    else if (d == 2 && foam >= 2) col = rb.Light;
                    else if (d == 3 && foam >= 3 && ((x + y) & 1) == 0) col = rb.Light;
                }
                c.Set(x, y, col);
            }
        return c;
    }

    /// <summary>Chebyshev distance (up to <paramref name="max"/>, else 0) from a pixel outside the coverage to the nearest covered one.</summary>
    private static int Distance(Func<int, int, bool> cov, int x, int y, int max)
    {
        for (int d = 1; d <= max; d++)
            for (int j = -d; j <= d; j++)
                for (int i = -d; i <= d; i++)
                    if ((Math.Abs(i) == d || Math.Abs(j) == d) && cov(x + i, y + j)) return d;
        return 0;
    }

    /// <summary>
    /// A raised kind (wall, cliff, hedge) over a lower ground: the covered part is the top surface,
    /// a face of <paramref name="faceHeight"/> pixels hangs below its southern edges and casts a short shadow.
    /// </summary>
    public static Canvas Raised(Canvas top, Canvas face, Canvas ground, Ramp rTop, Ramp rFace, Ramp rGround, int mask,
        int faceHeight, bool straight, ulong seed, double roughness = 0.35)
    {
        var grid = Grid((x, y) => straight ? Quadrant(mask, x, y) : Field(mask, x, y, seed, roughness) > 0.5);
        bool Top(int x, int y) => grid[y + M, x + M];
        var c = new Canvas(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                Rgba col;
                if (Top(x, y))
                {
                    col = top.Get(x, y);
                    bool n = !Top(x, y - 1), w = !Top(x - 1, y), e = !Top(x + 1, y), s = !Top(x, y + 1);
                    if (s || e) col = rTop.Dark;
                    else if (n || w) col = rTop.Light;
                }
                else
                {
                    int depth = 0;
                    for (int k = 1; k <= faceHeight; k++) if (Top(x, y - k)) { depth = k; break; }
                    if (depth > 0)
                    {
                        col = face.Get(x, y);
                        if (depth == faceHeight) col = rFace.Deep;
                        else if (depth > faceHeight * 2 / 3) col = rFace.Dark;
                        if (!Top(x - 1, y - depth) && depth < faceHeight) col = rFace.Light;
                    }
                    else
                    {
                        col = ground.Get(x, y);
                        bool shadow = false;
                        for (int k = faceHeight + 1; k <= faceHeight + 3; k++) if (Top(x - 1, y - k) || Top(x, y - k)) shadow = true;
                        if (shadow) col = rGround.Dark;
                    }
                }
                c.Set(x, y, col);
            }
        return c;
    }
}
