/*
 * Damages the saved profile in a temporary folder and checks what a newly constructed
 * FilePrefStore makes of it. Most tests first call SaveTwoGenerations, so the main file holds
 * generation 2 and the .bak file generation 1, then overwrite or delete one or both. The number
 * read back therefore tells which file was used: 1 means the previous copy, 2 the main file.
 * Recovery happens in the constructor, so the damage must be on disk before the store is built.
 * The collected log levels separate a recovery (Warning), a total loss (Error) and a normal load
 * (no events).
 */
using System.Text;
using Korvessa.Engine.Prefs;
using Serilog.Events;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>Loading a damaged profile: recover the previous copy, or start empty, and never lose the bad file.</summary>
public sealed class FilePrefStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    private string MainPath => _directory.File(FilePrefStore.DefaultFileName);

    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Each name needs its own arm in Damage, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages() =>
        ["garbage", "truncated", "cut to one byte", "empty", "value edited", "unknown format", "not an object"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_is_recovered_from_the_previous_copy(string damage)
    {
        SaveTwoGenerations();
        // The damaged bytes are kept so the file put aside can be compared with them byte for
        // byte.
        var damaged = Damage(File.ReadAllBytes(MainPath), damage);
        File.WriteAllBytes(MainPath, damaged);

        var logs = new LogCollector();
        var store = new FilePrefStore(_directory.Path, logs.Logger);

        Assert.Equal(1, store.GetInt("Generation"));
        Assert.Equal("first", store.GetString("Note"));
        // Exactly one event is expected: a recovery is a single Warning, and an Error is kept for
        // the case where no copy is usable.
        Assert.Equal([LogEventLevel.Warning], logs.Levels);
        var aside = Assert.Single(Directory.GetFiles(_directory.Path, "profile.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void After_a_recovery_the_next_flush_restores_a_clean_main_file()
    {
        SaveTwoGenerations();
        File.WriteAllText(MainPath, "{\"format\": 1, \"checksum\"");
        var recovered = new FilePrefStore(_directory.Path, new LogCollector().Logger);

        // Flush is called with no key changed, so a recovered store must write even though nobody
        // set a value. Were it skipped, the main file would still be missing and the next load
        // would warn again.
        recovered.Flush();

        var logs = new LogCollector();
        var reloaded = new FilePrefStore(_directory.Path, logs.Logger);
        Assert.Empty(logs.Events);
        Assert.Equal(1, reloaded.GetInt("Generation"));
        // The previous copy is read directly, without a store, to show that the flush left a good
        // generation 1 there and did not rotate damaged bytes into it.
        Assert.Equal(1, PrefFileReading.Read(BackupPath).Values!["Generation"].AsInt);
    }

    [Fact]
    public void A_missing_main_file_beside_a_previous_copy_is_recovered_from_it()
    {
        SaveTwoGenerations();
        File.Delete(MainPath);

        var logs = new LogCollector();
        var store = new FilePrefStore(_directory.Path, logs.Logger);

        Assert.Equal(1, store.GetInt("Generation"));
        Assert.Equal([LogEventLevel.Warning], logs.Levels);
    }

    /// <summary>
    /// The pair (false, false) is left out because a folder with neither file is a new profile,
    /// which loads without any log event.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_no_usable_copy_the_store_starts_empty_and_keeps_the_bad_files(bool mainBad, bool backupBad)
    {
        SaveTwoGenerations();
        byte[] badMain = Encoding.UTF8.GetBytes("not json at all"), badBackup = [0xFF, 0xFE, 0x00];
        if (mainBad) File.WriteAllBytes(MainPath, badMain); else File.Delete(MainPath);
        if (backupBad) File.WriteAllBytes(BackupPath, badBackup); else File.Delete(BackupPath);

        var logs = new LogCollector();
        var store = new FilePrefStore(_directory.Path, logs.Logger);

        Assert.Empty(store.Keys);
        Assert.Equal([LogEventLevel.Error], logs.Levels);
        Assert.False(File.Exists(MainPath));
        Assert.False(File.Exists(BackupPath));
        // The two search patterns do not overlap: "profile.json.corrupt-*" cannot match
        // "profile.json.bak.corrupt-...", so each Assert.Single sees only its own file.
        if (mainBad)
            Assert.Equal(badMain, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_directory.Path, "profile.json.corrupt-*"))));
        if (backupBad)
            Assert.Equal(badBackup, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_directory.Path, "profile.json.bak.corrupt-*"))));

        // A fresh profile saves normally next to the kept files.
        store.SetInt("Generation", 3);
        store.Flush();
        Assert.Equal(3, new FilePrefStore(_directory.Path, new LogCollector().Logger).GetInt("Generation"));
        // Saving must neither remove nor add kept files: two remain when both were bad, otherwise
        // one.
        Assert.Equal((mainBad ? 1 : 0) + (backupBad ? 1 : 0), Directory.GetFiles(_directory.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void Bad_files_put_aside_at_separate_loads_do_not_overwrite_each_other()
    {
        for (var round = 0; round < 2; round++)
        {
            // The previous round's load moved its bad file away, so this write creates a new main
            // file. Both loads can fall within moments of each other, and the names put aside must
            // still differ.
            File.WriteAllText(MainPath, $"bad {round}");
            _ = new FilePrefStore(_directory.Path, new LogCollector().Logger);
        }

        // Sorted by content, because the order in which a directory lists its files is not
        // guaranteed.
        var kept = Directory.GetFiles(_directory.Path, "profile.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["bad 0", "bad 1"], kept);
    }

    [Fact]
    public void A_folder_with_no_profile_gives_an_empty_store_quietly()
    {
        var logs = new LogCollector();
        var store = new FilePrefStore(_directory.File("new-player"), logs.Logger);

        Assert.Empty(store.Keys);
        Assert.Empty(logs.Events);
    }

    /// <summary>Leaves generation 2 in the main file and generation 1 in the previous copy.</summary>
    private void SaveTwoGenerations()
    {
        // One store does both flushes; the second is what moves generation 1 into the previous
        // copy. The first generation holds an int, a string and a float, so damage hits a file
        // with all three kinds.
        var store = new FilePrefStore(_directory.Path, new LogCollector().Logger);
        store.SetInt("Generation", 1);
        store.SetString("Note", "first");
        store.SetFloat("POSX", 12.5f);
        store.Flush();
        store.SetInt("Generation", 2);
        store.SetString("Note", "second");
        store.Flush();
    }

    /// <summary>
    /// Turns good file bytes into one kind of damage. "value edited" keeps the length and the JSON
    /// valid, so only a check of the content can notice it. The two Replace arms rely on the exact
    /// spelling in the file, such as one space after "format":. If that changed they would return
    /// the good file, and the test would read generation 2 and fail.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        var text = Encoding.UTF8.GetString(good);
        return damage switch
        {
            "garbage" => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 256))],
            "truncated" => good[..(good.Length / 2)],
            "cut to one byte" => good[..1],
            "empty" => [],
            "value edited" => Encoding.UTF8.GetBytes(text.Replace("\"second\"", "\"secund\"")),
            "unknown format" => Encoding.UTF8.GetBytes(text.Replace("\"format\": 1", "\"format\": 99")),
            "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    public void Dispose() => _directory.Dispose();
}
