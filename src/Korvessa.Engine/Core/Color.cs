/*
 * Holds a colour as four floats and converts it to and from hex text. TryFromHex does the parsing
 * and FromHex turns its false into an exception. Channels are clamped only when ToString writes
 * them, at 8-bit precision.
 */
using System.Globalization;

namespace Korvessa.Engine;

/// <summary>A colour with straight alpha, each channel 0..1 (tints, texts, overlays).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Does not clamp t: 0 gives a, 1 gives b, and values outside that range extrapolate, so
    /// channels can leave 0..1.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        if (!TryFromHex(hex, out var color))
            throw new FormatException($"'{hex}' is not a colour: expected #rrggbb or #rrggbbaa.");
        return color;
    }

    public static bool TryFromHex(string hex, out Color color)
    {
        color = default;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so opaque is appended: ff8000 becomes ff8000ff, giving R 1, G
        // 128/255, B 0, A 1.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}");

    /// <summary>
    /// Clamping keeps each channel to two hex digits; 0.5 scales to 127.5 and rounds to 128,
    /// written 80.
    /// </summary>
    private static int ToByte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
