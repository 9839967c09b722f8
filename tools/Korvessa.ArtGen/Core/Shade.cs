namespace Korvessa.ArtGen.Core;

/// <summary>Light comes from the top left: helpers that turn a surface position into a ramp step.</summary>
public static class Shade
{
    private static readonly (double X, double Y, double Z) Light = Normalize(-0.55, -0.7, 0.6);

    /// <summary>Ramp step for a point of a dome; nx, ny in [-1, 1] across the shape.</summary>
    public static int Dome(double nx, double ny, double bias = 0, bool shine = true)
    {
        double nz = Math.Sqrt(Math.Max(0, 1 - nx * nx - ny * ny));
        double d = nx * Light.X + ny * Light.Y + nz * Light.Z + bias;
        if (shine && d > 0.93) return 3;
        if (d > 0.62) return 2;
        if (d > 0.18) return 1;
        return 0;
    }

    /// <summary>Ramp step across a vertical cylinder (trunks, columns, limbs); u in [-1, 1] from left to right.</summary>
    public static int Cylinder(double u, double bias = 0)
    {
        double d = -u * 0.8 + 0.35 + bias;
        if (d > 0.75) return 2;
        if (d > 0.0) return 1;
        return 0;
    }

    private static (double, double, double) Normalize(double x, double y, double z)
    {
        double l = Math.Sqrt(x * x + y * y + z * z);
        return (x / l, y / l, z / l);
    }
}
