using Korvessa.Content;

namespace Korvessa.SoundGen.Output;

/// <summary>Where the WAV files go: <c>--out DIR</c>, or the content's sounds folder found above the current directory.</summary>
public static class OutputFolder
{
    public const string SoundsFolder = "sounds";

    public static string? Resolve(string? outOption, string currentDirectory)
    {
        if (outOption is not null)
            return Path.GetFullPath(outOption, currentDirectory);
        var content = ContentDirectory.FindSource(currentDirectory);
        return content is null ? null : Path.Combine(content, SoundsFolder);
    }
}
