namespace Korvessa.Content;

/// <summary>Where the game's data files sit once built: a <c>content</c> folder beside the assemblies.</summary>
public static class ContentDirectory
{
    public const string FolderName = "content";

    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The source folder in a checkout, found by walking up from <paramref name="start"/>; used by the generators.</summary>
    public static string? FindSource(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "src", "Korvessa.Content", FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
