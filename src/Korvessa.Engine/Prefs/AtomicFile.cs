namespace Korvessa.Engine.Prefs;

/// <summary>
/// Replaces a file so that, whenever the process or machine stops, the path holds either the
/// whole old content or the whole new content, and the old content stays behind as a backup.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content, string tempPath, string backupPath)
    {
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            // File.Replace keeps the old file as the backup: on Unix it hard-links the old file to
            // the backup name and renames the new one over it, so the path is never missing.
            if (File.Exists(path))
                File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
            else
                File.Move(tempPath, path);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        DirectorySync.TryFlush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
