namespace Korvessa.ArtGen.Output;

/// <summary>Where the generated art and the contact sheets go in a checkout.</summary>
public static class ArtFolders
{
    /// <summary>
    /// Walks up from <paramref name="start"/> to the folder holding <c>src/Korvessa.Content/content</c>.
    /// (The content project is not referenced, so building the tool does not copy the art next to it.)
    /// </summary>
    public static string? FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Korvessa.Content", "content")))
                return dir.FullName;
        return null;
    }

    public static string ArtIn(string repoRoot) => Path.Combine(repoRoot, "src", "Korvessa.Content", "content", "art");

    public static string SheetsIn(string repoRoot) => Path.Combine(repoRoot, "docs", "art");
}
