/*
 * Runs one table of key operations against MemoryPrefStore and FilePrefStore and expects the same
 * answers from both. Each case acts on a fresh store through IPrefStore, then reads the key "Gold"
 * as int, float and string and asks whether it exists. For the file store the same reads are
 * repeated on a second store after a flush, so the rules must also hold on disk. A separate test
 * covers listing keys while deleting them.
 */
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>The typed key rules, checked on both stores; the file store is also checked after a reload.</summary>
public sealed class PrefStoreSemanticsTests : IDisposable
{
    private const string Key = "Gold";

    /// <summary>
    /// Act runs first; the other four fields are what "Gold" must then give. A key holds one kind
    /// at a time, so reading it as another kind gives 0, 0f or "". After SetInt 7 and SetString
    /// "x", for example, GetInt returns 0, not 7.
    /// </summary>
    private static readonly Dictionary<string, (Action<IPrefStore> Act, int Int, float Float, string String, bool Has)> Cases = new()
    {
        ["never written"] = (_ => { }, 0, 0f, "", false),
        ["int"] = (s => s.SetInt(Key, -42), -42, 0f, "", true),
        ["float"] = (s => s.SetFloat(Key, 1.5f), 0, 1.5f, "", true),
        ["string"] = (s => s.SetString(Key, "Hobo"), 0, 0f, "Hobo", true),
        ["empty string is still held"] = (s => s.SetString(Key, ""), 0, 0f, "", true),
        ["int replaced by string"] = (s => { s.SetInt(Key, 7); s.SetString(Key, "x"); }, 0, 0f, "x", true),
        ["string replaced by float"] = (s => { s.SetString(Key, "x"); s.SetFloat(Key, -2.25f); }, 0, -2.25f, "", true),
        ["float replaced by int"] = (s => { s.SetFloat(Key, 3f); s.SetInt(Key, 9); }, 9, 0f, "", true),
        ["int overwritten by int"] = (s => { s.SetInt(Key, 1); s.SetInt(Key, int.MinValue); }, int.MinValue, 0f, "", true),
        ["deleted"] = (s => { s.SetInt(Key, 5); s.DeleteKey(Key); }, 0, 0f, "", false),
        ["all deleted"] = (s => { s.SetString(Key, "a"); s.SetInt("Other", 1); s.DeleteAll(); }, 0, 0f, "", false),
        ["keys are case-sensitive"] = (s => s.SetInt("gold", 3), 0, 0f, "", false),
        ["another key leaves it alone"] = (s => { s.SetInt(Key, 4); s.SetInt("Gem", 8); s.DeleteKey("Gem"); }, 4, 0f, "", true),
    };

    private readonly TempDirectory _directory = new();

    /// <summary>
    /// Yields two rows for each case, false for memory and true for file, so 13 cases make 26 runs.
    /// </summary>
    public static TheoryData<string, bool> CasesOnBothStores()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Cases.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CasesOnBothStores))]
    public void A_key_reads_back_only_as_the_kind_last_written(string caseName, bool onFile)
    {
        var (act, expectedInt, expectedFloat, expectedString, expectedHas) = Cases[caseName];
        // The cast gives the conditional expression a type, as the two stores share only the
        // interface.
        var store = onFile ? (IPrefStore)new FilePrefStore(_directory.Path, new LogCollector().Logger) : new MemoryPrefStore();

        act(store);
        AssertReads(store);

        if (onFile)
        {
            store.Flush();
            AssertReads(new FilePrefStore(_directory.Path, new LogCollector().Logger));
        }

        void AssertReads(IPrefStore s)
        {
            Assert.Equal(expectedInt, s.GetInt(Key));
            // Compared as bits, so a -0 in place of 0 would count as a difference.
            Assert.Equal(BitConverter.SingleToInt32Bits(expectedFloat), BitConverter.SingleToInt32Bits(s.GetFloat(Key)));
            Assert.Equal(expectedString, s.GetString(Key));
            Assert.Equal(expectedHas, s.HasKey(Key));
            Assert.Equal(expectedHas, s.Keys.Contains(Key));
        }
    }

    [Fact]
    public void Keys_lists_every_key_once_and_can_be_walked_while_deleting()
    {
        var store = new MemoryPrefStore();
        store.SetInt("Level", 3);
        store.SetFloat("POSX", 1f);
        store.SetString("Rank", "Hobo");
        // Writing "Level" again as a string must replace the int, not add a second entry under the
        // same name.
        store.SetString("Level", "now a string");

        Assert.Equal(["Level", "POSX", "Rank"], store.Keys.Order(StringComparer.Ordinal));

        // Deleting must neither break the walk nor make it skip a key; a skipped one would remain
        // and fail the last check.
        foreach (var key in store.Keys)
            store.DeleteKey(key);
        Assert.Empty(store.Keys);
    }

    public void Dispose() => _directory.Dispose();
}
