/*
 * Flushes a FilePrefStore into a temporary directory and checks the files left there. The tests
 * rely on a flush turning the current file into the backup: a value that shows up in the backup,
 * or fails to, tells whether a write took place. Open gives a new store over the same directory,
 * so what it returns comes from disk and not from the memory of an earlier store.
 */
using Korvessa.Engine.Prefs;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>What a flush leaves on disk: the new file, the previous copy, and nothing else.</summary>
public sealed class FilePrefStoreFlushTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so no
    /// two tests share this directory.
    /// </summary>
    private readonly TempDirectory _directory = new();

    private string MainPath => _directory.File(FilePrefStore.DefaultFileName);

    private string BackupPath => MainPath + ".bak";

    [Fact]
    public void Each_flush_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        var store = Open();
        store.SetInt("Gold", 10);
        store.Flush();
        // The first flush has no earlier file to keep, so there is no backup yet.
        Assert.Equal(["profile.json"], _directory.FileNames());

        store.SetInt("Gold", 20);
        store.Flush();
        store.SetInt("Gold", 30);
        store.Flush();

        // After flushing 10, 20 and 30, the main file holds 30 and the backup 20; the 10 is gone,
        // as only one earlier copy is kept.
        Assert.Equal(["profile.json", "profile.json.bak"], _directory.FileNames());
        Assert.Equal(30, GoldIn(MainPath));
        Assert.Equal(20, GoldIn(BackupPath));
    }

    [Fact]
    public void A_flush_with_nothing_changed_writes_nothing()
    {
        var fresh = Open();
        fresh.Flush();
        Assert.Empty(_directory.FileNames());

        // Two flushes set up the evidence: main holds 20 and backup 10.
        fresh.SetInt("Gold", 10);
        fresh.Flush();
        fresh.SetInt("Gold", 20);
        fresh.Flush();
        var mainBytes = File.ReadAllBytes(MainPath);

        fresh.Flush();
        fresh.SetInt("Gold", 20);   // the same value again
        // Deleting a key that is not there must not count as a change either.
        fresh.DeleteKey("Missing");
        fresh.Flush();
        var reopened = Open();
        reopened.Flush();

        // Any write would have turned the 20 into the backup.
        Assert.Equal(10, GoldIn(BackupPath));
        Assert.Equal(mainBytes, File.ReadAllBytes(MainPath));
    }

    [Fact]
    public void Negative_zero_over_zero_is_a_change()
    {
        var store = Open();
        store.SetFloat("POSX", 0f);
        store.Flush();
        // In C#, 0f == -0f is true, so a store comparing with == would see no change here and skip
        // the write.
        store.SetFloat("POSX", -0f);
        store.Flush();

        Assert.True(float.IsNegative(Open().GetFloat("POSX")));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var store = Open();
        store.SetInt("Gold", 10);
        store.Flush();
        // Cut off in the middle of a string, so it is not valid JSON and would fail if it were
        // loaded.
        File.WriteAllText(MainPath + ".tmp", "{\"half a fil");

        var reopened = Open();
        Assert.Equal(10, reopened.GetInt("Gold"));
        reopened.SetInt("Gold", 11);
        reopened.Flush();

        // The leftover temporary file is gone after the flush, and the value from the last
        // complete file was kept as the backup.
        Assert.Equal(["profile.json", "profile.json.bak"], _directory.FileNames());
        Assert.Equal(11, GoldIn(MainPath));
    }

    [Fact]
    public void Deleting_everything_is_saved_too()
    {
        var store = Open();
        store.SetInt("Gold", 10);
        store.SetString("Rank", "Hobo");
        store.Flush();
        store.DeleteAll();
        store.Flush();

        // An emptied profile has to be written like any other change; if it were skipped, the
        // reopened store would still list Gold and Rank.
        Assert.Empty(Open().Keys);
        Assert.Equal(10, GoldIn(BackupPath));
    }

    private FilePrefStore Open() => new(_directory.Path, new LogCollector().Logger);

    private static int GoldIn(string path) => PrefFileReading.Read(path).Values!["Gold"].AsInt;

    public void Dispose() => _directory.Dispose();
}
