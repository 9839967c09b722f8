using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Tiles;

/// <summary>Value noise that repeats every <c>period</c> pixels, so textures tile without seams.</summary>
public static class Noise
{
    public static double Periodic(int x, int y, int cell, int period, ulong seed)
    {
        int n = period / cell;
        double fx = (double)Mod(x, period) / cell, fy = (double)Mod(y, period) / cell;
        int x0 = (int)Math.Floor(fx), y0 = (int)Math.Floor(fy);
        double tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        double L(int i, int j) => StableHash.Lattice(Mod(i, n), Mod(j, n), seed);
        double a = L(x0, y0), b = L(x0 + 1, y0), c = L(x0, y0 + 1), d = L(x0 + 1, y0 + 1);
        return (a + (b - a) * tx) + ((c + (d - c) * tx) - (a + (b - a) * tx)) * ty;
    }

    /// <summary>Two octaves (8 and 4 pixel cells) over a 32-pixel period, in [0, 1].</summary>
    public static double Tile(int x, int y, ulong seed) =>
        Periodic(x, y, 8, 32, seed) * 0.65 + Periodic(x, y, 4, 32, seed ^ 0xABCDEFUL) * 0.35;

    public static int Mod(int a, int m) => ((a % m) + m) % m;

    private static double Smooth(double t) => t * t * (3 - 2 * t);
}
