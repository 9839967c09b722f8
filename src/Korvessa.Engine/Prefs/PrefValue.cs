namespace Korvessa.Engine.Prefs;

/// <summary>
/// One stored value with its kind. A float is kept as its raw 32-bit pattern, so equality is
/// bit-exact: -0 differs from 0 and every NaN payload is its own value.
/// </summary>
internal readonly record struct PrefValue
{
    private PrefValue(PrefKind kind, int number, string? text)
    {
        Kind = kind;
        Number = number;
        Text = text;
    }

    public PrefKind Kind { get; }

    /// <summary>The integer, or the float's bit pattern; 0 for a string.</summary>
    public int Number { get; }

    /// <summary>The string; null for the numeric kinds.</summary>
    public string? Text { get; }

    public int AsInt => Kind == PrefKind.Int ? Number : 0;

    public float AsFloat => Kind == PrefKind.Float ? BitConverter.Int32BitsToSingle(Number) : 0f;

    public string AsString => Kind == PrefKind.String ? Text! : "";

    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, null);

    public static PrefValue OfFloat(float value) => new(PrefKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PrefValue OfFloatBits(int bits) => new(PrefKind.Float, bits, null);

    public static PrefValue OfString(string value) => new(PrefKind.String, 0, value);
}
