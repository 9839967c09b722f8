/*
 * Holds one colour as four bytes and converts it to and from hex text and the packed uint that
 * Canvas stores.
 */
using System.Globalization;

namespace Korvessa.ArtGen.Core;

/// <summary>A straight (not premultiplied) 8-bit RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>The one outline colour every world sprite uses.</summary>
    public static readonly Rgba Outline = Hex("#1b1424");

    public bool IsClear => A == 0;

    public static Rgba Hex(string hex)
    {
        // At least six digits must follow the leading # signs or the slicing throws; alpha is read
        // only from eight, so seven digits still give 255.
        var s = hex.TrimStart('#');
        var r = byte.Parse(s.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = byte.Parse(s.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = byte.Parse(s.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var a = s.Length >= 8 ? byte.Parse(s.AsSpan(6, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
        return new Rgba(r, g, b, a);
    }

    public Rgba WithAlpha(int a) => new(R, G, B, (byte)Math.Clamp(a, 0, 255));

    /// <summary>Linear mix towards <paramref name="other"/> by <paramref name="t"/> (0 = this, 1 = other).</summary>
    public Rgba Mix(Rgba other, double t)
    {
        static byte L(byte a, byte b, double t) => (byte)Math.Clamp((int)Math.Round(a + (b - a) * t), 0, 255);
        return new Rgba(L(R, other.R, t), L(G, other.G, t), L(B, other.B, t), L(A, other.A, t));
    }

    /// <summary>Source-over blend of <paramref name="top"/> onto this colour.</summary>
    public Rgba Under(Rgba top)
    {
        // Returning early for a fully clear pixel also keeps oa above zero for the division below.
        if (top.A == 255 || A == 0) return top;
        if (top.A == 0) return this;
        double ta = top.A / 255.0, ba = A / 255.0;
        double oa = ta + ba * (1 - ta);
        // Channels are not premultiplied, so the weighted sum is divided by the resulting alpha.
        // Alpha 128 over 128 gives oa of about 0.752, stored as 192.
        byte C(byte t, byte b) => (byte)Math.Clamp((int)Math.Round((t * ta + b * ba * (1 - ta)) / oa), 0, 255);
        return new Rgba(C(top.R, R), C(top.G, G), C(top.B, B), (byte)Math.Round(oa * 255));
    }

    /// <summary>
    /// Red is the lowest byte and alpha the highest. FromPacked, Canvas.ToRgbaBytes and the alpha
    /// tests in Canvas that shift by 24 depend on this layout.
    /// </summary>
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    public static Rgba FromPacked(uint p) => new((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{(A == 255 ? "" : A.ToString("x2", CultureInfo.InvariantCulture))}";
}
