/*
 * Writes values through one FilePrefStore, flushes, and reads them through another built on the
 * same folder, so the answers come from disk and not from memory. Floats are compared by bit
 * pattern and strings character by character, over chosen edge cases and a large repeatable random
 * set. Open builds the store for both sides; each test must flush before opening the second one.
 */
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>Values written, flushed and loaded again by a new store come back exactly.</summary>
public sealed class FilePrefStoreRoundTripTests : IDisposable
{
    /// <summary>
    /// Looked up by name, so the theory passes only short names around and not the raw text. The
    /// "long" entry is 8 UTF-16 units repeated 20,000 times, 160,000 in all, since the dragon takes
    /// two.
    /// </summary>
    private static readonly Dictionary<string, string> OddStrings = new()
    {
        ["empty"] = "",
        ["quotes and backslashes"] = "say \"olá\" to C:\\Users\\ana\\ and '\\\"'",
        ["line breaks"] = "one\ntwo\r\nthree\rfour\u2028five\u2029six",
        ["control characters"] = "\0\u0001\u001f\t\b\f\u007f",
        ["Portuguese"] = "Ação, coração, João, pão — ÃÕÇ",
        ["outside the basic plane"] = "🐉 dragon 𝄞 clef 𠜎",
        ["right to left and joiners"] = "שלום مرحبا \u200d\u200c\u202e",
        ["byte order mark and replacement char"] = "\ufeffstart\ufffdend",
        ["looks like JSON"] = "{\"int\": {\"Gold\": 1}, \"checksum\": \"00\"}",
        ["long"] = string.Concat(Enumerable.Repeat("ação🐉\"\n", 20_000)),
    };

    private readonly TempDirectory _directory = new();

    public static TheoryData<uint> FloatBitPatterns() =>
    [
        0x00000000, // 0
        0x80000000, // -0
        0x00000001, // smallest subnormal
        0x80000001,
        0x007FFFFF, // largest subnormal
        0x00800000, // smallest normal
        0x7F7FFFFF, // float.MaxValue
        0xFF7FFFFF, // float.MinValue
        0x7F800000, // +infinity
        0xFF800000, // -infinity
        0x7FC00000, // quiet NaN
        0xFFC00000, // negative NaN
        0x7F800001, // signalling NaN
        0x7FC12345, // NaN with a payload
        0x3DCCCCCD, // 0.1f
        0x3EAAAAAB, // 1/3f
    ];

    public static TheoryData<string> OddStringNames() => [.. OddStrings.Keys];

    [Theory]
    [MemberData(nameof(FloatBitPatterns))]
    public void A_float_comes_back_bit_for_bit(uint bits)
    {
        // The comparison stays on the bits because float equality treats -0 and 0 as equal and one
        // NaN as equal to another, which would hide a lost sign or payload.
        var value = BitConverter.UInt32BitsToSingle(bits);
        var store = Open();
        store.SetFloat("TempoLight", value);
        store.Flush();

        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Open().GetFloat("TempoLight")));
    }

    [Fact]
    public void Thousands_of_random_float_patterns_come_back_bit_for_bit()
    {
        var random = new Random(1234);
        // The fixed seed gives the same patterns on each run. The upper bound is exclusive, so 1L
        // << 32 covers the full range of uint, up to 0xFFFFFFFF.
        var patterns = Enumerable.Range(0, 20_000).Select(_ => (uint)random.NextInt64(0, 1L << 32)).ToArray();
        var store = Open();
        for (var i = 0; i < patterns.Length; i++)
            store.SetFloat($"f{i}", BitConverter.UInt32BitsToSingle(patterns[i]));
        store.Flush();

        var loaded = Open();
        // Gathers the patterns that changed as eight hex digits, so a failure shows which values
        // broke and not just that one did.
        var wrong = Enumerable.Range(0, patterns.Length)
            .Where(i => BitConverter.SingleToUInt32Bits(loaded.GetFloat($"f{i}")) != patterns[i])
            .Select(i => $"{patterns[i]:X8}")
            .ToArray();
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(OddStringNames))]
    public void An_odd_string_comes_back_unchanged_as_key_and_as_value(string caseName)
    {
        var text = OddStrings[caseName];
        var store = Open();
        store.SetString("Rank", text);
        // The same text now serves as a key, including the empty string. No entry equals "Rank",
        // which would replace the string just stored.
        store.SetInt(text, 77);
        store.Flush();

        var loaded = Open();
        Assert.Equal(text, loaded.GetString("Rank"));
        Assert.Equal(77, loaded.GetInt(text));
    }

    [Fact]
    public void Every_kind_and_extreme_integer_survives_together()
    {
        var store = Open();
        store.SetInt("Gold", int.MaxValue);
        store.SetInt("Exp", int.MinValue);
        store.SetInt("Saved", 0);
        store.SetFloat("POSX", -0f);
        store.SetString("SceneName", "TempleRome");
        store.Flush();

        var loaded = Open();
        Assert.Equal(["Exp", "Gold", "POSX", "Saved", "SceneName"], loaded.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(int.MaxValue, loaded.GetInt("Gold"));
        Assert.Equal(int.MinValue, loaded.GetInt("Exp"));
        // HasKey is asked because GetInt also returns 0 for a missing key, so the value alone
        // would not prove that the zero was saved.
        Assert.True(loaded.HasKey("Saved"));
        // -0f == 0f is true, so only the sign check shows that the minus survived.
        Assert.True(float.IsNegative(loaded.GetFloat("POSX")));
        Assert.Equal("TempleRome", loaded.GetString("SceneName"));
    }

    [Fact]
    public void A_lone_surrogate_is_saved_as_the_replacement_character_without_spoiling_the_file()
    {
        var logs = new LogCollector();
        var store = Open();
        // U+D800 without its partner has no UTF-8 form, so it comes back as U+FFFD. "Gold" and the
        // empty log show that the substitution neither harms other entries nor makes the file look
        // damaged.
        store.SetString("Name", "a\ud800b");
        store.SetInt("Gold", 5);
        store.Flush();

        var loaded = new FilePrefStore(_directory.Path, logs.Logger);
        Assert.Equal("a\ufffdb", loaded.GetString("Name"));
        Assert.Equal(5, loaded.GetInt("Gold"));
        Assert.Empty(logs.Events);
    }

    /// <summary>
    /// The log is thrown away here; a test that inspects events has to build its own store with its
    /// own collector.
    /// </summary>
    private FilePrefStore Open() => new(_directory.Path, new LogCollector().Logger);

    public void Dispose() => _directory.Dispose();
}
