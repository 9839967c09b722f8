/*
 * Gives each instance its own folder: the constructor creates it under a GUID name, and Dispose
 * deletes it.
 */
namespace Korvessa.Engine.Tests.Prefs;

/// <summary>A fresh folder under the system's temp folder, deleted with everything in it.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "korvessa-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Top-level names only, sorted ordinally because GetFiles guarantees no order.
    /// </summary>
    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            // A folder already gone raises DirectoryNotFoundException, an IOException, so a second
            // Dispose passes quietly.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
