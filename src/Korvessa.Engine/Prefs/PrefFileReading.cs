/*
 * Sorts a path into the three outcomes FilePrefStore branches on: parsed values, a missing file,
 * or content that PrefFile refused.
 */
namespace Korvessa.Engine.Prefs;

/// <summary>The outcome of reading one preference file: its values, or why there are none.</summary>
internal readonly record struct PrefFileReading(Dictionary<string, PrefValue>? Values, bool IsMissing, string? Problem)
{
    public static PrefFileReading Read(string path)
    {
        byte[] bytes;
        // Other failures, such as denied access, reach the caller, so a file that merely couldn't
        // be opened isn't reported as damaged.
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(null, IsMissing: true, null);
        }

        try
        {
            return new(PrefFile.Parse(bytes), IsMissing: false, null);
        }
        catch (InvalidDataException e)
        {
            return new(null, IsMissing: false, e.Message);
        }
    }
}
