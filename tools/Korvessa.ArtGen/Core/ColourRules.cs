namespace Korvessa.ArtGen.Core;

/// <summary>
/// The colour rules the art keeps, stated so a test can check them.
/// <list type="bullet">
/// <item><b>No muddy colours</b>: no opaque pixel is a warm, greyed mid-tone, that is a hue between 20° and 100°
/// (browns, ochres, olives) with HSL saturation from 5 % to under 25 % and lightness between 20 % and 55 %. Greys
/// stay neutral or cool; warm colours carry real saturation. The scene palettes the world fixes (ground, accent,
/// walls, shadow, light) and their ramps are taken as given.</item>
/// <item><b>Three-step ramps</b>: every ramp made from a base colour has a shadow, base and light that are each at
/// least 5 % apart in lightness, and its shadow keeps at least 80 % of the base's saturation (shading by greying is
/// what makes colours muddy). Near-black bases (lightness under 20 %) are shadows already and need only a light.</item>
/// </list>
/// </summary>
public static class ColourRules
{
    public static bool IsMuddy(Rgba c)
    {
        if (c.A < 255) return false;
        var (h, s, l) = Hsl.FromRgb(c);
        return h >= 20 && h <= 100 && s >= 0.05 && s < 0.25 && l >= 0.2 && l <= 0.55;
    }

    /// <summary>Why a ramp breaks the three-step rule, or null when it keeps it.</summary>
    public static string? RampProblem(Ramp r)
    {
        var (_, sd, ld) = Hsl.FromRgb(r.Dark);
        var (_, sm, lm) = Hsl.FromRgb(r.Mid);
        var (_, _, ll) = Hsl.FromRgb(r.Light);
        if (ll - lm < 0.05 && lm < 0.9) return $"light {r.Light} too close to base {r.Mid}";
        // near-black bases are shadows already: there is no darker step to keep apart
        if (lm < 0.2) return null;
        if (lm - ld < 0.05) return $"shadow {r.Dark} too close to base {r.Mid}";
        if (sm > 0.08 && sd < sm * 0.8) return $"shadow {r.Dark} greys out base {r.Mid}";
        return null;
    }
}
