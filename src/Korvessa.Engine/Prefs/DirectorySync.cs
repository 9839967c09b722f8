using System.Runtime.InteropServices;

namespace Korvessa.Engine.Prefs;

/// <summary>
/// Flushes a folder's entries to disk, so that a rename inside it survives a power cut. Only
/// Unix-like systems allow it (Windows cannot open a folder for this); elsewhere it does nothing.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    /// <returns>Whether the folder was flushed.</returns>
    public static bool TryFlush(string directory)
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            var handle = Open(directory, ReadOnly);
            if (handle < 0)
                return false;
            try
            {
                return Fsync(handle) == 0;
            }
            finally
            {
                _ = Close(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
