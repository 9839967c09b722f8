/*
 * Starts a writer process again and again on one directory, kills it after a short random delay,
 * and loads what it left with a fresh FilePrefStore. Each round checks that the loaded profile is
 * one whole generation, that it fits the writer's last report and the round before, and that the
 * backup is whole too. The directory is kept between rounds, so generations keep growing. The
 * tallies only describe where the kills fell and go to the test output.
 */
using Korvessa.Engine.Prefs;
using Korvessa.PrefStoreWriter;

namespace Korvessa.Engine.Tests.Prefs;

/// <summary>
/// Kills a process that keeps rewriting a whole profile, at random moments, and checks that what is
/// left on disk is always one complete generation that never goes backwards.
/// </summary>
public sealed class FilePrefStoreCrashTests
{
    /// <summary>
    /// Fixes the sequence of delays. The point reached in a write still varies with process timing,
    /// so a failure need not repeat exactly.
    /// </summary>
    private const int Seed = 20_250_611;
    private const int Kills = 100;

    [Fact]
    public void A_killed_writer_always_leaves_one_whole_generation()
    {
        using var directory = new TempDirectory();
        var random = new Random(Seed);
        var previous = 0;
        int midWrite = 0, beforeReport = 0, beforeRename = 0;

        for (var kill = 1; kill <= Kills; kill++)
        {
            // The upper bound is exclusive, so the delay is 2 to 40 ms.
            var delay = random.Next(2, 41);
            int lastFlushed;
            using (var writer = WriterProcess.StartAndWaitUntilReady(directory.Path, TimeSpan.FromSeconds(30)))
            {
                Thread.Sleep(delay);
                writer.Kill();
                // Read after the kill, when no further flush can follow, and before the writer is
                // disposed.
                lastFlushed = writer.LastFlushed;
            }

            // Looked up before the store is opened, so the tally shows what the kill itself left
            // behind.
            midWrite += File.Exists(directory.File(FilePrefStore.DefaultFileName + ".tmp")) ? 1 : 0;
            var where = $"kill {kill} after {delay} ms (seed {Seed})";
            var logs = new LogCollector();
            var store = new FilePrefStore(directory.Path, logs.Logger);
            // Loading must be silent: a single log event of whatever level fails the round.
            Assert.True(logs.Events.Count == 0, $"{where}: loading logged {string.Join("; ", logs.Events.Select(e => e.RenderMessage()))}");

            // A profile without this key reads as 0, which stands for nothing saved yet.
            var generation = store.GetInt(GenerationContent.GenerationKey);
            AssertWholeGeneration(store, generation, where);
            Assert.True(generation >= previous, $"{where}: generation went back from {previous} to {generation}");
            // Everything reported flushed is there; at most the flush in progress landed too.
            Assert.True(generation >= lastFlushed && generation <= Math.Max(lastFlushed, previous) + 1,
                $"{where}: loaded generation {generation}, writer last reported {lastFlushed}");
            // Counts flushes that landed without being reported, such as generation 42 loaded when
            // the last report was 41.
            beforeReport += generation == lastFlushed + 1 ? 1 : 0;
            beforeRename += AssertBackupPrecedes(store.BackupPath, generation, where) ? 1 : 0;
            Assert.Empty(Directory.GetFiles(directory.Path, "*.corrupt-*"));
            // Becomes the floor for the next round, which works on the same directory.
            previous = generation;
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{Kills} kills reached generation {previous}; {midWrite} left a temporary file, {beforeRename} fell between keeping "
            + $"the previous copy and the rename, {beforeReport} between a completed flush and its report");
        // Guards against a run that proves little because the writer was killed before it got
        // anything done: 100 kills must reach at least generation 100.
        Assert.True(previous >= Kills, $"the writer only got to generation {previous}");
    }

    /// <summary>
    /// Recomputes each key's expected value from the generation number. If the file says 13 but one
    /// key still holds its value from 12, that key is listed as mixed.
    /// </summary>
    private static void AssertWholeGeneration(IPrefStore store, int generation, string where)
    {
        if (generation == 0)
        {
            Assert.True(!store.Keys.Any(), $"{where}: keys present before any generation was saved");
            return;
        }

        // Both sides are sorted the same way, so a missing or extra key fails but the stored order
        // does not matter.
        Assert.Equal(GenerationContent.AllKeys().Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
        var mixed = new List<string>();
        for (var i = 0; i < GenerationContent.KeysPerKind; i++)
        {
            if (store.GetInt(GenerationContent.IntKey(i)) != GenerationContent.IntValue(generation, i))
                mixed.Add(GenerationContent.IntKey(i));
            // Compares bits, not values, so that 0 and -0 differ and a NaN equals itself.
            if (BitConverter.SingleToInt32Bits(store.GetFloat(GenerationContent.FloatKey(i)))
                != BitConverter.SingleToInt32Bits(GenerationContent.FloatValue(generation, i)))
                mixed.Add(GenerationContent.FloatKey(i));
            if (store.GetString(GenerationContent.StringKey(i)) != GenerationContent.StringValue(generation, i))
                mixed.Add(GenerationContent.StringKey(i));
        }
        Assert.True(mixed.Count == 0, $"{where}: keys not of generation {generation}: {string.Join(", ", mixed)}");
    }

    /// <summary>The previous copy, when there is one, is also whole: the generation before, or the same one
    /// when the kill fell between keeping the copy and renaming the new file into place.</summary>
    /// <returns>Whether the copy holds the same generation.</returns>
    private static bool AssertBackupPrecedes(string backupPath, int generation, string where)
    {
        var backup = PrefFileReading.Read(backupPath);
        if (backup.IsMissing)
            return false;
        Assert.True(backup.Values is not null, $"{where}: the previous copy is unreadable ({backup.Problem})");
        var backupGeneration = backup.Values![GenerationContent.GenerationKey].AsInt;
        // Beside generation 7 the copy may hold 6, the normal state after a flush, or 7, when the
        // copy was made but the rename had not happened.
        Assert.True(backupGeneration == generation - 1 || backupGeneration == generation,
            $"{where}: previous copy holds generation {backupGeneration} beside {generation}");
        return backupGeneration == generation;
    }
}
