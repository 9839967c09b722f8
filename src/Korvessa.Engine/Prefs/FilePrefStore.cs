using Serilog;

namespace Korvessa.Engine.Prefs;

/// <summary>
/// The preference store kept in memory and persisted to one JSON file in the data directory.
/// Each <see cref="Flush"/> replaces the file atomically and keeps the previous good copy beside
/// it (<c>profile.json.bak</c>). Loading never throws on bad content: a damaged file is recovered
/// from the previous copy, and a file that cannot be used is renamed aside, never overwritten.
/// </summary>
public sealed class FilePrefStore : MemoryPrefStore
{
    public const string DefaultFileName = "profile.json";

    private readonly ILogger _logger;

    // The Version at which memory and the main file last held the same content.
    private long _flushedVersion;

    public FilePrefStore(string directory, ILogger logger, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        _logger = logger;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    private string TempPath { get; }

    /// <summary>Writes the store to its file, unless nothing changed since the last flush.</summary>
    public override void Flush()
    {
        if (Version == _flushedVersion)
            return;
        AtomicFile.Write(FilePath, PrefFile.Serialize(Entries), TempPath, BackupPath);
        _flushedVersion = Version;
    }

    private void Load()
    {
        var main = PrefFileReading.Read(FilePath);
        if (main.Values is { } values)
        {
            ReplaceAll(values);
            _flushedVersion = Version;
            return;
        }

        var backup = PrefFileReading.Read(BackupPath);
        if (main.IsMissing && backup.IsMissing)
            return;

        if (backup.Values is { } previous)
        {
            ReplaceAll(previous);
            // The main file no longer matches memory, so the next flush writes it again.
            if (main.IsMissing)
            {
                _logger.Warning("Preference file {File} is missing; recovered the previous copy {Backup}",
                    FilePath, BackupPath);
            }
            else
            {
                var aside = MoveAside(FilePath);
                _logger.Warning(
                    "Preference file {File} is unreadable ({Reason}); recovered the previous copy {Backup} and kept the bad file as {Aside}",
                    FilePath, main.Problem, BackupPath, aside);
            }
            return;
        }

        var kept = new List<string>();
        if (!main.IsMissing)
            kept.Add(MoveAside(FilePath));
        if (!backup.IsMissing)
            kept.Add(MoveAside(BackupPath));
        _logger.Error(
            "Preference file {File} ({Reason}) and its previous copy ({BackupReason}) are unusable; starting with an empty profile and keeping the bad files as {Aside}",
            FilePath, main.Problem ?? "missing", backup.Problem ?? "missing", kept);
    }

    /// <summary>Renames a bad file to a free name beside it, so the next flush cannot overwrite it.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++)
            target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
