using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Painters.Humanoid;

/// <summary>
/// The slash arc a swung weapon leaves on its strike frame: a pale crescent swept from the wind-up angle to the
/// weapon, thick and bright at the blade and thinning to a point where the swing began. It is not outlined.
/// </summary>
public static class Smear
{
    public static void Draw(Canvas c, double cx, double cy, double fromDeg, double toDeg, double inner, double outer, Ramp blade)
    {
        double sweep = toDeg - fromDeg;
        if (Math.Abs(sweep) < 1) return;
        var edge = Rgba.Hex("#ffffff");
        var body = blade.Shine.Mix(edge, 0.45);
        var tail = blade.Light.Mix(edge, 0.2);
        int r = (int)Math.Ceiling(outer) + 1;
        for (int y = (int)cy - r; y <= (int)cy + r; y++)
            for (int x = (int)cx - r; x <= (int)cx + r; x++)
            {
                double ox = x + 0.5 - cx, oy = y + 0.5 - cy;
                double dist = Math.Sqrt(ox * ox + oy * oy);
                if (dist > outer || dist < inner) continue;
                double a = Math.Atan2(oy, ox) * 180 / Math.PI;
                double along = Math.Sign(sweep) > 0 ? Wrap(a - fromDeg) : Wrap(fromDeg - a);
                double p = along / Math.Abs(sweep);
                if (p > 0.93) continue;
                // the band widens from nothing at the start of the swing to most of the blade near it
                double band = (outer - inner) * Math.Min(1, p * 1.15);
                double depth = outer - dist;
                if (depth > band) continue;
                c.Set(x, y, depth < 1.1 ? edge : p < 0.35 ? tail : body);
            }
    }

    private static double Wrap(double deg) => ((deg % 360) + 360) % 360;
}
