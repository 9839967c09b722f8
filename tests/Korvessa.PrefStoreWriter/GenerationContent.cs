using Korvessa.Engine.Prefs;

namespace Korvessa.PrefStoreWriter;

/// <summary>
/// What generation g of the crash-test profile holds: every key's value is a function of g, so a
/// reader can tell whether a loaded store is one whole generation or a mix of two.
/// </summary>
public static class GenerationContent
{
    public const string GenerationKey = "generation";
    public const int KeysPerKind = 70;

    public static string IntKey(int index) => $"int{index}";

    public static string FloatKey(int index) => $"float{index}";

    public static string StringKey(int index) => $"string{index}";

    public static int IntValue(int generation, int index) => unchecked(generation * 1_000_003 + index);

    /// <summary>Scrambled bit patterns, so NaNs, subnormals and negative zero all turn up.</summary>
    public static float FloatValue(int generation, int index) => BitConverter.Int32BitsToSingle(Mix(generation, index));

    public static string StringValue(int generation, int index) =>
        $"g{generation} k{index} \"ação\"\n\t\\ 🐉 {new string('x', index % 13)}";

    public static IEnumerable<string> AllKeys()
    {
        yield return GenerationKey;
        for (var i = 0; i < KeysPerKind; i++)
        {
            yield return IntKey(i);
            yield return FloatKey(i);
            yield return StringKey(i);
        }
    }

    public static void Write(IPrefStore store, int generation)
    {
        for (var i = 0; i < KeysPerKind; i++)
        {
            store.SetInt(IntKey(i), IntValue(generation, i));
            store.SetFloat(FloatKey(i), FloatValue(generation, i));
            store.SetString(StringKey(i), StringValue(generation, i));
        }
        store.SetInt(GenerationKey, generation);
    }

    private static int Mix(int generation, int index)
    {
        var x = unchecked((uint)generation * 0x9E3779B9u ^ (uint)index * 0x85EBCA6Bu);
        x ^= x >> 16;
        x = unchecked(x * 0x7FEB352Du);
        x ^= x >> 15;
        return unchecked((int)x);
    }
}
