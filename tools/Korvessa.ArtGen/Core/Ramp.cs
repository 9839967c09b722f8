/*
 * Derives a material's shading colours from one base colour by working in HSL, where hue,
 * saturation and lightness can move separately. Ramp.From splits the base with FromRgb, moves its
 * hue with ShiftHue, adjusts saturation and lightness, and rebuilds each step with ToRgb. Darken
 * and Lighten take the same path for a single colour. Hue is in degrees; saturation and lightness
 * run from 0 to 1.
 */
namespace Korvessa.ArtGen.Core;

/// <summary>
/// A material's colour steps, darkest first: shadow, base, light, and a small highlight.
/// Shadows drift towards blue-violet and lights towards warm yellow, so shading never turns muddy.
/// </summary>
public sealed record Ramp(Rgba Dark, Rgba Mid, Rgba Light, Rgba Shine)
{
    public static Ramp From(string hex) => From(Rgba.Hex(hex));

    public static Ramp From(Rgba mid, double spread = 1.0)
    {
        var (h, s, l) = Hsl.FromRgb(mid);
        // With spread 1, a base lightness of 0.5 gives 0.34 here, 0.63 for light and 0.76 for
        // shine. The limits keep the shadow of a very dark base above black. These three steps
        // come out opaque whatever the alpha of mid.
        var dark = Hsl.ToRgb(Hsl.ShiftHue(h, -12 * spread), Math.Min(1, s * 0.92), Math.Max(0.04, l - 0.16 * spread));
        var light = Hsl.ToRgb(Hsl.ShiftHue(h, 10 * spread), Math.Max(0, s * 0.95), Math.Min(0.95, l + 0.13 * spread));
        var shine = Hsl.ToRgb(Hsl.ShiftHue(h, 16 * spread), Math.Max(0, s * 0.92), Math.Min(0.98, l + 0.26 * spread));
        return new Ramp(dark, mid, light, shine);
    }

    /// <summary>Step 0 = shadow, 1 = base, 2 = light, 3 = highlight.</summary>
    public Rgba this[int step] => step switch { <= 0 => Dark, 1 => Mid, 2 => Light, _ => Shine };

    /// <summary>A darker ramp of the same hue, for a deep shadow below <see cref="Dark"/>.</summary>
    public Rgba Deep => Hsl.Darken(Dark, 0.1);
}

/// <summary>HSL helpers for deriving ramps.</summary>
public static class Hsl
{
    public static (double H, double S, double L) FromRgb(Rgba c)
    {
        double r = c.R / 255.0, g = c.G / 255.0, b = c.B / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        double l = (max + min) / 2, h = 0, s = 0;
        if (max - min > 1e-9)
        {
            double d = max - min;
            s = l > 0.5 ? d / (2 - max - min) : d / (max + min);
            // Adding 6 when green is below blue keeps the hue from going negative: magenta (1, 0,
            // 1) gives -1 + 6 = 5, so 300 degrees.
            if (max == r) h = (g - b) / d + (g < b ? 6 : 0);
            else if (max == g) h = (b - r) / d + 2;
            else h = (r - g) / d + 4;
            h *= 60;
        }
        return (h, s, l);
    }

    public static Rgba ToRgb(double h, double s, double l, byte a = 255)
    {
        // Wraps the hue, because ShiftHue can return a value outside 0 to 360: -7 becomes 353
        // before the division.
        h = ((h % 360) + 360) % 360 / 360.0;
        double r, g, b;
        if (s <= 1e-9) r = g = b = l;
        else
        {
            double q = l < 0.5 ? l * (1 + s) : l + s - l * s;
            double p = 2 * l - q;
            r = Hue(p, q, h + 1 / 3.0); g = Hue(p, q, h); b = Hue(p, q, h - 1 / 3.0);
        }
        return new Rgba(B8(r), B8(g), B8(b), a);

        static double Hue(double p, double q, double t)
        {
            if (t < 0) t += 1;
            if (t > 1) t -= 1;
            if (t < 1 / 6.0) return p + (q - p) * 6 * t;
            if (t < 1 / 2.0) return q;
            if (t < 2 / 3.0) return p + (q - p) * (2 / 3.0 - t) * 6;
            return p;
        }
        static byte B8(double v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);
    }

    /// <summary>Moves the hue towards 240° (blue) for negative amounts and towards 60° (yellow) for positive ones.</summary>
    public static double ShiftHue(double h, double amount)
    {
        double target = amount < 0 ? 250 : 55;
        // The signed shorter way round the circle, in [-180, 180). Hue 30 against target 250 gives
        // -140, so an amount of -12 moves it down to 18. The step is capped at this distance, so a
        // hue near the target stops there.
        double diff = ((target - h + 540) % 360) - 180;
        double step = Math.Min(Math.Abs(amount), Math.Abs(diff)) * Math.Sign(diff);
        return h + step;
    }

    public static Rgba Darken(Rgba c, double by)
    {
        var (h, s, l) = FromRgb(c);
        return ToRgb(ShiftHue(h, -8), s, Math.Max(0, l - by), c.A);
    }

    public static Rgba Lighten(Rgba c, double by)
    {
        var (h, s, l) = FromRgb(c);
        return ToRgb(ShiftHue(h, 6), s, Math.Min(1, l + by), c.A);
    }

    public static Rgba Saturate(Rgba c, double factor)
    {
        var (h, s, l) = FromRgb(c);
        return ToRgb(h, Math.Clamp(s * factor, 0, 1), l, c.A);
    }
}
